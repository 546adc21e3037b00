namespace LastWand.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, beside the keys that are down now. The window only reports which keys
/// are down at each frame, so a key that went down and came back up between two frames (a quick tap, or any
/// tap while frames are slow) would leave no trace; with its press remembered here it reads as held for that one
/// frame and as let go on the next, which makes every tap exactly one press.
/// </summary>
public sealed class KeyTaps<TCode> where TCode : notnull
{
    private readonly HashSet<TCode> pressed = new();

    /// <summary>Forgets the presses of the frame before; call once per frame before <see cref="Pressed"/>.</summary>
    public void Clear() => pressed.Clear();

    /// <summary>A press of <paramref name="code"/> since the last frame.</summary>
    public void Pressed(TCode code) => pressed.Add(code);

    /// <summary>Whether the key counts as held this frame: down now, or pressed since the last frame.</summary>
    public bool Held(TCode code, bool down) => down || pressed.Contains(code);
}
