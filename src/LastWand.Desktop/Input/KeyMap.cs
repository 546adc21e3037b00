/*
 * Pairs engine input codes with raylib's in two static tables, one for keys and one for gamepad
 * buttons. Build fills the key table once, when the class is initialised: letters, digits and
 * function keys come from loops over enum ranges, the rest from a written list. Unqualified
 * GamepadButton here is raylib's; the engine's enums go by the aliases below.
 */
using Raylib_cs;
using EngineButton = LastWand.Engine.Input.GamepadButton;
using EngineKey = LastWand.Engine.Input.Key;

namespace LastWand.Desktop.Input;

/// <summary>The engine's keys and gamepad buttons and the raylib codes that read them.</summary>
internal static class KeyMap
{
    public static readonly (EngineKey Key, KeyboardKey Raylib)[] KEYS = Build();

    /// <summary>
    /// raylib names buttons by their place on the pad: South, the lowest of the right-hand four, is
    /// RightFaceDown. Its Trigger1 is the shoulder button, Trigger2 the trigger.
    /// </summary>
    public static readonly (EngineButton Button, GamepadButton Raylib)[] BUTTONS =
    {
        (EngineButton.South, GamepadButton.RightFaceDown),
        (EngineButton.East, GamepadButton.RightFaceRight),
        (EngineButton.West, GamepadButton.RightFaceLeft),
        (EngineButton.North, GamepadButton.RightFaceUp),
        (EngineButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (EngineButton.RightShoulder, GamepadButton.RightTrigger1),
        (EngineButton.LeftTrigger, GamepadButton.LeftTrigger2),
        (EngineButton.RightTrigger, GamepadButton.RightTrigger2),
        (EngineButton.Start, GamepadButton.MiddleRight),
        (EngineButton.Select, GamepadButton.MiddleLeft),
        (EngineButton.DpadUp, GamepadButton.LeftFaceUp),
        (EngineButton.DpadDown, GamepadButton.LeftFaceDown),
        (EngineButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (EngineButton.DpadRight, GamepadButton.LeftFaceRight),
        (EngineButton.LeftStick, GamepadButton.LeftThumb),
        (EngineButton.RightStick, GamepadButton.RightThumb),
    };

    private static (EngineKey, KeyboardKey)[] Build()
    {
        var list = new List<(EngineKey, KeyboardKey)>();
        // Adds the key's offset from A to raylib's A, so C (offset 2) becomes KeyboardKey.C. Both
        // enums must keep A to Z consecutive and in the same order, or the pairs shift silently.
        for (var k = EngineKey.A; k <= EngineKey.Z; k++) list.Add((k, KeyboardKey.A + (k - EngineKey.A)));
        // raylib spells its digits as words: Digit7 has offset 7, giving KeyboardKey.Seven.
        for (var k = EngineKey.Digit0; k <= EngineKey.Digit9; k++) list.Add((k, KeyboardKey.Zero + (k - EngineKey.Digit0)));
        for (var k = EngineKey.F1; k <= EngineKey.F12; k++) list.Add((k, KeyboardKey.F1 + (k - EngineKey.F1)));
        // A key outside the three ranges above stays unmapped until it is listed here.
        list.AddRange(new[]
        {
            (EngineKey.Space, KeyboardKey.Space), (EngineKey.Enter, KeyboardKey.Enter), (EngineKey.Escape, KeyboardKey.Escape),
            (EngineKey.Tab, KeyboardKey.Tab), (EngineKey.Backspace, KeyboardKey.Backspace), (EngineKey.Delete, KeyboardKey.Delete),
            (EngineKey.LeftShift, KeyboardKey.LeftShift), (EngineKey.RightShift, KeyboardKey.RightShift),
            (EngineKey.LeftControl, KeyboardKey.LeftControl), (EngineKey.RightControl, KeyboardKey.RightControl),
            (EngineKey.LeftAlt, KeyboardKey.LeftAlt), (EngineKey.RightAlt, KeyboardKey.RightAlt),
            (EngineKey.Up, KeyboardKey.Up), (EngineKey.Down, KeyboardKey.Down), (EngineKey.Left, KeyboardKey.Left), (EngineKey.Right, KeyboardKey.Right),
            (EngineKey.Home, KeyboardKey.Home), (EngineKey.End, KeyboardKey.End), (EngineKey.PageUp, KeyboardKey.PageUp), (EngineKey.PageDown, KeyboardKey.PageDown),
            (EngineKey.Minus, KeyboardKey.Minus), (EngineKey.Equal, KeyboardKey.Equal), (EngineKey.Comma, KeyboardKey.Comma), (EngineKey.Period, KeyboardKey.Period),
        });
        return list.ToArray();
    }
}
