using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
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

    /// <summary>Upload time a frame of play may spend on pictures made ready ahead of their first showing.</summary>
    private const double AHEAD_BUDGET_MS = 4.0;

    private readonly List<(Sprite Sprite, PictureUse Use)> listed = new();

    /// <summary>
    /// Takes the pictures <paramref name="world"/> lists ahead of drawing them: those of a scene just built are all
    /// uploaded then, behind the scene-change cover, before its first frame; those listed during play (the running
    /// map's hazard rims) are made ready on other cores and uploaded a few at a time between frames.
    /// </summary>
    public void Follow(World world)
    {
        var ahead = PicturesAhead.Of(world);
        ahead.Wanted = true;
        // Started as soon as listed: a match's arena is made ready on the other cores while the rest of it is set up.
        ahead.Listed += () => StartListed(ahead);
        world.SceneLoaded += _ => TakeListed(world, all: true);
    }

    private void StartListed(PicturesAhead ahead)
    {
        if (ahead.Count == 0) return;
        ahead.TakeAll(listed);
        foreach (var (sprite, use) in listed) Textures.PrepareAhead(sprite, use);
        listed.Clear();
    }

    private void TakeListed(World world, bool all)
    {
        if (world.TryGetService<PicturesAhead>() is { } ahead) StartListed(ahead);
        if (Textures.PreparingCount > 0) Textures.UploadPrepared(all, AHEAD_BUDGET_MS);
    }

    /// <summary>Draws inside raylib's drawing block, on a surface of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(World world, int width, int height, float dpiScale)
    {
        TakeListed(world, all: false);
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
