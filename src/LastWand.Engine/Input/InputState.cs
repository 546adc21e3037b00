using System.Numerics;

namespace LastWand.Engine.Input;

/// <summary>
/// What the player does this frame. The host writes it before each step (keys held, pointers, gamepad),
/// and the world derives pressed and released from the previous frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KEY_COUNT = Enum.GetValues<Key>().Length;
    private static readonly int BUTTON_COUNT = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AXIS_COUNT = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] keysHeld = new bool[KEY_COUNT];
    private readonly bool[] keysPrev = new bool[KEY_COUNT];
    private readonly bool[] buttonsHeld = new bool[BUTTON_COUNT];
    private readonly bool[] buttonsPrev = new bool[BUTTON_COUNT];
    private readonly float[] axes = new float[AXIS_COUNT];
    private readonly List<Pointer> pointers = new();
    private readonly System.Text.StringBuilder typed = new();
    private readonly System.Text.StringBuilder typedThisFrame = new();
    private string typedText = "";

    /// <summary>Pointers this frame: began, moved, held or ended.</summary>
    public IReadOnlyList<Pointer> Pointers => pointers;

    /// <summary>Where the mouse or the last touch was last seen, in screen pixels.</summary>
    public Vector2 LastPointerPosition { get; private set; }

    /// <summary>Mouse wheel movement this frame (positive away from the player).</summary>
    public float ScrollDelta { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText => typedText;

    // ---- written by hosts -------------------------------------------------------------------

    public void SetKey(Key key, bool held) => keysHeld[(int)key] = held;

    public void SetButton(GamepadButton button, bool held) => buttonsHeld[(int)button] = held;

    public void SetAxis(GamepadAxis axis, float value) => axes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void SetPointers(IEnumerable<Pointer> current)
    {
        pointers.Clear();
        pointers.AddRange(current);
        if (pointers.Count > 0) LastPointerPosition = pointers[^1].position;
    }

    public void AddPointer(Pointer p)
    {
        pointers.Add(p);
        LastPointerPosition = p.position;
    }

    public void ClearPointers() => pointers.Clear();

    public void SetMousePosition(Vector2 position) => LastPointerPosition = position;

    public void Type(string text) => typed.Append(text);

    // ---- read by the game -------------------------------------------------------------------

    public bool GetKey(Key key) => keysHeld[(int)key];

    public bool GetKeyDown(Key key) => keysHeld[(int)key] && !keysPrev[(int)key];

    public bool GetKeyUp(Key key) => !keysHeld[(int)key] && keysPrev[(int)key];

    public bool GetButton(GamepadButton b) => buttonsHeld[(int)b];

    public bool GetButtonDown(GamepadButton b) => buttonsHeld[(int)b] && !buttonsPrev[(int)b];

    public bool GetButtonUp(GamepadButton b) => !buttonsHeld[(int)b] && buttonsPrev[(int)b];

    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    public Vector2 LeftStick => new(axes[(int)GamepadAxis.LeftX], axes[(int)GamepadAxis.LeftY]);

    public Vector2 RightStick => new(axes[(int)GamepadAxis.RightX], axes[(int)GamepadAxis.RightY]);

    public bool TryGetPointer(int id, out Pointer pointer)
    {
        foreach (var p in pointers)
            if (p.id == id) { pointer = p; return true; }
        pointer = default;
        return false;
    }

    internal void BeginFrame()
    {
        typedThisFrame.Clear();
        typedThisFrame.Append(typed);
        typed.Clear();
        typedText = typedThisFrame.Length == 0 ? "" : typedThisFrame.ToString();
    }

    internal void EndFrame()
    {
        Array.Copy(keysHeld, keysPrev, keysHeld.Length);
        Array.Copy(buttonsHeld, buttonsPrev, buttonsHeld.Length);
        ScrollDelta = 0;
        // Ended pointers vanish; the others are held until the host says otherwise.
        for (int i = pointers.Count - 1; i >= 0; i--)
        {
            var p = pointers[i];
            if (p.phase is PointerPhase.Ended or PointerPhase.Canceled) pointers.RemoveAt(i);
            else if (p.phase != PointerPhase.Stationary) pointers[i] = p with { phase = PointerPhase.Stationary };
        }
    }
}
