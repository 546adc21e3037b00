using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Where a sprite's pixels are on the GPU: a texture and the source rectangle inside it (pixels, y down), and where its
/// smaller levels are: for a large picture in textures of their own, for an atlas sprite below its page.
/// </summary>
public readonly record struct TextureRegion(Texture2D Texture, Rectangle Source, IPictureLevels? Smaller = null)
{
    public uint TextureId => Texture.Id;

    /// <summary>The region to read for a draw at <paramref name="scale"/> screen pixels per painted pixel.</summary>
    public TextureRegion At(float scale) => Smaller?.At(this, scale) ?? this;
}
