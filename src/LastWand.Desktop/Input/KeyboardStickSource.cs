using System.Numerics;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Presentation;

namespace LastWand.Desktop.Input;

/// <summary>Deflects a stick from held keys: WASD and the arrows by default. Diagonals are cut to length 1.</summary>
public sealed class KeyboardStickSource : IJoystickSource
{
    private readonly InputState input;
    private readonly Key[] up;
    private readonly Key[] down;
    private readonly Key[] left;
    private readonly Key[] right;

    public KeyboardStickSource(InputState input, Key[] up, Key[] down, Key[] left, Key[] right)
    {
        this.input = input;
        this.up = up;
        this.down = down;
        this.left = left;
        this.right = right;
    }

    /// <summary>The match's walking keys: W/A/S/D and the arrow keys.</summary>
    public static KeyboardStickSource Movement(InputState input) =>
        new(input, MatchKeys.MOVE_UP_KEYS, MatchKeys.MOVE_DOWN_KEYS, MatchKeys.MOVE_LEFT_KEYS, MatchKeys.MOVE_RIGHT_KEYS);

    public Vector2 Read()
    {
        // Opposite groups cancel to 0, and W together with the up arrow still counts once, so each
        // axis is -1, 0 or 1, with up as positive Y.
        var v = new Vector2((Held(right) ? 1 : 0) - (Held(left) ? 1 : 0), (Held(up) ? 1 : 0) - (Held(down) ? 1 : 0));
        var length = v.Length();
        // Right and up give (1, 1) of length 1.41, cut to about (0.71, 0.71); dividing only above
        // 1 also spares the zero vector a division by zero.
        return length > 1f ? v / length : v;
    }

    private bool Held(Key[] keys)
    {
        foreach (var k in keys)
            if (input.GetKey(k)) return true;
        return false;
    }
}
