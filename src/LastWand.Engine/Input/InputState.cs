using System.Numerics;

namespace LastWand.Engine.Input;

/// <summary>
/// What the player does this frame. The host writes it before each step (keys held, pointers, gamepad),
/// and the world derives pressed and released from the previous frame.
/// </summary>
/// <remarks>
/// The pointer list is the frame's queue of pointer edges, in the order they happened: one pointer may appear
/// more than once, so a press and a release that both came between two frames (a touchpad tap, a synthetic
/// click) reach the interface as a press followed by a release in the same frame, and click once.
/// </remarks>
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

    /// <summary>The kind of device the player used last, as the host saw it; the HUD follows it.</summary>
    public InputDevice LastDevice { get; set; }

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

    /// <summary>
    /// A press and release of pointer <paramref name="id"/> at <paramref name="position"/> that both happened since
    /// the last frame: queued as a pointer that begins and then ends this frame.
    /// </summary>
    public void AddTap(int id, Vector2 position)
    {
        AddPointer(new Pointer(id, position, PointerPhase.Began));
        AddPointer(new Pointer(id, position, PointerPhase.Ended));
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

    /// <summary>The latest state of pointer <paramref name="id"/> this frame (its last edge when it has several).</summary>
    public bool TryGetPointer(int id, out Pointer pointer)
    {
        for (int i = pointers.Count - 1; i >= 0; i--)
            if (pointers[i].id == id) { pointer = pointers[i]; return true; }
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

    // Whether pointer i is followed in the queue by another edge of the same pointer.
    private bool HasLaterEdge(int i)
    {
        for (int j = i + 1; j < pointers.Count; j++)
            if (pointers[j].id == pointers[i].id) return true;
        return false;
    }

    internal void EndFrame()
    {
        Array.Copy(keysHeld, keysPrev, keysHeld.Length);
        Array.Copy(buttonsHeld, buttonsPrev, buttonsHeld.Length);
        ScrollDelta = 0;
        // Only a pointer's last edge of the frame counts on; ended pointers vanish, the others are held until the
        // host says otherwise.
        var kept = 0;
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (p.phase is PointerPhase.Ended or PointerPhase.Canceled || HasLaterEdge(i)) continue;
            pointers[kept++] = p.phase == PointerPhase.Stationary ? p : p with { phase = PointerPhase.Stationary };
        }
        pointers.RemoveRange(kept, pointers.Count - kept);
    }
}
