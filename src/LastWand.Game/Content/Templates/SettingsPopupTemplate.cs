/*
 * Builds the settings popup, with three pages laid over the same area. Create makes the root and
 * its SettingsPopup component first, since the helpers bind clicks to that component and fill some
 * of its fields. Each page has a builder that returns its lines as SettingsRow objects in layout
 * order; the popup receives these lists beside the tab buttons and the pages, matched by index. A
 * line carries at most one control: a button, a slider, a choice or a key binding. Stored values
 * are not read here: the setting components are only told which key they stand for.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Controls;
using LastWand.Game.Flow;
using LastWand.Game.Menu;
using LastWand.Game.Sound;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The settings page: the tabs AUDIO (master, music and effects volume, the music (M) and sounds (S) switches),
/// DISPLAY (full screen, vertical sync, frame-rate limit, interface scale, frame-time overlay) and CONTROLS (every
/// action with its keys and gamepad button, rebindable for the match, and a reset), a line for messages, the
/// privacy-policy (P) and terms-of-use (T) pages and a close button (Esc).
/// </summary>
public static class SettingsPopupTemplate
{
    public const int SORTING_ORDER = 100;

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    private static readonly Color FOCUS = new(1f, 0.79f, 0.24f, 0.35f);
    private static readonly Color MUTED_INK = new(0.35f, 0.3f, 0.45f, 1f);

    /// <summary>
    /// Audio and display lines start at 200 and go down by 104, so five of them sit at 200, 96, -8,
    /// -112 and -216. A line is 92 high, which leaves 12 between neighbours.
    /// </summary>
    private const float ROW_STEP = 104f;
    private const float FIRST_ROW_Y = 200f;
    /// <summary>
    /// Offset of a line's control from the middle of the line; sliders, switches and choices share
    /// it so that they align down the page.
    /// </summary>
    private const float CONTROL_X = 260f;

    // The controls tab: two columns of lines.
    private const float BINDING_ROW_HEIGHT = 44f;
    private const float BINDING_COLUMN_WIDTH = 690f;
    /// <summary>
    /// Besides splitting the columns, this count fixes the height of the reset button, which takes
    /// the last place of the right column.
    /// </summary>
    private const int BINDING_ROWS_PER_COLUMN = 13;

    public static GameObject Create()
    {
        var root = PopupParts.Root("SettingsPopup", SORTING_ORDER, out var group, out var motion);
        var popup = root.AddComponent<SettingsPopup>();
        popup.linkPopup = LinkPopupTemplate.Create;

        PopupParts.Dim(root.Transform);

        var frame = PopupParts.Frame(root.Transform, group, motion, Vector2.Zero, new Vector2(1540, 960), "SETTINGS", 560);

        // Tab buttons, pages and row lists are parallel arrays in the order audio, display,
        // controls. A new tab must take the same index in all three.
        popup.tabButtons = new[]
        {
            Tab(frame, "AudioTab", "AUDIO", "1", -360, popup.OnAudioTabClick),
            Tab(frame, "DisplayTab", "DISPLAY", "2", 0, popup.OnDisplayTabClick),
            Tab(frame, "ControlsTab", "CONTROLS", "3", 360, popup.OnControlsTabClick),
        };
        var audio = Page(frame, "AudioPage");
        var display = Page(frame, "DisplayPage");
        var controls = Page(frame, "ControlsPage");
        popup.pages = new[] { audio.GameObject, display.GameObject, controls.GameObject };
        // The builders do more than return rows: AudioRows also sets the popup's volume slider and
        // its two sound switches, and ControlRows hands the popup to each binding line.
        popup.rows = new[] { AudioRows(audio, popup), DisplayRows(display), ControlRows(controls, popup) };

        // Created empty and kept on the popup, so that a message can be written into it later.
        popup.message = PopupParts.Label("Message", frame, "", 30, PopupParts.INK, CENTRE, new Vector2(340, -400), new Vector2(780, 60),
            TextAnchor.MiddleLeft, bold: true);
        PopupParts.Label("Keys", frame, "↑ ↓ choose   ← → change   Enter press   Tab next tab", 24, MUTED_INK, CENTRE, new Vector2(340, -440),
            new Vector2(780, 40), TextAnchor.MiddleLeft);

        // Which build this is, for a player reporting a fault.
        PopupParts.Label("Version", frame, GameVersion.Title, 24, MUTED_INK, CENTRE, new Vector2(-555, 420), new Vector2(300, 40),
            TextAnchor.MiddleLeft);

        PageButton(frame, "PrivacyButton", "privacy", "PRIVACY", new Vector2(-590, -415), Key.P, popup.OnPrivacyPolicyButtonClick);
        PageButton(frame, "TermsButton", "terms", "TERMS", new Vector2(-290, -415), Key.T, popup.OnTermsOfUseButtonClick);

        PopupParts.Button("CloseButton", frame, MenuArt.BUTTON_CLOSE, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(112, 112),
            Key.Escape, popup.DestroyPopup);
        return root;
    }

    private static List<SettingsRow> AudioRows(Transform page, SettingsPopup popup)
    {
        var rows = new List<SettingsRow>();
        var y = FIRST_ROW_Y;
        // Only the master slider is kept on the popup; the music and effects sliders are reached
        // through their rows.
        popup.volumeSlider = VolumeRow(page, rows, "Master volume", VolumeChannel.Master, y);
        // The assignment inside the argument lowers y first and passes the new value, so the calls
        // must stay in top-to-bottom order.
        VolumeRow(page, rows, "Music volume", VolumeChannel.Music, y -= ROW_STEP);
        VolumeRow(page, rows, "Effects volume", VolumeChannel.Effects, y -= ROW_STEP);
        var row = Row(page, rows, "music", "Music (M)", y -= ROW_STEP);
        // The switch brings its own Button, with M as hotkey. The row is given that same button,
        // so both routes lead to one click handler.
        popup.musicToggleButton = SwitchParts.SoundSwitch(row.Transform, "MusicSwitch", new Vector2(CONTROL_X, 0), isSounds: false, Key.M);
        row.button = popup.musicToggleButton.GetComponent<Button>();
        row = Row(page, rows, "sound", "Sounds (S)", y -= ROW_STEP);
        popup.soundsToggleButton = SwitchParts.SoundSwitch(row.Transform, "SoundsSwitch", new Vector2(CONTROL_X, 0), isSounds: true, Key.S);
        row.button = popup.soundsToggleButton.GetComponent<Button>();
        return rows;
    }

    private static VolumeSlider VolumeRow(Transform page, List<SettingsRow> rows, string caption, VolumeChannel channel, float y)
    {
        var row = Row(page, rows, "sound", caption, y);
        var volume = SwitchParts.Volume(row.Transform, new Vector2(CONTROL_X, 0), new Vector2(460, 40));
        // The slider is built without a channel by the shared helper, so it has to be told here
        // which volume it stands for.
        volume.channel = channel;
        row.slider = volume.slider;
        return volume;
    }

    private static List<SettingsRow> DisplayRows(Transform page)
    {
        var rows = new List<SettingsRow>();
        var y = FIRST_ROW_Y;
        SwitchRow(page, rows, "Full screen (F11)", OPN.Fullscreen, y);
        SwitchRow(page, rows, "Vertical sync", OPN.VSync, y -= ROW_STEP);
        // The limits are cast to float because both choice lines share one float array type;
        // isFloat tells the component which kind of number the setting is.
        ChoiceRow(page, rows, "Frame-rate limit", OPN.FrameRateLimit, SettingsRules.FRAME_RATE_LIMITS.Select(v => (float)v).ToArray(),
            isFloat: false, "{0} fps", SettingsRules.DEFAULT_FRAME_RATE_LIMIT, y -= ROW_STEP);
        // The format turns a factor into a percentage, so 0.85 reads as 85%. The default, 1, is
        // one of the listed values, and should stay so if the list changes.
        ChoiceRow(page, rows, "Interface scale", OPN.UiScale, new[] { 0.75f, 0.85f, 1f, 1.1f, 1.25f, 1.4f, 1.5f }, isFloat: true, "{0:0%}",
            1f, y -= ROW_STEP);
        SwitchRow(page, rows, "Frame-time overlay (F3)", OPN.ShowFrameTime, y -= ROW_STEP);
        return rows;
    }

    private static void SwitchRow(Transform page, List<SettingsRow> rows, string caption, string key, float y)
    {
        var row = Row(page, rows, "settings", caption, y);
        // No hotkey is set on the button: the F11 and F3 in some captions are only text here.
        var (animator, button) = SwitchParts.Switch(row.Transform, "Switch", new Vector2(CONTROL_X, 0), Key.None);
        var setting = button.GameObject.AddComponent<SettingSwitch>(s =>
        {
            s.key = key;
            s.animator = animator;
        });
        // The listener is added after the component exists, because it is bound to that instance.
        button.onClick.AddListener(setting.OnSwitchClick);
        row.button = button;
    }

    private static void ChoiceRow(Transform page, List<SettingsRow> rows, string caption, string key, float[] values, bool isFloat, string format,
        float defaultValue, float y)
    {
        var row = Row(page, rows, "settings", caption, y);
        var holder = UIElement.Create("Choice", row.Transform, CENTRE, new Vector2(CONTROL_X, 0), new Vector2(460, 90));
        // The text starts empty; the label is passed to SettingChoice below, together with the
        // format for its value.
        var value = PopupParts.Label("Value", holder.Transform, "", 42, PopupParts.INK, CENTRE, Vector2.Zero, new Vector2(260, 80), bold: true);
        var choice = holder.GameObject.AddComponent<SettingChoice>(c =>
        {
            c.key = key;
            c.values = values;
            c.isFloat = isFloat;
            c.format = format;
            c.defaultValue = defaultValue;
            c.label = value;
        });
        PopupParts.Button("Less", holder.Transform, MenuArt.ARROW_LEFT, CENTRE, new Vector2(-180, 0), new Vector2(80, 80), Key.None, choice.OnLeftClick);
        PopupParts.Button("More", holder.Transform, MenuArt.ARROW_RIGHT, CENTRE, new Vector2(180, 0), new Vector2(80, 80), Key.None, choice.OnRightClick);
        row.choice = choice;
    }

    private static List<SettingsRow> ControlRows(Transform page, SettingsPopup popup)
    {
        var rows = new List<SettingsRow>();
        var actions = ControlActions.ALL;
        for (int i = 0; i < actions.Count; i++)
        {
            // Lines fill the left column first, then the right. With 13 to a column, i = 14 gives
            // column 1 and place 1, so x = 0.5 * 730 = 365 and y = 290 - 44 = 246.
            var column = i / BINDING_ROWS_PER_COLUMN;
            var x = (column == 0 ? -0.5f : 0.5f) * (BINDING_COLUMN_WIDTH + 40f);
            var y = 290f - (i % BINDING_ROWS_PER_COLUMN) * BINDING_ROW_HEIGHT;
            // BindingRow does not add itself to the list, unlike Row, so it is added here.
            rows.Add(BindingRow(page, actions[i], popup, new Vector2(x, y)));
        }
        // This is place 12 of the right column, lowered by 16: y = 290 - 528 - 16 = -254. The
        // right column therefore has room for 12 actions, and the page for 13 + 12 = 25.
        var resetAt = new Vector2(0.5f * (BINDING_COLUMN_WIDTH + 40f), 290f - (BINDING_ROWS_PER_COLUMN - 1) * BINDING_ROW_HEIGHT - 16f);
        var reset = PopupParts.Button("ResetKeys", page, MenuArt.BUTTON_YELLOW, CENTRE, resetAt, new Vector2(420, 76), Key.None,
            popup.OnResetControlsClick, sliced: true);
        PopupParts.Label("Label", reset.Transform, "RESET KEYS", 32, Color.White, CENTRE, new Vector2(0, 3), new Vector2(400, 60), bold: true, outline: 3f);
        var resetRow = reset.GameObject.AddComponent<SettingsRow>();
        resetRow.button = reset;
        resetRow.focusFrame = Focus(reset.Transform);
        // Added last, so the reset button follows every action in the row order.
        rows.Add(resetRow);
        return rows;
    }

    /// <summary>
    /// Builds one action's line: name, current keys and gamepad button. An action that can't be
    /// rebound is drawn fainter and gets neither a Button nor a row binding, but keeps its focus
    /// band and its KeyBindingRow, which holds the keys label.
    /// </summary>
    private static SettingsRow BindingRow(Transform page, ControlAction action, SettingsPopup popup, Vector2 at)
    {
        var rt = UIElement.Create(action.Id, page, CENTRE, at, new Vector2(BINDING_COLUMN_WIDTH, BINDING_ROW_HEIGHT - 4));
        var back = rt.GameObject.AddComponent<Image>();
        back.color = action.Rebindable ? new Color(1f, 1f, 1f, 0.55f) : new Color(1f, 1f, 1f, 0.2f);
        var ink = action.Rebindable ? PopupParts.INK : MUTED_INK;
        var left = new Vector2(0f, 0.5f);
        PopupParts.Label("Action", rt.Transform, action.Label, 25, ink, left, new Vector2(160, 0), new Vector2(310, 40), TextAnchor.MiddleLeft,
            bold: action.Rebindable);
        var keys = PopupParts.Label("Keys", rt.Transform, "", 25, ink, left, new Vector2(425, 0), new Vector2(200, 40), TextAnchor.MiddleLeft,
            bold: true);
        PopupParts.Label("Pad", rt.Transform, action.Gamepad, 20, MUTED_INK, left, new Vector2(600, 0), new Vector2(170, 40), TextAnchor.MiddleLeft);
        var binding = rt.GameObject.AddComponent<KeyBindingRow>(b =>
        {
            b.action = action;
            b.keysLabel = keys;
            b.popup = popup;
        });
        var row = rt.GameObject.AddComponent<SettingsRow>();
        row.focusFrame = Focus(rt.Transform);
        if (action.Rebindable)
        {
            var button = rt.GameObject.AddComponent<Button>();
            button.targetGraphic = back;
            button.onClick.AddListener(binding.OnRowClick);
            row.binding = binding;
        }
        return row;
    }

    private static Transform Page(Transform frame, string name)
    {
        // All pages get the same place and size, so they cover one another unless only one is
        // active.
        var rt = UIElement.Create(name, frame, CENTRE, new Vector2(0, -20), new Vector2(1440, 640));
        return rt.Transform;
    }

    /// <summary>
    /// Makes the common part of an audio or display line and appends it to the list itself, so the
    /// order of calls is the order of rows. The caller then attaches the control to the returned
    /// row.
    /// </summary>
    private static SettingsRow Row(Transform page, List<SettingsRow> rows, string icon, string caption, float y)
    {
        // The caption also names the object: "Music volume" becomes "Music_volumeRow".
        var rt = UIElement.Create(caption.Replace(' ', '_') + "Row", page, CENTRE, new Vector2(0, y), new Vector2(1240, 92));
        var row = rt.GameObject.AddComponent<SettingsRow>();
        row.focusFrame = Focus(rt.Transform);
        SwitchParts.Icon(rt.Transform, icon, new Vector2(-520, 0), 64);
        PopupParts.Label("Label", rt.Transform, caption, 40, PopupParts.INK, CENTRE, new Vector2(-200, 0), new Vector2(560, 70),
            TextAnchor.MiddleLeft, bold: true);
        rows.Add(row);
        return row;
    }

    // The mark of the line in hand: a gold band behind it, hidden until the line is reached.
    private static Image Focus(Transform row)
    {
        var band = UIElement.CreateStretched("Focus", row);
        band.sizeDelta = new Vector2(16, 8);
        // Moved to first child so that it comes before the line's labels. This matters for the
        // binding lines and the reset button, which add their labels before calling Focus.
        band.Transform.SetSiblingIndex(0);
        var image = band.GameObject.AddComponent<Image>();
        image.color = FOCUS;
        // The band must not take the pointer from the line it marks.
        image.raycastTarget = false;
        band.GameObject.SetActive(false);
        return image;
    }

    private static Button Tab(Transform frame, string name, string caption, string key, float x, Action onClick)
    {
        // The digit is only drawn on the tab; the button has no hotkey of its own.
        var button = PopupParts.Button(name, frame, MenuArt.BUTTON_BLUE, CENTRE, new Vector2(x, 340), new Vector2(330, 96), Key.None, onClick,
            sliced: true);
        PopupParts.Label("Label", button.Transform, caption, 38, Color.White, CENTRE, new Vector2(-14, 3), new Vector2(260, 80), bold: true,
            outline: 3f);
        PopupParts.Label("Key", button.Transform, key, 28, PopupParts.GOLD, CENTRE, new Vector2(130, 3), new Vector2(50, 60), bold: true, outline: 3f);
        return button;
    }

    /// <summary>
    /// Unlike the tabs, these buttons carry a working hotkey but do not show it in their caption.
    /// </summary>
    private static void PageButton(Transform frame, string name, string icon, string caption, Vector2 at, Key hotkey, Action onClick)
    {
        var button = PopupParts.Button(name, frame, MenuArt.BUTTON_BLUE, CENTRE, at, new Vector2(290, 90), hotkey, onClick, sliced: true);
        SwitchParts.Icon(button.Transform, icon, new Vector2(-95, 3), 54);
        PopupParts.Label("Label", button.Transform, caption, 32, Color.White, CENTRE, new Vector2(35, 3), new Vector2(200, 70), bold: true, outline: 3f);
    }
}
