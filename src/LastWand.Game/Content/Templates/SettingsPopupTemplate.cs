/*
 * Assembles the settings popup in code. Create makes the root and the SettingsPopup component
 * first, since the page and close buttons bind to that component's methods, then adds the dim
 * layer and the frame that parents the rest. The two switches and the slider are stored on the
 * popup so that it can reach them. Row draws just an icon and a caption; the control beside them
 * is placed separately.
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
/// The settings popup: effects and music switches (S, M), the master volume, the privacy-policy (P) and
/// terms-of-use (T) pages and a close button (Esc).
/// </summary>
public static class SettingsPopupTemplate
{
    public const int SORTING_ORDER = 100;

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    public static GameObject Create()
    {
        var root = PopupParts.Root("SettingsPopup", SORTING_ORDER, out var group, out var motion);
        var popup = root.AddComponent<SettingsPopup>();

        PopupParts.Dim(root.Transform);

        var frame = PopupParts.Frame(root.Transform, group, motion, Vector2.Zero, new Vector2(940, 780), "SETTINGS", 560);

        // The rows sit 110 apart, at y 190, 80 and -30. A row's y is repeated in the position of
        // its control, so move both together.
        Row(frame, "sound", "Sounds", 190);
        popup.soundsToggleButton = SwitchParts.SoundSwitch(frame, "SoundsSwitch", new Vector2(250, 190), isSounds: true, Key.S);
        Row(frame, "music", "Music", 80);
        popup.musicToggleButton = SwitchParts.SoundSwitch(frame, "MusicSwitch", new Vector2(250, 80), isSounds: false, Key.M);
        // Volume reuses the sound icon, so two children of the frame are named Icon.sound and that
        // name does not single one out.
        Row(frame, "sound", "Volume", -30);
        popup.volumeSlider = SwitchParts.Volume(frame, new Vector2(210, -30), new Vector2(300, 36));

        PageButton(frame, "PrivacyButton", "privacy", "PRIVACY", new Vector2(-200, -220), Key.P, popup.OnPrivacyPolicyButtonClick);
        PageButton(frame, "TermsButton", "terms", "TERMS", new Vector2(200, -220), Key.T, popup.OnTermsOfUseButtonClick);

        PopupParts.Button("CloseButton", frame, MenuArt.BUTTON_CLOSE, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(112, 112),
            Key.Escape, popup.DestroyPopup);
        return root;
    }

    private static void Row(Transform frame, string icon, string caption, float y)
    {
        SwitchParts.Icon(frame, icon, new Vector2(-330, y));
        PopupParts.Label(caption + "Label", frame, caption, 44, PopupParts.INK, CENTRE, new Vector2(-130, y), new Vector2(280, 70),
            TextAnchor.MiddleLeft, bold: true);
    }

    private static void PageButton(Transform frame, string name, string icon, string caption, Vector2 at, Key hotkey, Action onClick)
    {
        var button = PopupParts.Button(name, frame, MenuArt.BUTTON_BLUE, CENTRE, at, new Vector2(340, 110), hotkey, onClick, sliced: true);
        // Icon and caption are parented to the button, so they move with it and their offsets are
        // relative to it: the icon goes 110 left, the caption 40 right.
        SwitchParts.Icon(button.Transform, icon, new Vector2(-110, 4), 64);
        PopupParts.Label("Label", button.Transform, caption, 38, Color.White, CENTRE, new Vector2(40, 4), new Vector2(220, 80), bold: true, outline: 3f);
    }
}
