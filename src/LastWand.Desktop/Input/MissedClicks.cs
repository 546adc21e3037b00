namespace LastWand.Desktop.Input;

/// <summary>
/// Finds the clicks of the left button that raylib's per-frame state missed, from the X server's own stream of
/// presses and releases (<see cref="X11RawButtons"/>). A click counts as missed when raylib never showed the
/// button down between its press and the frame after its release; it is then handed over once, to be played
/// to the game as a press and a release within one frame.
/// </summary>
/// <remarks>
/// The stream is read a moment after raylib took its own events, so it may be slightly ahead: a press it reports
/// may show in raylib's state only a frame later. A click whose press and release arrive in one read while raylib
/// shows the button up is certainly missed (raylib gets both in one batch); any other is judged a frame after its
/// release, by which time raylib has caught up.
/// </remarks>
public sealed class MissedClicks
{
    private bool open;
    private bool seenDown;
    private bool awaiting;

    /// <summary>Takes this frame's edges (true a press, false a release) and raylib's button state; returns the missed clicks to play now.</summary>
    public int Update(IReadOnlyList<bool> edges, bool raylibDown)
    {
        var missed = 0;
        if (awaiting)
        {
            awaiting = false;
            if (!seenDown && !raylibDown) missed++;
        }
        if (raylibDown) seenDown = true;
        var pressedNow = false;
        foreach (var press in edges)
        {
            if (press)
            {
                open = true;
                pressedNow = true;
                seenDown = raylibDown;
                continue;
            }
            if (!open) continue;
            open = false;
            if (seenDown) continue;
            if (pressedNow && !raylibDown) missed++;
            else awaiting = true;
        }
        return missed;
    }
}
