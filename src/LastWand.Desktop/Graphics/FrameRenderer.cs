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
        pictures = new ListedPictures(Textures);
    }

    public InterfaceRenderer Interface { get; }

    public TextureCache Textures { get; }

    public FontCache Fonts { get; }

    public WorldRenderer World { get; }

    /// <summary>Upload time a frame of play may spend on pictures made ready ahead of their first showing.</summary>
    private const double AHEAD_BUDGET_MS = 4.0;

    /// <summary>Upload time a frame may spend while the world is held for its awaited pictures: it draws little else.</summary>
    private const double HOLD_BUDGET_MS = 14.0;

    private readonly ListedPictures pictures;

    /// <summary>
    /// True while pictures the world must not be shown without (a match's floor) are still being made ready or
    /// uploaded: the host does not step the world meanwhile, and <see cref="Draw"/> shows only its interface (the
    /// match's curtain) while uploading them a frame's share at a time.
    /// </summary>
    public bool HoldsWorld => pictures.HoldsWorld;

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
        ahead.Listed += () => pictures.Take(ahead);
        world.SceneLoaded += _ => TakeListed(world, all: true);
    }

    private void TakeListed(World world, bool all, double budgetMilliseconds = AHEAD_BUDGET_MS)
    {
        if (world.TryGetService<PicturesAhead>() is { } ahead) pictures.Take(ahead);
        if (Textures.PreparingCount > 0) Textures.UploadPrepared(all, budgetMilliseconds);
    }

    /// <summary>Draws inside raylib's drawing block, on a surface of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(World world, int width, int height, float dpiScale)
    {
        var held = HoldsWorld;
        // The host stepped the world before this frame unless it was held.
        pictures.BeginFrame(held);
        if (held)
        {
            DrawHeld(world, width, height, dpiScale);
            return;
        }
        TakeListed(world, all: false);
        Interface.Prepare(world, height, dpiScale);
        World.Draw(world, width, height, dpiScale, Interface);
        Interface.DrawOverlay();
        CoverRenderer.Draw(world, width, height);
    }

    /// <summary>
    /// Raised in the held frame that uploaded the last awaited picture, still behind the curtain: the world steps
    /// again from the next frame. The host collects the set-up's garbage here, where no frame shows motion.
    /// </summary>
    public event Action? WorldReleased;

    // The world is held for its awaited pictures: a share of them uploaded, and only the interface drawn, whose
    // curtain hides the world.
    private void DrawHeld(World world, int width, int height, float dpiScale)
    {
        TakeListed(world, all: false, HOLD_BUDGET_MS);
        if (!HoldsWorld) WorldReleased?.Invoke();
        Interface.Prepare(world, height, dpiScale);
        Interface.PrepareFonts();
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        foreach (var group in Interface.CameraGroups) Interface.DrawGroup(group);
        Interface.DrawOverlay();
        CoverRenderer.Draw(world, width, height);
    }

    public void Dispose()
    {
        Textures.Dispose();
        Fonts.Dispose();
    }
}
