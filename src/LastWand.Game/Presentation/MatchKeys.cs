using LastWand.Engine.Input;

namespace LastWand.Game.Presentation;

/// <summary>
/// Every key and gamepad button of the match's controls, in one place: the hero answers to the kill and teleport
/// keys itself, the HUD's buttons and switches answer to the others, and the HUD writes them on itself.
/// </summary>
public static class MatchKeys
{
    /// <summary>Keys that walk the hero (through the move stick), one array per direction.</summary>
    public static readonly Key[] MOVE_UP_KEYS = { Key.W, Key.Up };

    public static readonly Key[] MOVE_DOWN_KEYS = { Key.S, Key.Down };

    public static readonly Key[] MOVE_LEFT_KEYS = { Key.A, Key.Left };

    public static readonly Key[] MOVE_RIGHT_KEYS = { Key.D, Key.Right };

    /// <summary>Keys the hero reads for the kill of the shown kill button (the single kill, or the area kill).</summary>
    public static readonly Key[] KILL_KEYS = { Key.K, Key.Q };

    /// <summary>Keys the hero reads for the teleport.</summary>
    public static readonly Key[] TELEPORT_KEYS = { Key.L, Key.E };

    /// <summary>The kill buttons' own key, beside the hero's kill keys.</summary>
    public const Key KILL_BUTTON_KEY = Key.Space;

    public const GamepadButton KILL_PAD_BUTTON = GamepadButton.South;

    public const GamepadButton TELEPORT_PAD_BUTTON = GamepadButton.East;

    public const Key HOME_KEY = Key.Escape;

    public const GamepadButton HOME_PAD_BUTTON = GamepadButton.Start;

    /// <summary>The wand switch's sections, in ring order: the digit keys and the d-pad.</summary>
    public static readonly SwitchKeys WAND_KEYS = new(
        new[] { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4 },
        new[] { GamepadButton.DpadRight, GamepadButton.DpadUp, GamepadButton.DpadLeft, GamepadButton.DpadDown });

    /// <summary>The floor switch's sections, in ring order.</summary>
    public static readonly SwitchKeys FLOOR_KEYS = new(
        new[] { Key.Z, Key.X, Key.C, Key.V },
        new[] { GamepadButton.West, GamepadButton.North, GamepadButton.LeftShoulder, GamepadButton.RightShoulder });
}
