using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Pause;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The pause menu over the dimmed match: RESUME (Esc, P, Enter; Start, A), SETTINGS (O; Y), HOW TO PLAY (H; X)
/// and HOME (Home; Back), each key written on its button.
/// </summary>
public static class PauseMenuTemplate
{
    /// <summary>Over the HUD, under the settings and the pages it opens.</summary>
    public const int SORTING_ORDER = 90;

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    private static readonly Vector2 BUTTON_SIZE = new(560, 112);
    private const float BUTTON_STEP = 132f;

    public static GameObject Create()
    {
        var root = PopupParts.Root("PauseMenu", SORTING_ORDER, out var group, out var motion);
        var menu = root.AddComponent<PauseMenu>();
        PopupParts.Dim(root.Transform);
        var frame = PopupParts.Frame(root.Transform, group, motion, Vector2.Zero, new Vector2(760, 760), "PAUSED", 480);

        var y = 165f;
        Entry(frame, "ResumeButton", MenuArt.BUTTON_GREEN, "play", "RESUME", "Esc", y, Key.None, GamepadButton.Start, menu.OnResumeButtonClick);
        Entry(frame, "SettingsButton", MenuArt.BUTTON_BLUE, "settings", "SETTINGS", "O", y -= BUTTON_STEP, Key.O, GamepadButton.North,
            menu.OnSettingsButtonClick);
        Entry(frame, "HowToPlayButton", MenuArt.BUTTON_BLUE, "tutorial", "HOW TO PLAY", "H", y -= BUTTON_STEP, Key.H, GamepadButton.West,
            menu.OnHowToPlayButtonClick);
        Entry(frame, "HomeButton", MenuArt.BUTTON_RED, "home", "HOME", "Home", y -= BUTTON_STEP, Key.Home, GamepadButton.Select,
            menu.OnHomeButtonClick);
        PopupParts.Label("Hint", frame, "The match waits while this menu is open.", 30, PopupParts.INK, CENTRE, new Vector2(0, y - 95),
            new Vector2(640, 50));
        return root;
    }

    // The resume keys are read by the menu itself (several keys and buttons do it); the other buttons have one each.
    private static void Entry(Transform frame, string name, string sprite, string icon, string caption, string keyText, float y, Key hotkey,
        GamepadButton pad, Action onClick)
    {
        var button = PopupParts.Button(name, frame, sprite, CENTRE, new Vector2(0, y), BUTTON_SIZE, hotkey, onClick, sliced: true);
        if (hotkey != Key.None) button.gamepadButton = pad;
        SwitchParts.Icon(button.Transform, icon, new Vector2(-210, 4), 64);
        PopupParts.Label("Label", button.Transform, caption, 44, Color.White, CENTRE, new Vector2(10, 4), new Vector2(340, 90), bold: true,
            outline: 3f);
        PopupParts.Label("Key", button.Transform, keyText, 30, PopupParts.GOLD, CENTRE, new Vector2(215, 4), new Vector2(110, 60), bold: true,
            outline: 3f);
    }
}
