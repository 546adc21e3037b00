/*
 * Plays the part of a window that loads pictures before drawing them, and checks what
 * PicturesAhead lists, what it makes the match wait for and what it lets go of. One test lets a
 * bot play a whole match and compares every picture it finds in use with those listed so far. The
 * other follows the arena pieces and hazard rims from being awaited to being released when the
 * scene changes. Both start from SmallMatchWorld, and each reads PicturesAhead through its Take
 * methods, as a window would.
 */
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;
using LastWand.Game.Bot;
using LastWand.Game.Content;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Flow;
using LastWand.Game.Tests.Fakes;
using Xunit;

namespace LastWand.Game.Tests.Content.Scenes;

/// <summary>The pictures a match lists ahead for the window cover everything it goes on to draw.</summary>
public sealed class MatchPicturesTests
{
    // A world of the smallest match, tutorial seen, with a window's wish for pictures listed ahead.
    private static GameTestWorld SmallMatchWorld()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(OPN.CurrentGameModeSubIndex, 0);
        settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
        var t = new GameTestWorld(GameScenes.CreateRegistry(), settings, seed: 1);
        // Wanted is raised before any scene is loaded, so the pictures of the very first load are
        // listed as well.
        PicturesAhead.Of(t.World).Wanted = true;
        return t;
    }

    [Fact]
    public void EveryPictureABotMatchDrawsWasListedAheadBeforeItsFirstFrame()
    {
        using var t = SmallMatchWorld();
        var ahead = PicturesAhead.Of(t.World);
        HeroBot.Attach(t.World);
        t.World.LoadScene(FlowScenes.GAME);

        // The key pairs the sprite with its use, so a sprite listed as Plain does not cover
        // drawing it as a Silhouette. The set only grows: once listed, a picture counts for the
        // rest of the match.
        var listed = new HashSet<(int, PictureUse)>();
        var taken = new List<(Sprite Sprite, PictureUse Use)>();
        var missing = new SortedSet<string>();
        void TakeListed()
        {
            ahead.TakeAll(taken);
            foreach (var (sprite, use) in taken) listed.Add((sprite.Id, use));
            taken.Clear();
        }
        void Check(Sprite? sprite, PictureUse use)
        {
            // Gaps are collected instead of asserted at once, so one failing run names them all,
            // sorted and without repeats.
            if (sprite != null && !listed.Contains((sprite.Id, use))) missing.Add($"{sprite.Name} ({use})");
        }

        // Takes what loading the scene listed, before any frame has run.
        TakeListed();
        var hazardSeen = false;
        // The limit of 5400 frames stops a match that never finishes; the state check after the
        // loop then fails.
        for (int frame = 0; frame < 60 * 90 && GameController.State != GameState.End; frame++)
        {
            t.Host.Step(1);
            // A window takes what was listed during the frame before drawing it.
            TakeListed();
            // The flag is gathered over the frames, since a hazard seen running may have stopped
            // again by the end.
            hazardSeen |= Game.Match.Floor.FloorControllerSI.Instance?.isFloorRunning == true;
            foreach (var renderer in RenderSystem.Of(t.World).Renderers)
            {
                if (!renderer.IsVisible) continue;
                switch (renderer)
                {
                    case SpriteRenderer s:
                        Check(s.sprite, PictureUse.Plain);
                        // A flashing sprite needs its silhouette in addition to the plain picture.
                        if (s.FlashAmount > 0f) Check(s.sprite, PictureUse.Silhouette);
                        break;
                    case ParticleEmitter p:
                        Check(p.sprite, PictureUse.Plain);
                        break;
                    case LineRenderer l:
                        Check(l.material?.mainTexture, PictureUse.Repeating);
                        break;
                }
            }
            // Walking every object is slow, so UI images are looked at only on frames 0, 10, 20
            // and so on, while renderers are checked on each one.
            if (frame % 10 != 0) continue;
            foreach (var go in t.World.Objects)
            {
                if (!go.ActiveInHierarchy) continue;
                foreach (var component in go.Components)
                    if (component is Image { IsActiveAndEnabled: true } image) Check(image.sprite, PictureUse.Plain);
            }
        }

        // Without a hazard the match would never have drawn the hazard pictures, and an empty list
        // of gaps would prove little.
        Assert.True(hazardSeen, "the match ended before a floor hazard fired");
        Assert.Equal(GameState.End, GameController.State);
        Assert.True(missing.Count == 0, "drawn without being listed ahead: " + string.Join(", ", missing));
    }

    [Fact]
    public void TheArenaAndTheHazardRimsAreAwaitedBeforeTheMatchGoesOnAndLetGoOfWhenItIsLeft()
    {
        using var t = SmallMatchWorld();
        var ahead = PicturesAhead.Of(t.World);
        t.World.LoadScene(FlowScenes.GAME);
        var awaited = new List<(Sprite Sprite, PictureUse Use)>();
        ahead.TakeAwaited(awaited);
        // Loading alone awaits nothing, because the map is not placed until the first frame.
        Assert.Empty(awaited);

        // The set-up frame places the map; the next lays out the hazard's surface over its grid.
        t.Host.Step(2);
        ahead.TakeAwaited(awaited);

        var arena = t.World.Objects.Single(o => o.name == ArenaView.ROOT_NAME);
        var pieces = arena.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(r => r.sortingOrder is ArenaLayers.FLOOR or ArenaLayers.SAFE_ISLANDS || r.GameObject.Transform.Parent?.GameObject.name == "Wall Strips")
            .Select(r => r.sprite!).ToList();
        var rims = Game.Match.Floor.FloorControllerSI.Instance!.floorTextures;
        Assert.NotEmpty(pieces);
        Assert.Equal(HazardOverlayArt.KindCount, rims.Count);
        // Sorting by id makes the order irrelevant but keeps duplicates, so a picture left out,
        // added or awaited once too often fails the comparison.
        Assert.Equal(pieces.Concat(rims).Select(p => p.Id).OrderBy(id => id), awaited.Select(a => a.Sprite.Id).OrderBy(id => id));
        Assert.All(awaited, a => Assert.Equal(PictureUse.Plain, a.Use));

        // Leaving the match lets the window go of them all, and of nothing else.
        var letGo = new List<Sprite>();
        ahead.TakeLetGo(letGo);
        Assert.Empty(letGo);
        t.World.LoadScene(FlowScenes.MAIN);
        // No frame is stepped after LoadScene, so the release has to be visible as soon as that
        // call returns.
        ahead.TakeLetGo(letGo);
        Assert.Equal(awaited.Select(a => a.Sprite.Id).OrderBy(id => id), letGo.Select(s => s.Id).OrderBy(id => id));
    }
}
