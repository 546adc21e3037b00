using System.Text;
using LastWand.Engine.Input;

namespace LastWand.Engine.UI;

/// <summary>
/// A one-line text field. Pressing it gives it focus; while focused it takes the frame's typed characters
/// (control characters dropped, at most <see cref="characterLimit"/> in all), Backspace deletes the last
/// character (repeating while held), Enter ends the edit and Escape ends it with the text put back as it was
/// when focus came. Pressing anywhere else also ends the edit. <see cref="onValueChanged"/> follows every
/// change; <see cref="onEndEdit"/> reports the final text once per edit. <see cref="textComponent"/> shows the
/// text and <see cref="emptyHint"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private const float REPEAT_DELAY = 0.5f;
    private const float REPEAT_INTERVAL = 0.05f;
    private const float CARET_BLINK_PERIOD = 1.06f;

    private readonly StringBuilder edit = new();
    private string text = "";
    private string textAtFocus = "";
    private float backspaceHeldSince;
    private float nextRepeat;
    private float focusTime;

    public Text? textComponent;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? emptyHint;

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int characterLimit;

    public readonly UIEvent<string> onValueChanged = new();

    public readonly UIEvent<string> onEndEdit = new();

    public bool IsFocused { get; private set; }

    /// <summary>Whether a text caret is shown at the end of the text now (it blinks while focused).</summary>
    public bool CaretVisible => IsFocused && (World.Clock.UnscaledTime - focusTime) % CARET_BLINK_PERIOD < CARET_BLINK_PERIOD / 2f;

    /// <summary>The text; setting it cuts it to the limit and raises <see cref="onValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field focus, as a press on it would.</summary>
    public void ActivateInputField() => Select();

    /// <summary>Ends the edit and drops focus.</summary>
    public void DeactivateInputField()
    {
        if (IsSelected) EventSystem.Get(World).SetSelected(null);
        else EndEdit();
    }

    public override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    public override void LateUpdate()
    {
        base.LateUpdate();
        ShowText();
    }

    internal override void OnSelected()
    {
        base.OnSelected();
        if (!IsInteractable() || IsFocused) return;
        IsFocused = true;
        textAtFocus = text;
        focusTime = World.Clock.UnscaledTime;
        backspaceHeldSince = -1f;
    }

    /// <summary>The field's hotkey gives it focus, as a press on it would.</summary>
    internal override void OnHotkey() => ActivateInputField();

    internal override void OnDeselected()
    {
        base.OnDeselected();
        EndEdit();
    }

    internal override void ProcessSelectedInput(InputState input)
    {
        if (!IsFocused) return;
        if (input.GetKeyDown(Key.Escape))
        {
            SetText(textAtFocus, notify: true);
            DeactivateInputField();
            return;
        }
        if (Backspace(input)) RemoveLast();
        if (input.TypedText.Length > 0) Append(input.TypedText);
        if (input.GetKeyDown(Key.Enter)) DeactivateInputField();
    }

    private bool Backspace(InputState input)
    {
        var now = World.Clock.UnscaledTime;
        if (input.GetKeyDown(Key.Backspace))
        {
            backspaceHeldSince = now;
            nextRepeat = now + REPEAT_DELAY;
            return true;
        }
        if (!input.GetKey(Key.Backspace) || backspaceHeldSince < 0)
        {
            backspaceHeldSince = -1f;
            return false;
        }
        if (now < nextRepeat) return false;
        nextRepeat = now + REPEAT_INTERVAL;
        return true;
    }

    private void RemoveLast()
    {
        if (text.Length == 0) return;
        var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        SetText(text[..^cut], notify: true);
    }

    private void Append(string typed)
    {
        edit.Clear().Append(text);
        for (int i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (char.IsControl(c)) continue;
            var width = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]) ? 2 : 1;
            if (width == 1 && char.IsSurrogate(c)) continue; // a lone half of a pair is not a character
            if (characterLimit > 0 && edit.Length + width > characterLimit) break;
            edit.Append(typed, i, width);
            i += width - 1;
        }
        SetText(edit.ToString(), notify: true);
    }

    private void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        onEndEdit.Invoke(text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            var cut = characterLimit;
            if (char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        if (value == text) return;
        text = value;
        ShowText();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowText()
    {
        if (textComponent != null && !textComponent.IsDestroyed) textComponent.text = text;
        if (emptyHint != null && !emptyHint.IsDestroyed) emptyHint.Enabled = text.Length == 0;
    }
}
