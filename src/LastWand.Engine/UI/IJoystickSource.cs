using System.Numerics;

namespace LastWand.Engine.UI;

/// <summary>
/// Another way to deflect an on-screen stick: keys, the mouse or a gamepad stick. A stick reads its bound
/// source whenever no pointer is dragging it; the source returns zero while idle.
/// </summary>
public interface IJoystickSource
{
    /// <summary>The deflection this frame; longer than 1 is cut to 1.</summary>
    Vector2 Read();
}
