using LastWand.Engine.Core;

namespace LastWand.Engine.Routines;

/// <summary>Handle of a running routine: a C# iterator that yields <see cref="Wait"/> values.</summary>
public sealed class Routine
{
    private readonly RoutineScheduler scheduler;
    internal IEnumerator<Wait>? body;
    internal Wait current;
    internal float resumeAt;

    // Whether resumeAt is on the real-time line (an owner that runs while the world is paused) or on game time.
    internal bool onRealTime;
    internal int lastStepFrame;
    internal Routine? waiter;

    // Whether the scheduler's list still holds this routine (a stopped one stays there until the list is compacted).
    internal bool listed;

    internal Routine(RoutineScheduler scheduler, Behaviour owner, IEnumerator<Wait>? body)
    {
        this.scheduler = scheduler;
        Owner = owner;
        this.body = body;
    }

    /// <summary>Whether this handle can carry a new run of <paramref name="owner"/>'s on <paramref name="by"/>: it has ended and is no longer listed.</summary>
    internal bool CanCarry(RoutineScheduler by, Behaviour owner) => body == null && !listed && scheduler == by && Owner == owner;

    /// <summary>Takes up <paramref name="next"/> as if the handle were new.</summary>
    internal void Carry(IEnumerator<Wait> next)
    {
        body = next;
        current = default;
        resumeAt = 0f;
        lastStepFrame = 0;
        waiter = null;
    }

    public Behaviour Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning => body != null;

    /// <summary>Stops the routine; it never resumes. Stopping a finished routine does nothing.</summary>
    public void Stop()
    {
        if (body == null) return;
        scheduler.Remove(this);
    }
}
