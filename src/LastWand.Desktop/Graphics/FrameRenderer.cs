using LastWand.Engine.Core;
using LastWand.Engine.Services;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Draws one frame of a world: the world through its camera, then the interface, then the scene cover.
/// Owns the texture and font caches, so every GPU handle it made is released once, on <see cref="Dispose"/>.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    public FrameRenderer(ILog log)
    {
        Textures = new TextureCache();
        Fonts = new FontCache(log.Info);
        World = new WorldRenderer(Textures, Fonts);
        Interface = new InterfaceRenderer(Textures, Fonts);
    }

    public InterfaceRenderer Interface { get; }

    public TextureCache Textures { get; }

    public FontCache Fonts { get; }

    public WorldRenderer World { get; }

    /// <summary>Draws inside raylib's drawing block, on a surface of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(World world, int width, int height, float dpiScale)
    {
        Interface.Prepare(world, height, dpiScale);
        World.Draw(world, width, height, dpiScale, Interface);
        Interface.DrawOverlay();
        CoverRenderer.Draw(world, width, height);
        Textures.EndFrame();
    }

    public void Dispose()
    {
        Textures.Dispose();
        Fonts.Dispose();
    }
}
