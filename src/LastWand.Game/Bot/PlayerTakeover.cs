using LastWand.Engine.Input;

namespace LastWand.Game.Bot;

/// <summary>Whether the player touched the controls this frame: a key, a pointer that is not the bot's, or the gamepad.</summary>
public static class PlayerTakeover
{
    private const float STICK_MOVED = 0.5f;
    private static readonly Key[] KEYS = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] BUTTONS = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AXES = Enum.GetValues<GamepadAxis>();

    public static bool Detect(InputState input)
    {
        foreach (var key in KEYS)
            if (input.GetKey(key)) return true;
        foreach (var p in input.Pointers)
            if (!BotControls.IsBotFinger(p.id)) return true;
        if (!input.GamepadConnected) return false;
        foreach (var b in BUTTONS)
            if (input.GetButton(b)) return true;
        foreach (var a in AXES)
            if (MathF.Abs(input.GetAxis(a)) > STICK_MOVED) return true;
        return false;
    }
}
