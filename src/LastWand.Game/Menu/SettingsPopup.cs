using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Controls;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// The settings page: three tabs (audio, display, controls) and the privacy and terms pages. The mouse presses
/// anything; the keyboard and the gamepad move through the lines of the open tab (↑ ↓, d-pad), change a value
/// (← →), press it (Enter, A) and change tabs (Tab, 1 2 3, the shoulder buttons); Esc or B closes. While a key
/// binding waits for its key, every key belongs to it.
/// </summary>
public sealed class SettingsPopup : Popup
{
    public const int AUDIO_TAB = 0;
    public const int DISPLAY_TAB = 1;
    public const int CONTROLS_TAB = 2;

    public ToggleButton? soundsToggleButton;
    public ToggleButton? musicToggleButton;
    public VolumeSlider? volumeSlider;

    /// <summary>The tab buttons and the page each opens, in tab order.</summary>
    public Button[] tabButtons = Array.Empty<Button>();
    public GameObject[] pages = Array.Empty<GameObject>();

    /// <summary>The lines of each page, in the order ↑ ↓ walk them.</summary>
    public List<SettingsRow>[] rows = Array.Empty<List<SettingsRow>>();

    /// <summary>A line under the pages for what the page has to say (a refused key, a link that did not open).</summary>
    public Text? message;

    public Color tabSelectedColor = new(1f, 0.85f, 0.35f, 1f);
    public Color tabColor = Color.White;

    /// <summary>Shown with the address when a page cannot be opened.</summary>
    public Func<GameObject>? linkPopup;

    public int CurrentTab { get; private set; }

    public int FocusedRow { get; private set; }

    private readonly Dictionary<Selectable, Key> stashedHotkeys = new();
    private bool capturing;

    public override void Start() => ShowTab(AUDIO_TAB, silent: true);

    public override void Update()
    {
        if (IsClosing || capturing) return;
        if (GetComponent<CanvasGroup>() is { takesKeys: false }) return;
        var input = World.Input;
        var pad = input.GamepadConnected;
        if (input.GetKeyDown(Key.Tab) || (pad && input.GetButtonDown(GamepadButton.RightShoulder))) ShowTab((CurrentTab + 1) % pages.Length);
        else if (pad && input.GetButtonDown(GamepadButton.LeftShoulder)) ShowTab((CurrentTab + pages.Length - 1) % pages.Length);
        else if (input.GetKeyDown(Key.Digit1)) ShowTab(AUDIO_TAB);
        else if (input.GetKeyDown(Key.Digit2)) ShowTab(DISPLAY_TAB);
        else if (input.GetKeyDown(Key.Digit3)) ShowTab(CONTROLS_TAB);
        else if (input.GetKeyDown(Key.Down) || (pad && input.GetButtonDown(GamepadButton.DpadDown))) MoveFocus(1);
        else if (input.GetKeyDown(Key.Up) || (pad && input.GetButtonDown(GamepadButton.DpadUp))) MoveFocus(-1);
        else if (input.GetKeyDown(Key.Left) || (pad && input.GetButtonDown(GamepadButton.DpadLeft))) Focused?.Adjust(-1);
        else if (input.GetKeyDown(Key.Right) || (pad && input.GetButtonDown(GamepadButton.DpadRight))) Focused?.Adjust(1);
        else if (input.GetKeyDown(Key.Enter) || (pad && input.GetButtonDown(GamepadButton.South))) Focused?.Activate();
        else if (pad && input.GetButtonDown(GamepadButton.East)) DestroyPopup();
    }

    private SettingsRow? Focused =>
        CurrentTab < rows.Length && FocusedRow < rows[CurrentTab].Count ? rows[CurrentTab][FocusedRow] : null;

    /// <summary>Opens tab <paramref name="index"/> with its first line in hand.</summary>
    public void ShowTab(int index) => ShowTab(index, silent: false);

    public void OnAudioTabClick() => ShowTab(AUDIO_TAB);

    public void OnDisplayTabClick() => ShowTab(DISPLAY_TAB);

    public void OnControlsTabClick() => ShowTab(CONTROLS_TAB);

    private void ShowTab(int index, bool silent)
    {
        if (pages.Length == 0) return;
        index = Math.Clamp(index, 0, pages.Length - 1);
        if (!silent) SoundManager.Instance?.PlayClickSound();
        CurrentTab = index;
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == index);
            if (i < tabButtons.Length && tabButtons[i].targetGraphic is { } g) g.color = i == index ? tabSelectedColor : tabColor;
        }
        FocusedRow = 0;
        RefreshFocus();
        ShowMessage("");
    }

    private void MoveFocus(int step)
    {
        if (CurrentTab >= rows.Length || rows[CurrentTab].Count == 0) return;
        var count = rows[CurrentTab].Count;
        FocusedRow = (FocusedRow + step + count) % count;
        RefreshFocus();
    }

    private void RefreshFocus()
    {
        for (int t = 0; t < rows.Length; t++)
            for (int r = 0; r < rows[t].Count; r++)
                rows[t][r].SetFocused(t == CurrentTab && r == FocusedRow);
    }

    public void ShowMessage(string text)
    {
        if (message.Exists()) message!.text = text;
    }

    /// <summary>
    /// A key binding began or stopped waiting for its key: meanwhile no button of the page answers to its hotkey,
    /// so the key being chosen does not also press one.
    /// </summary>
    public void OnCaptureChanged(bool isCapturing)
    {
        capturing = isCapturing;
        if (isCapturing)
        {
            foreach (var selectable in GetComponentsInChildren<Selectable>(includeInactive: true))
            {
                if (selectable.hotkey == Key.None) continue;
                stashedHotkeys[selectable] = selectable.hotkey;
                selectable.hotkey = Key.None;
            }
            return;
        }
        foreach (var (selectable, key) in stashedHotkeys)
            if (selectable.Exists()) selectable.hotkey = key;
        stashedHotkeys.Clear();
    }

    /// <summary>Every match action back on its default key.</summary>
    public void OnResetControlsClick()
    {
        SoundManager.Instance?.PlayClickSound();
        KeyBindings.Of(World).ResetToDefaults();
        ShowMessage("Every key is back to its default.");
    }

    public override void DestroyPopup(bool isSilentDestroy)
    {
        // Esc while a key is awaited cancels the wait (the binding handles it), not the page.
        if (capturing) return;
        base.DestroyPopup(isSilentDestroy);
    }

    public void OnPrivacyPolicyButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        AppLinks.Open(AppLinks.PRIVACY_POLICY_ADDRESS, linkPopup);
    }

    public void OnTermsOfUseButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        AppLinks.Open(AppLinks.TERMS_OF_USE_ADDRESS, linkPopup);
    }
}
