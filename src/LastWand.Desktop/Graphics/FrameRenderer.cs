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

    /// <summary>Upload time a frame may spend while the world is held for its awaited pictures: it draws little else.</summary>
    private const double HOLD_BUDGET_MS = 14.0;

    private readonly List<(Sprite Sprite, PictureUse Use)> listed = new();
    private readonly List<(Sprite Sprite, PictureUse Use)> awaited = new();

    // Pictures the world let go of, with the count of stepped frames when it did. Freed when the world waits for
    // pictures of its own again (a match on another map: the old arena goes before the new one is made), or once
    // the world has stepped a few frames without listing them again (the next match on the same map lists its arena
    // and its rims in its first two frames; a menu lists neither).
    private readonly List<(Sprite Sprite, int Stepped)> letGo = new();
    private readonly List<Sprite> takenLetGo = new();
    private int framesStepped;
    private const int LET_GO_AFTER_FRAMES = 3;

    /// <summary>
    /// True while pictures the world must not be shown without (a match's floor) are still being made ready or
    /// uploaded: the host does not step the world meanwhile, and <see cref="Draw"/> shows only its interface (the
    /// match's curtain) while uploading them a frame's share at a time.
    /// </summary>
    public bool HoldsWorld
    {
        get
        {
            // Those on the card are done with; one neither there nor on its way (its making failed) holds nothing.
            int kept = 0;
            for (int i = 0; i < awaited.Count; i++)
            {
                var (sprite, use) = awaited[i];
                if (!Textures.Has(sprite, use) && Textures.IsPreparing(sprite, use)) awaited[kept++] = awaited[i];
            }
            awaited.RemoveRange(kept, awaited.Count - kept);
            return kept > 0;
        }
    }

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
        ahead.TakeLetGo(takenLetGo);
        foreach (var sprite in takenLetGo) letGo.Add((sprite, framesStepped));
        takenLetGo.Clear();
        var awaitedBefore = awaited.Count;
        ahead.TakeAwaited(awaited);
        ahead.TakeAll(listed);
        if (letGo.Count > 0)
        {
            foreach (var (sprite, _) in listed) letGo.RemoveAll(l => l.Sprite.Id == sprite.Id);
            // Pictures of its own the world waits for and the card lacks (another map's arena): what was let go of
            // goes now, before the new ones are made, so the two are never held at once.
            for (int i = awaitedBefore; i < awaited.Count; i++)
            {
                if (Textures.Has(awaited[i].Sprite, awaited[i].Use)) continue;
                FreeLetGo(all: true);
                break;
            }
        }
        foreach (var (sprite, use) in listed) Textures.PrepareAhead(sprite, use);
        listed.Clear();
    }

    private void TakeListed(World world, bool all, double budgetMilliseconds = AHEAD_BUDGET_MS)
    {
        if (world.TryGetService<PicturesAhead>() is { } ahead) StartListed(ahead);
        if (Textures.PreparingCount > 0) Textures.UploadPrepared(all, budgetMilliseconds);
    }

    /// <summary>Draws inside raylib's drawing block, on a surface of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(World world, int width, int height, float dpiScale)
    {
        var held = HoldsWorld;
        // The host stepped the world before this frame unless it was held.
        if (!held) framesStepped++;
        if (letGo.Count > 0) FreeLetGo(all: held);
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
        Textures.EndFrame();
    }

    /// <summary>
    /// Raised in the held frame that uploaded the last awaited picture, still behind the curtain: the world steps
    /// again from the next frame. The host collects the set-up's garbage here, where no frame shows motion.
    /// </summary>
    public event Action? WorldReleased;

    // The world is held for its awaited pictures: a share of them uploaded, and only the interface drawn, whose
    // curtain hides the world. Once the last is up the atlas pages' levels are built too, not in the first frame
    // that shows the world.
    private void DrawHeld(World world, int width, int height, float dpiScale)
    {
        TakeListed(world, all: false, HOLD_BUDGET_MS);
        if (!HoldsWorld)
        {
            Textures.FinishUploads();
            WorldReleased?.Invoke();
        }
        Interface.Prepare(world, height, dpiScale);
        Interface.PrepareFonts();
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        foreach (var group in Interface.CameraGroups) Interface.DrawGroup(group);
        Interface.DrawOverlay();
        CoverRenderer.Draw(world, width, height);
        Textures.EndFrame();
    }

    private void FreeLetGo(bool all)
    {
        int kept = 0;
        for (int i = 0; i < letGo.Count; i++)
        {
            if (all || framesStepped - letGo[i].Stepped >= LET_GO_AFTER_FRAMES) Textures.Unload(letGo[i].Sprite);
            else letGo[kept++] = letGo[i];
        }
        letGo.RemoveRange(kept, letGo.Count - kept);
    }

    public void Dispose()
    {
        Textures.Dispose();
        Fonts.Dispose();
    }
}
