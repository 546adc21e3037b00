using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// Keys and gamepad buttons for a radial switch: while the key of section k is held, the switch's stick points
/// into the middle of section k; letting go releases the stick, which fires a switch with a timer. A finger on
/// the stick wins over the keys. Keys beyond the sections in use do nothing.
/// </summary>
public sealed class SwitchHotkeys : Component, IJoystickSource
{
    public SwitchJoystickButton? switchButton;

    /// <summary>One key per section, in ring order.</summary>
    public Key[] keys = Array.Empty<Key>();

    /// <summary>One gamepad button per section, in ring order.</summary>
    public GamepadButton[] buttons = Array.Empty<GamepadButton>();

    public Vector2 Read()
    {
        if (!switchButton.Exists() || switchButton!.numberOfSections <= 0) return Vector2.Zero;
        // While the HUD waits under a popup, its keys belong to the popup (the d-pad also turns its pages).
        if (!CanvasGroup.AllowsInteraction(Transform)) return Vector2.Zero;
        var input = World.Input;
        for (var k = 0; k < switchButton.numberOfSections; k++)
        {
            var held = (k < keys.Length && keys[k] != Key.None && input.GetKey(keys[k]))
                || (k < buttons.Length && input.GetButton(buttons[k]));
            if (!held) continue;
            var rad = (k + 0.5f) * switchButton.angleBetweenSegments * Mathf.DEG_2_RAD;
            return new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        }
        return Vector2.Zero;
    }
}
