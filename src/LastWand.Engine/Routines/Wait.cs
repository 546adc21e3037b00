namespace LastWand.Engine.Routines;

/// <summary>
/// What a routine waits for before it resumes: the next frame, seconds of game time, a condition,
/// or another routine. A value type, so yielding a wait allocates nothing.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind kind;
    internal readonly float seconds;
    internal readonly Func<bool>? condition;
    internal readonly Routine? other;

    private Wait(WaitKind kind, float seconds, Func<bool>? condition, Routine? other)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.condition = condition;
        this.other = other;
    }

    /// <summary>Resume in the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Resume in the first frame in which <paramref name="s"/> seconds of game time have passed.</summary>
    public static Wait Seconds(float s) => new(WaitKind.Seconds, s, null, null);

    /// <summary>Resume in the first frame (from the next one on) in which <paramref name="predicate"/> is true.</summary>
    public static Wait Until(Func<bool> predicate) => new(WaitKind.Until, 0, predicate, null);

    /// <summary>Resume in the first frame (from the next one on) in which <paramref name="predicate"/> is false.</summary>
    public static Wait While(Func<bool> predicate) => new(WaitKind.While, 0, predicate, null);

    /// <summary>Resume once <paramref name="routine"/> has finished or been stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, 0, null, routine);
}

internal enum WaitKind : byte
{
    Frame,
    Seconds,
    Until,
    While,
    Routine,
}
