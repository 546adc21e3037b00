using LastWand.Engine.Input;
using LastWand.Game.Presentation;

namespace LastWand.Game.Bot;

/// <summary>
/// Whether the player used the match's own controls this frame: a key that walks, kills, teleports, picks a wand
/// or fires a floor, a pointer that is not the bot's, or the gamepad's sticks and ability buttons. Keys of the
/// window or the menus (full screen, Esc, Start) are not the hero's, so they leave the bot playing.
/// </summary>
public static class PlayerTakeover
{
    private const float STICK_MOVED = 0.5f;
    private static readonly GamepadButton[] NOT_THE_HEROS = { GamepadButton.Start, GamepadButton.Select };
    private static readonly GamepadButton[] BUTTONS = Enum.GetValues<GamepadButton>().Where(b => !NOT_THE_HEROS.Contains(b)).ToArray();
    private static readonly GamepadAxis[] AXES = Enum.GetValues<GamepadAxis>();

    public static bool Detect(InputState input)
    {
        // Read at each call, so keys bound anew in the settings count at once.
        if (AnyHeld(input, MatchKeys.MOVE_UP_KEYS) || AnyHeld(input, MatchKeys.MOVE_DOWN_KEYS) || AnyHeld(input, MatchKeys.MOVE_LEFT_KEYS)
            || AnyHeld(input, MatchKeys.MOVE_RIGHT_KEYS) || AnyHeld(input, MatchKeys.KILL_KEYS) || AnyHeld(input, MatchKeys.TELEPORT_KEYS)
            || AnyHeld(input, MatchKeys.WAND_KEYS.Keys) || AnyHeld(input, MatchKeys.FLOOR_KEYS.Keys) || input.GetKey(MatchKeys.KILL_BUTTON_KEY))
            return true;
        foreach (var p in input.Pointers)
            if (!BotControls.IsBotFinger(p.id)) return true;
        if (!input.GamepadConnected) return false;
        foreach (var b in BUTTONS)
            if (input.GetButton(b)) return true;
        foreach (var a in AXES)
            if (MathF.Abs(input.GetAxis(a)) > STICK_MOVED) return true;
        return false;
    }

    private static bool AnyHeld(InputState input, Key[] keys)
    {
        foreach (var key in keys)
            if (key != Key.None && input.GetKey(key)) return true;
        return false;
    }
}
