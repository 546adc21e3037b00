using System.Globalization;
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The keyboard's keys written on the match HUD, small and gold like the end screen's: under the ability buttons
/// and the home button, and on each section of the two switches, so a player at a keyboard can see which key does
/// what without leaving the match. A section's key rides on the section's icon, so it shows exactly while that
/// section is in the ring and stays upright as the icon does.
/// </summary>
public static class HudKeyHints
{
    public const string NAME = "KeyHint";

    private const float BUTTON_FONT_SIZE = 30f;
    private const float SECTION_FONT_SIZE = 28f;

    // Below the middle of a button's lower edge.
    private static readonly Vector2 BELOW = new(0.5f, 0f);

    // On the lower right of a section's icon box, clear of the picture's middle.
    private static readonly Vector2 ICON_CORNER_OFFSET = new(34f, -34f);

    /// <summary>Writes <paramref name="key"/> under <paramref name="button"/>.</summary>
    public static Text UnderButton(Transform button, Key key) =>
        PopupParts.Label(NAME, button, KeyName(key), BUTTON_FONT_SIZE, PopupParts.GOLD, BELOW, new Vector2(0f, -18f), new Vector2(160f, 40f),
            bold: true, outline: 3f);

    /// <summary>Writes each section's key, in ring order, on the icon of the section it selects.</summary>
    public static void OnSections(VirtualJoystick switchStick, Key[] keys)
    {
        var sections = switchStick.GetComponent<SwitchJoystickButton>()?.sectionsHolder;
        if (sections == null) return;
        var index = 0;
        foreach (var section in sections.Transform.Children)
        {
            if (index >= keys.Length) break;
            var icon = section.Find("Icon");
            var key = keys[index++];
            if (icon == null || key == Key.None) continue;
            PopupParts.Label(NAME, icon, KeyName(key), SECTION_FONT_SIZE, PopupParts.GOLD, new Vector2(0.5f, 0.5f), ICON_CORNER_OFFSET,
                new Vector2(48f, 40f), bold: true, outline: 3f);
        }
    }

    /// <summary>How a key is written on the screen: "1" for the digit keys, "Esc", "Space", and letters as they are.</summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        _ => key.ToString(),
    };
}
