using System.Globalization;
using LastWand.Engine.Input;

namespace LastWand.Game.Presentation;

/// <summary>How the HUD writes a key or a gamepad button on itself: short, as printed on keyboards and pads.</summary>
public static class InputNames
{
    /// <summary>"1" for the digit keys, "Esc", "Space", and letters as they are.</summary>
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => (key - Key.Digit0).ToString(CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    /// <summary>The face buttons by the letters most pads print on them, the shoulders as LB and RB, the d-pad as arrows.</summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.DpadUp => "↑",
        GamepadButton.DpadDown => "↓",
        GamepadButton.DpadLeft => "←",
        GamepadButton.DpadRight => "→",
        GamepadButton.Start => "Start",
        GamepadButton.Select => "Select",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        _ => button.ToString(),
    };
}
