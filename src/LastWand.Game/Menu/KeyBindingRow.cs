using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Controls;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>
/// One action on the controls page: its name, its keys and its gamepad button. A rebindable action, pressed,
/// waits for a key: the next key pressed becomes the action's (Esc cancels), unless another action of the match
/// has it, which the page says by name.
/// </summary>
public sealed class KeyBindingRow : Behaviour
{
    public ControlAction? action;
    public Text? keysLabel;

    /// <summary>The page it sits on: told when a capture begins and ends, and shows its messages.</summary>
    public SettingsPopup? popup;

    public bool IsCapturing { get; private set; }

    private int shownVersion = -1;

    // The key that began the wait (Enter) is not the key chosen.
    private int captureFrame = -1;

    private static readonly Key[] ALL_KEYS = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    public override void Update()
    {
        var bindings = KeyBindings.Of(World);
        if (!IsCapturing)
        {
            if (shownVersion != bindings.Version) Show(bindings);
            return;
        }
        if (World.Clock.FrameCount == captureFrame) return;
        var input = World.Input;
        foreach (var key in ALL_KEYS)
        {
            if (!input.GetKeyDown(key)) continue;
            EndCapture();
            if (key == Key.Escape)
            {
                popup?.ShowMessage("Nothing changed.");
            }
            else
            {
                var refused = bindings.TryRebind(action!, key);
                SoundManager.Instance?.PlayClickSound();
                popup?.ShowMessage(refused ?? $"{action!.Label}: {KeyNames.Of(key)}.");
            }
            Show(bindings);
            return;
        }
    }

    public void OnRowClick() => BeginCapture();

    public void BeginCapture()
    {
        if (action == null || !action.Rebindable || IsCapturing) return;
        SoundManager.Instance?.PlayClickSound();
        IsCapturing = true;
        captureFrame = World.Clock.FrameCount;
        popup?.OnCaptureChanged(true);
        popup?.ShowMessage($"Press a key for {action.Label} (Esc cancels).");
        if (keysLabel.Exists()) keysLabel!.text = "press a key…";
    }

    public override void OnDisable()
    {
        if (IsCapturing) EndCapture();
    }

    private void EndCapture()
    {
        IsCapturing = false;
        popup?.OnCaptureChanged(false);
    }

    private void Show(KeyBindings bindings)
    {
        shownVersion = bindings.Version;
        if (action == null || !keysLabel.Exists()) return;
        var keys = bindings.KeysOf(action).ToList();
        if (action.ButtonKey != Key.None) keys.Add(action.ButtonKey);
        var text = KeyNames.List(keys);
        keysLabel!.text = text.Length == 0 ? "—" : text;
    }
}
