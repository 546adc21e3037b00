using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The keyboard's keys written on the match HUD, small and gold like the end screen's: under the ability buttons
/// and the home button, and on each section of the two switches, so a player at a keyboard can see which key does
/// what without leaving the match; with the gamepad in use they show its buttons instead. A section's key rides
/// on the section's icon, so it shows exactly while that section is in the ring and stays upright as the icon does.
/// </summary>
public static class HudKeyHints
{
    public const string NAME = "KeyHint";

    private const float BUTTON_FONT_SIZE = 30f;
    private const float SECTION_FONT_SIZE = 28f;

    // Below the middle of a button's lower edge.
    private static readonly Vector2 BELOW = new(0.5f, 0f);

    // How far out from the middle of a section's icon its key sits, away from the switch's hub.
    private const float OUTWARD_OFFSET = 46f;

    /// <summary>Writes the home key under the home button.</summary>
    public static void OnHomeButton(Button home)
    {
        // Esc pauses the match, so the home button has no key of its own: it is clicked, or chosen from the pause menu.
        if (MatchKeys.HOME_KEY != Key.None) UnderButton(home.Transform, MatchKeys.HOME_KEY, MatchKeys.HOME_PAD_BUTTON);
    }

    /// <summary>Writes under each ability button the first of the keys the hero answers to for that ability.</summary>
    public static void OnAbilityButtons(GameUI ui)
    {
        if (ui.killButton != null) UnderButton(ui.killButton.Transform, MatchKeys.KILL_KEYS[0], MatchKeys.KILL_PAD_BUTTON);
        if (ui.multiKillButton != null) UnderButton(ui.multiKillButton.Transform, MatchKeys.KILL_KEYS[0], MatchKeys.KILL_PAD_BUTTON);
        if (ui.teleportButton != null) UnderButton(ui.teleportButton.Transform, MatchKeys.TELEPORT_KEYS[0], MatchKeys.TELEPORT_PAD_BUTTON);
    }

    /// <summary>Writes each section's key on the wand switch, then on the floor switch.</summary>
    public static void OnSwitches(GameUI ui)
    {
        if (ui.wandJoystick != null) OnSections(ui.wandJoystick, MatchKeys.WAND_KEYS);
        if (ui.floorJoystick != null) OnSections(ui.floorJoystick, MatchKeys.FLOOR_KEYS);
    }

    private static void UnderButton(Transform button, Key key, GamepadButton? pad) =>
        Follow(PopupParts.Label(NAME, button, KeyName(key), BUTTON_FONT_SIZE, PopupParts.GOLD, BELOW, new Vector2(0f, -18f), new Vector2(160f, 40f),
            bold: true, outline: 3f), key, pad);

    /// <summary>Makes <paramref name="label"/> show the pad's button instead of the key while the gamepad is in use.</summary>
    public static Text Follow(Text label, Key key, GamepadButton? pad)
    {
        label.GameObject.AddComponent<InputHint>(h =>
        {
            h.label = label;
            h.key = key;
            h.button = pad;
        });
        return label;
    }

    // Each section's key, in ring order, on the icon of the section it selects.
    private static void OnSections(VirtualJoystick switchStick, SwitchKeys switchKeys)
    {
        var keys = switchKeys.Keys;
        var ring = switchStick.GetComponent<SwitchJoystickButton>();
        var sections = ring?.sectionsHolder;
        if (sections == null) return;
        var index = 0;
        foreach (var section in sections.Transform.Children)
        {
            if (index >= keys.Length) break;
            var icon = section.Find("Icon");
            var key = keys[index++];
            if (icon == null || key == Key.None) continue;
            var label = PopupParts.Label(NAME, icon, KeyName(key), SECTION_FONT_SIZE, PopupParts.GOLD, new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(48f, 40f), bold: true, outline: 3f);
            Follow(label, key, index - 1 < switchKeys.Buttons.Length ? switchKeys.Buttons[index - 1] : null);
            var placement = label.GameObject.AddComponent<SectionKeyPlacement>();
            placement.ring = ring;
            placement.section = section.GameObject.GetComponent<Section>();
            placement.distance = OUTWARD_OFFSET;
        }
    }

    /// <summary>How a key is written on the screen: "1" for the digit keys, "Esc", "Space", and letters as they are.</summary>
    public static string KeyName(Key key) => InputNames.Of(key);
}
