using LastWand.Engine.Input;
using LastWand.Game.Controls;

namespace LastWand.Game.Presentation;

/// <summary>
/// Every key and gamepad button of the match's controls, in one place: the hero answers to the kill and teleport
/// keys itself, the HUD's buttons and switches answer to the others, and the HUD writes them on itself. The keys
/// the player can change are read through the world's <see cref="KeyBindings"/>, so a key chosen in the settings
/// is the one the next match answers to and writes on its HUD.
/// </summary>
public static class MatchKeys
{
    private static KeyBindings Bindings => KeyBindings.Current;

    /// <summary>Keys the hero reads for the kill of the shown kill button (the single kill, or the area kill).</summary>
    public static Key[] KILL_KEYS => Bindings.KeysOf(ControlActions.KILL);

    /// <summary>Keys the hero reads for the teleport.</summary>
    public static Key[] TELEPORT_KEYS => Bindings.KeysOf(ControlActions.TELEPORT);

    /// <summary>The kill buttons' own key, beside the hero's kill keys.</summary>
    public const Key KILL_BUTTON_KEY = Key.Space;

    public const GamepadButton KILL_PAD_BUTTON = GamepadButton.South;

    public const GamepadButton TELEPORT_PAD_BUTTON = GamepadButton.East;

    /// <summary>The HUD's home button leaves the match when pressed; its keys moved to the pause menu's Home.</summary>
    public static Key HOME_KEY => Key.None;

    public static GamepadButton? HOME_PAD_BUTTON => null;

    /// <summary>Keys that pause the match (the chosen one and Esc).</summary>
    public static Key[] PAUSE_KEYS => Bindings.KeysOf(ControlActions.PAUSE);

    public const GamepadButton PAUSE_PAD_BUTTON = GamepadButton.Start;

    /// <summary>Keys that resume from the pause menu, besides the pause keys.</summary>
    public static readonly Key[] RESUME_KEYS = { Key.Enter };

    public const GamepadButton RESUME_PAD_BUTTON = GamepadButton.South;

    /// <summary>Keys that move the hero, each direction the chosen key then the arrow.</summary>
    public static Key[] MOVE_UP_KEYS => Bindings.KeysOf(ControlActions.MOVE_UP);

    public static Key[] MOVE_DOWN_KEYS => Bindings.KeysOf(ControlActions.MOVE_DOWN);

    public static Key[] MOVE_LEFT_KEYS => Bindings.KeysOf(ControlActions.MOVE_LEFT);

    public static Key[] MOVE_RIGHT_KEYS => Bindings.KeysOf(ControlActions.MOVE_RIGHT);

    private static readonly GamepadButton[] WAND_PAD_BUTTONS =
        { GamepadButton.DpadRight, GamepadButton.DpadUp, GamepadButton.DpadLeft, GamepadButton.DpadDown };

    private static readonly GamepadButton[] FLOOR_PAD_BUTTONS =
        { GamepadButton.West, GamepadButton.North, GamepadButton.LeftShoulder, GamepadButton.RightShoulder };

    /// <summary>The wand switch's sections, in ring order: the chosen keys (1 to 4 at first) and the d-pad.</summary>
    public static SwitchKeys WAND_KEYS => new(
        new[] { KeyOf(ControlActions.WAND_1), KeyOf(ControlActions.WAND_2), KeyOf(ControlActions.WAND_3), KeyOf(ControlActions.WAND_4) },
        WAND_PAD_BUTTONS);

    /// <summary>The floor switch's sections, in ring order.</summary>
    public static SwitchKeys FLOOR_KEYS => new(
        new[] { KeyOf(ControlActions.FLOOR_LAVA), KeyOf(ControlActions.FLOOR_WATER), KeyOf(ControlActions.FLOOR_EXPLOSION), KeyOf(ControlActions.FLOOR_ACID) },
        FLOOR_PAD_BUTTONS);

    private static Key KeyOf(ControlAction action) => Bindings.KeyOf(action);
}
