using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Where a sprite's pixels are on the GPU: a texture and the source rectangle inside it (pixels, y down), and for a
/// large picture its smaller levels in textures of their own.
/// </summary>
public readonly record struct TextureRegion(Texture2D Texture, Rectangle Source, SmallerLevels? Smaller = null)
{
    public uint TextureId => Texture.Id;

    /// <summary>The region to read for a draw at <paramref name="scale"/> screen pixels per painted pixel.</summary>
    public TextureRegion At(float scale) => Smaller?.At(this, scale) ?? this;
}
