namespace LastWand.Engine.Input;

/// <summary>The families of input a player plays with; hosts say which one was used last.</summary>
public enum InputDevice
{
    /// <summary>Nothing used yet (or a host that cannot tell).</summary>
    None,

    /// <summary>Keys, or the mouse outside the on-screen sticks.</summary>
    KeyboardMouse,

    Gamepad,

    /// <summary>Fingers on a touch screen.</summary>
    Touch,
}
