using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// A key written on the HUD that becomes the gamepad's button for the same control while the gamepad is the input
/// in use, and the key again when the keyboard is.
/// </summary>
public sealed class InputHint : Behaviour
{
    public Text? label;

    public Key key;

    /// <summary>The gamepad button of the same control, or null when it has none.</summary>
    public GamepadButton? button;

    private bool? showingPad;

    public override void Start() => Refresh();

    public override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (!label.Exists()) return;
        var pad = button != null && World.Input.LastDevice == InputDevice.Gamepad;
        if (showingPad == pad) return;
        showingPad = pad;
        label!.text = pad ? InputNames.Of(button!.Value) : InputNames.Of(key);
    }
}
