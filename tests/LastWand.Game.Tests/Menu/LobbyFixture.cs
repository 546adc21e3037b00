/*
 * Fills the settings store, creates the main controller, builds the lobby around it and runs one
 * frame. The order matters: the stored mode and look must be in place before that frame shows
 * them. Tests then read the controller through main, the first mode card through Card, and drive
 * the screen with Press.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

/// <summary>The menu's lobby and mode screen built as in the game over a chosen stored look and mode, after its first frame.</summary>
internal sealed class LobbyFixture : IDisposable
{
    public readonly GameTestWorld t = new();
    public readonly MainController main;

    public LobbyFixture(int mode = 0, int size = 0, int skin = 0, int hat = 0, int color = 0, Color32? customColor = null)
    {
        var s = t.Settings;
        s.SetInt(OPN.FirstLaunch, 0);
        s.SetInt(OPN.CurrentGameModeIndex, mode);
        s.SetInt(OPN.CurrentGameModeSubIndex, size);
        s.SetInt(OPN.SkinIndex, skin);
        s.SetInt(OPN.HatIndex, hat);
        s.SetInt(OPN.SkinColorIndex, color);
        s.SetColor(OPN.CustomColorValues, customColor ?? new Color32(64, 128, 128, 255));
        s.SetBool(OPN.MainTutorialHasBeenViewed, true);
        MenuFixture.Sound(t);
        main = new GameObject("MainController").AddComponent<MainController>();
        GameObject.Instantiate(() => LobbyTemplate.Build(main));
        t.Host.Step();
    }

    public ModeUI Card => main.modesUI[0];

    /// <summary>
    /// A mode shown without a size simply lacks the " | 100 players" ending.
    /// </summary>
    public string Labels => main.currentModeTitle!.text + " / " + main.currentModeMapAndDescription!.text;

    public void Press(Key key)
    {
        // One frame sees the key down and the next sees it up, so the same key can be pressed
        // again afterwards.
        t.Host.HoldKey(key);
        t.Host.Step();
        t.Host.ReleaseKey(key);
        t.Host.Step();
    }

    public void Dispose() => t.Dispose();
}
