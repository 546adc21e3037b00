using System.Numerics;
using LastWand.Engine.Input;
using Raylib_cs;
using EngineAxis = LastWand.Engine.Input.GamepadAxis;

namespace LastWand.Desktop.Input;

/// <summary>
/// Copies raylib's input into the engine's input model before each frame: keys (a tap quicker than a frame
/// included), the mouse's left button as
/// pointer 0 (screen pixels, origin bottom-left), real touch points as pointers 1 and up, typed characters,
/// the wheel and the first gamepad. Clicks quicker than a frame, which raylib's button state misses, are found in
/// the X server's button stream and played as a press and release in one frame. It also tells the game which
/// family of input the player used last.
/// </summary>
public sealed class RaylibInput : IDisposable
{
    private const int TOUCH_ID_BASE = 1;
    private const float STICK_DEAD_ZONE = 0.12f;
    private readonly Dictionary<int, Vector2> current = new();
    private readonly PointerTracker tracker = new();
    private readonly KeyTaps<KeyboardKey> taps = new();
    private readonly X11RawButtons? rawButtons = X11RawButtons.Open();
    private readonly MissedClicks missedClicks = new();
    private readonly List<bool> buttonEdges = new();

    public void Poll(InputState input, int screenHeight)
    {
        taps.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) taps.Pressed((KeyboardKey)code);
        var anyKey = false;
        foreach (var (key, code) in KeyMap.KEYS)
        {
            var held = taps.Held(code, Raylib.IsKeyDown(code));
            input.SetKey(key, held);
            anyKey |= held;
        }
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32) input.Type(char.ConvertFromUtf32(c));
        input.ScrollDelta = Raylib.GetMouseWheelMove();

        var mouse = ToEngine(Raylib.GetMousePosition(), screenHeight);
        input.SetMousePosition(mouse);
        current.Clear();
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (mouseDown) current[0] = mouse;
        else
        {
            // On desktops raylib reports the held mouse as a touch too; only real touches get here.
            var touches = Raylib.GetTouchPointCount();
            for (int i = 0; i < touches; i++)
                current[TOUCH_ID_BASE + Raylib.GetTouchPointId(i)] = ToEngine(Raylib.GetTouchPosition(i), screenHeight);
        }
        var missed = MissedClicks(mouseDown);
        UpdatePointers(input, mouse, missed);
        var gamepadUsed = PollGamepad(input);

        if (current.Count > (mouseDown ? 1 : 0)) input.LastDevice = InputDevice.Touch;
        else if (anyKey || mouseDown || missed > 0 || Raylib.GetMouseDelta() != Vector2.Zero || input.ScrollDelta != 0) input.LastDevice = InputDevice.KeyboardMouse;
        else if (gamepadUsed) input.LastDevice = InputDevice.Gamepad;
    }

    public void Dispose() => rawButtons?.Dispose();

    // Clicks the frames missed, counted only while the mouse is over the window (the X stream has every click).
    private int MissedClicks(bool mouseDown)
    {
        if (rawButtons == null) return 0;
        buttonEdges.Clear();
        rawButtons.Read(buttonEdges);
        var missed = missedClicks.Update(buttonEdges, mouseDown);
        return Raylib.IsCursorOnScreen() ? missed : 0;
    }

    private void UpdatePointers(InputState input, Vector2 mouse, int missedClicks)
    {
        input.SetPointers(tracker.Update(current, 0, missedClicks, mouse));
        // A pointer list ending in a lifted touch must not move the hover position off the mouse.
        if (current.ContainsKey(0) || current.Count == 0) input.SetMousePosition(mouse);
    }

    // Copies the first gamepad; true when a button of it is down or a stick is out of its dead zone.
    private static bool PollGamepad(InputState input)
    {
        const int pad = 0;
        var connected = Raylib.IsGamepadAvailable(pad);
        input.GamepadConnected = connected;
        if (!connected)
        {
            foreach (var (button, _) in KeyMap.BUTTONS) input.SetButton(button, false);
            foreach (var axis in Enum.GetValues<EngineAxis>()) input.SetAxis(axis, 0f);
            return false;
        }
        var used = false;
        foreach (var (button, code) in KeyMap.BUTTONS)
        {
            var down = Raylib.IsGamepadButtonDown(pad, code);
            input.SetButton(button, down);
            used |= down;
        }
        var left = Stick(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY));
        var right = Stick(Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightY));
        input.SetAxis(EngineAxis.LeftX, left.X);
        input.SetAxis(EngineAxis.LeftY, left.Y);
        input.SetAxis(EngineAxis.RightX, right.X);
        input.SetAxis(EngineAxis.RightY, right.Y);
        // Triggers rest at −1 and pull to 1; the engine reads them from 0 to 1.
        input.SetAxis(EngineAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) / 2f);
        input.SetAxis(EngineAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) / 2f);
        return used || left != Vector2.Zero || right != Vector2.Zero;
    }

    /// <summary>A stick with a dead zone in the middle, rescaled so the deflection still reaches 1, and never longer than 1.</summary>
    public static Vector2 Stick(float x, float y)
    {
        var v = new Vector2(x, y);
        var length = v.Length();
        if (length < STICK_DEAD_ZONE) return Vector2.Zero;
        var scaled = Math.Min(1f, (length - STICK_DEAD_ZONE) / (1f - STICK_DEAD_ZONE));
        return v / length * scaled;
    }

    private static Vector2 ToEngine(Vector2 raylib, int screenHeight) => new(raylib.X, screenHeight - raylib.Y);
}
