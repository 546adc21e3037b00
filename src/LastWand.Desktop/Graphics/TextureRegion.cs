using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>Where a sprite's pixels are on the GPU: a texture and the source rectangle inside it (pixels, y down).</summary>
public readonly record struct TextureRegion(Texture2D Texture, Rectangle Source)
{
    public uint TextureId => Texture.Id;
}
