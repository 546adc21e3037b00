/*
 * Opens the gallery scene and checks that the art and sounds have their tiles, that sound tiles
 * play, and that keys scroll the grid. Tiles are world objects named after their sprite or sound,
 * which is how the tests find them. The host records the audio commands, so a click is judged by
 * the command it caused and by the controller's PlayingLoop.
 */
using System.Numerics;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Content;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Gallery;

namespace LastWand.Game.Tests.Gallery;

public sealed class GallerySceneTests
{
    [Fact]
    public void TheGalleryShowsATileForEverySpriteAndSound()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        Assert.Contains(GalleryScene.NAME, GameScenes.CreateRegistry().Names);
        t.World.LoadScene(GalleryScene.NAME);
        t.Host.Step();
        // A set, because two long lists of names are looked up in it.
        var tiles = t.World.Objects.Select(o => o.name).ToHashSet();
        Assert.All(GameArt.All, s => Assert.Contains(s.Name, tiles));
        Assert.All(GameSounds.Names, n => Assert.Contains(n, tiles));
        Assert.True(t.Log.Contains("Art painted: "));
    }

    [Fact]
    public void ClickingASoundTilePlaysItAndALoopTileStartsAndStopsTheLoop()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        t.World.LoadScene(GalleryScene.NAME);
        t.Host.Step();
        Click(t, SoundBook.CLICK);
        // A short sound is played as a one-shot, while music is played as a loop that the
        // controller keeps track of.
        Assert.Contains(t.Host.Plays, p => p.Kind == AudioCommandKind.PlayOneShot && p.Clip?.Name == SoundBook.CLICK);

        Click(t, SoundBook.MENU_MUSIC);
        var controller = t.World.FindFirst<GalleryController>()!;
        Assert.Equal(SoundBook.MENU_MUSIC, controller.PlayingLoop);
        Assert.Contains(t.Host.Plays, p => p.Kind == AudioCommandKind.Play && p.Loop && p.Clip?.Name == SoundBook.MENU_MUSIC);
        // The second click on the same tile must stop the loop: the name is cleared and the last
        // audio command is a Stop.
        Click(t, SoundBook.MENU_MUSIC);
        Assert.Null(controller.PlayingLoop);
        Assert.Equal(AudioCommandKind.Stop, t.Host.AudioLog[^1].Kind);
    }

    [Fact]
    public void TheKeysScrollTheGridDownAndBackToTheTop()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        t.World.LoadScene(GalleryScene.NAME);
        t.Host.Step();
        var scroll = t.World.FindFirst<ScrollRect>()!;
        // The normalized position is 1 at the top and falls towards 0 at the bottom, compared to
        // three decimals.
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);
        t.Host.HoldKey(Key.PageDown);
        t.Host.Step();
        // Released before Home is pressed, so the two keys do not scroll against each other.
        t.Host.ReleaseKey(Key.PageDown);
        t.Host.Step();
        Assert.True(scroll.NormalizedPosition.Y < 1f);
        t.Host.HoldKey(Key.Home);
        t.Host.Step();
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);
    }

    /// <summary>
    /// Throws when no tile has that name. The step after the click lets the host handle it before
    /// the test reads the result.
    /// </summary>
    private static void Click(GameTestWorld t, string tileName)
    {
        var button = t.World.FindByName(tileName)!.GetComponent<Button>()!;
        button.Click();
        t.Host.Step();
    }
}
