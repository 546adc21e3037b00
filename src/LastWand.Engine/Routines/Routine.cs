using LastWand.Engine.Core;

namespace LastWand.Engine.Routines;

/// <summary>Handle of a running routine: a C# iterator that yields <see cref="Wait"/> values.</summary>
public sealed class Routine
{
    private readonly RoutineScheduler scheduler;
    internal IEnumerator<Wait>? body;
    internal Wait current;
    internal float resumeAt;
    internal int lastStepFrame;
    internal Routine? waiter;

    internal Routine(RoutineScheduler scheduler, Behaviour owner, IEnumerator<Wait> body)
    {
        this.scheduler = scheduler;
        Owner = owner;
        this.body = body;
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
