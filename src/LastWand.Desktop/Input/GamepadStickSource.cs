using System.Numerics;
using LastWand.Engine.Input;
using LastWand.Engine.UI;

namespace LastWand.Desktop.Input;

/// <summary>Deflects a stick from a gamepad stick (dead zone already applied when the host read it).</summary>
public sealed class GamepadStickSource : IJoystickSource
{
    private readonly InputState input;
    private readonly bool rightStick;

    public GamepadStickSource(InputState input, bool rightStick)
    {
        this.input = input;
        this.rightStick = rightStick;
    }

    public Vector2 Read()
    {
        if (!input.GamepadConnected) return Vector2.Zero;
        var v = rightStick ? input.RightStick : input.LeftStick;
        var length = v.Length();
        return length > 1f ? v / length : v;
    }
}
