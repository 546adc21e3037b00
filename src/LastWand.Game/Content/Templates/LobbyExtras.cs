/*
 * Adds independent controls to the lobby's safe area, each anchored to a corner so it keeps its
 * distance from the edges at any window shape. The two round buttons pass their clicks straight to
 * the MainController. The abilities panel does not use the controller: its switch reports to a
 * VipAbilitiesToggleButton, and its caption is left to a RandomSymbolsGenerator.
 * LobbyTemplate.Build calls the methods once per lobby.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The lobby's settings button (O), top right, and the panel of the extra abilities, bottom right: its switch (V)
/// under a caption that keeps scrambling into magic symbols.
/// </summary>
public static class LobbyExtras
{
    /// <summary>Symbols of the scrambled caption; the repeated ones come up more often.</summary>
    public const string RANDOM_SYMBOLS_LINE = "**##%%&&??!!@$+=<>/\\^~AEHKMNRSVWXZ0123456789";
    /// <summary>
    /// Handed to the generator as its maxLength; a larger value also needs a look at the 400-unit
    /// caption box.
    /// </summary>
    public const int RANDOM_SYMBOLS_LENGTH = 14;

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    public static Button SettingsButton(Transform safe, MainController controller)
    {
        // Offsets count from the top right anchor, so both are negative to bring the button inside
        // the safe area.
        var button = PopupParts.Button("SettingsButton", safe, MenuArt.BUTTON_ROUND, new Vector2(1f, 1f), new Vector2(-120, -120),
            new Vector2(150, 150), Key.O, controller.OnSettingsButtonClick);
        PopupParts.Picture("Icon", button.Transform, IconArt.Name("settings"), CENTRE, Vector2.Zero, new Vector2(90, 90));
        return button;
    }

    /// <summary>The quit button, top left (Esc): it asks before the game closes.</summary>
    public static Button QuitButton(Transform safe, MainController controller)
    {
        var button = PopupParts.Button("QuitButton", safe, MenuArt.BUTTON_ROUND, new Vector2(0f, 1f), new Vector2(120, -120),
            new Vector2(150, 150), Key.Escape, controller.OnQuitButtonClick);
        PopupParts.Picture("Icon", button.Transform, IconArt.Name("close"), CENTRE, Vector2.Zero, new Vector2(80, 80));
        PopupParts.Label("Key", button.Transform, "Esc", 30, PopupParts.GOLD, new Vector2(0.5f, 0f), new Vector2(0, -22), new Vector2(120, 40),
            bold: true, outline: 3f);
        return button;
    }

    /// <summary>
    /// Returns the toggle component rather than the panel, already wired to its switch, so a caller
    /// needs no further setup.
    /// </summary>
    public static VipAbilitiesToggleButton VipAbilitiesPanel(Transform safe)
    {
        // The offset places the panel's centre, so a 600 by 200 panel at (-340, 150) ends 40 units
        // from the right edge and 50 from the bottom.
        var panel = PopupParts.Picture("VipAbilitiesPanel", safe, MenuArt.PANEL_DARK, new Vector2(1f, 0f), new Vector2(-340, 150),
            new Vector2(600, 200), sliced: true);
        panel.color = new Color(1f, 1f, 1f, 0.92f);
        // Makes the panel itself take pointer hits, so a click beside the switch does not reach
        // what lies behind.
        panel.raycastTarget = true;
        PopupParts.Picture("Icon", panel.Transform, IconArt.Name("crown"), CENTRE, new Vector2(-235, 34), new Vector2(76, 76));
        PopupParts.Label("Caption", panel.Transform, "EXTRA ABILITIES", 32, PopupParts.GOLD, CENTRE, new Vector2(-30, 38), new Vector2(320, 60),
            TextAnchor.MiddleLeft, bold: true, outline: 2.5f);
        var symbols = PopupParts.Label("Symbols", panel.Transform, "", 30, new Color(0.7f, 0.62f, 1f, 1f), CENTRE, new Vector2(-60, -42),
            new Vector2(400, 50), TextAnchor.MiddleCenter, bold: true);
        // The generator sits on the label's own object, and the label starts empty because its
        // text is meant to come from there.
        var generator = symbols.GameObject.AddComponent<RandomSymbolsGenerator>();
        generator.randomSymbolsLine = RANDOM_SYMBOLS_LINE;
        generator.maxLength = RANDOM_SYMBOLS_LENGTH;

        var (animator, button) = SwitchParts.Switch(panel.Transform, "VipAbilitiesSwitch", new Vector2(215, 0), Key.V);
        // The toggle shares the button's object but is given the switch's animator explicitly,
        // since SwitchParts.Switch returns the two separately.
        var toggle = button.GameObject.AddComponent<VipAbilitiesToggleButton>();
        toggle.animator = animator;
        button.onClick.AddListener(toggle.OnToggleButtonClick);
        return toggle;
    }
}
