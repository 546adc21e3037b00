using System.Numerics;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Presentation;

namespace LastWand.Desktop.Input;

/// <summary>Deflects a stick from held keys: the chosen move keys and the arrows. Diagonals are cut to length 1.</summary>
public sealed class KeyboardStickSource : IJoystickSource
{
    private readonly InputState input;
    private readonly Func<Key[]> up;
    private readonly Func<Key[]> down;
    private readonly Func<Key[]> left;
    private readonly Func<Key[]> right;

    /// <summary>Each direction's keys are asked for at every read, so a key rebound in the settings takes effect at once.</summary>
    public KeyboardStickSource(InputState input, Func<Key[]> up, Func<Key[]> down, Func<Key[]> left, Func<Key[]> right)
    {
        this.input = input;
        this.up = up;
        this.down = down;
        this.left = left;
        this.right = right;
    }

    /// <summary>The match's move keys (W/A/S/D unless the player chose others) and the arrow keys.</summary>
    public static KeyboardStickSource Movement(InputState input) =>
        new(input, static () => MatchKeys.MOVE_UP_KEYS, static () => MatchKeys.MOVE_DOWN_KEYS, static () => MatchKeys.MOVE_LEFT_KEYS,
            static () => MatchKeys.MOVE_RIGHT_KEYS);

    public Vector2 Read()
    {
        var v = new Vector2((Held(right()) ? 1 : 0) - (Held(left()) ? 1 : 0), (Held(up()) ? 1 : 0) - (Held(down()) ? 1 : 0));
        var length = v.Length();
        return length > 1f ? v / length : v;
    }

    private bool Held(Key[] keys)
    {
        foreach (var k in keys)
            if (input.GetKey(k)) return true;
        return false;
    }
}
