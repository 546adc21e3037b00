using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// Keys and gamepad buttons for a radial switch: while the key of section k is held, the switch's stick points
/// into the middle of section k; letting go releases the stick, which fires a switch with a timer. A finger on
/// the stick wins over the keys. Keys beyond the sections in use do nothing. A slot of the compact controls
/// holds a section the same way while the pointer is down on it (<see cref="HoldSection"/>).
/// </summary>
public sealed class SwitchHotkeys : Component, IJoystickSource
{
    public SwitchJoystickButton? switchButton;

    /// <summary>One key per section, in ring order.</summary>
    public Key[] keys = Array.Empty<Key>();

    /// <summary>One gamepad button per section, in ring order.</summary>
    public GamepadButton[] buttons = Array.Empty<GamepadButton>();

    private int heldSection = SwitchJoystickButton.NO_SECTION;
    private int lastHeldSection = SwitchJoystickButton.NO_SECTION;
    private int releasedFrame = -1;

    /// <summary>A pointer went down on the slot of section <paramref name="section"/>: the stick points into it until <see cref="LetGo"/>.</summary>
    public void HoldSection(int section) => heldSection = section;

    /// <summary>
    /// The pointer let go of the slot. The stick still points into the section for the rest of this frame, so that
    /// a click quicker than a frame is seen by the switch before it is let go.
    /// </summary>
    public void LetGo()
    {
        if (heldSection == SwitchJoystickButton.NO_SECTION) return;
        lastHeldSection = heldSection;
        heldSection = SwitchJoystickButton.NO_SECTION;
        releasedFrame = World.Clock.FrameCount;
    }

    /// <summary>The section a key, a button or a slot holds now, or <see cref="SwitchJoystickButton.NO_SECTION"/>.</summary>
    public int HeldSection()
    {
        if (!switchButton.Exists() || switchButton!.numberOfSections <= 0) return SwitchJoystickButton.NO_SECTION;
        if (heldSection >= 0 && heldSection < switchButton.numberOfSections) return heldSection;
        if (releasedFrame == World.Clock.FrameCount && lastHeldSection < switchButton.numberOfSections) return lastHeldSection;
        // While the HUD waits under a popup, its keys belong to the popup (the d-pad also turns its pages).
        if (!CanvasGroup.AllowsInteraction(Transform)) return SwitchJoystickButton.NO_SECTION;
        var input = World.Input;
        for (var k = 0; k < switchButton.numberOfSections; k++)
        {
            if ((k < keys.Length && keys[k] != Key.None && input.GetKey(keys[k])) || (k < buttons.Length && input.GetButton(buttons[k]))) return k;
        }
        return SwitchJoystickButton.NO_SECTION;
    }

    public Vector2 Read()
    {
        var k = HeldSection();
        if (k == SwitchJoystickButton.NO_SECTION) return Vector2.Zero;
        var rad = (k + 0.5f) * switchButton!.angleBetweenSegments * Mathf.DEG_2_RAD;
        return new Vector2(MathF.Cos(rad), MathF.Sin(rad));
    }
}
