using LastWand.Engine.Core;

namespace LastWand.Engine.Routines;

/// <summary>
/// Runs the routines of one world. A started routine runs at once up to its first wait; after that,
/// each frame's routine phase resumes those whose wait is over, each at most once per frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> running = new();
    private readonly Dictionary<Behaviour, List<Routine>> byOwner = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<Routine>> freeLists = new();

    internal RoutineScheduler(World world) => this.world = world;

    private bool hasStopped;

    /// <summary>Routines still running.</summary>
    public int Count
    {
        get
        {
            Compact();
            return running.Count;
        }
    }

    public Routine Start(Behaviour owner, IEnumerator<Wait> body) => Start(owner, body, null);

    /// <summary>A handle of <paramref name="owner"/>'s that has not run, to be started later in place of a new one.</summary>
    public Routine Prepare(Behaviour owner) => new(this, owner, null);

    /// <summary>
    /// Starts <paramref name="body"/> as <see cref="Start(Behaviour, IEnumerator{Wait})"/> does, in the handle
    /// <paramref name="ended"/> when that is an ended routine of the same owner, so a routine started again and
    /// again needs no new handle; otherwise in a new one. The old handle then stands for the new run.
    /// </summary>
    public Routine Start(Behaviour owner, IEnumerator<Wait> body, Routine? ended)
    {
        Routine routine;
        if (ended != null && ended.CanCarry(this, owner))
        {
            routine = ended;
            routine.Carry(body);
        }
        else
        {
            routine = new Routine(this, owner, body);
        }
        if (owner.IsDestroyed || !owner.IsActiveAndEnabled)
        {
            // A routine cannot start on a behaviour that cannot run it.
            routine.body = null;
            world.Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.GameObject.name}' is inactive.");
            return routine;
        }
        running.Add(routine);
        routine.listed = true;
        if (!byOwner.TryGetValue(owner, out var list))
        {
            list = freeLists.Count > 0 ? freeLists.Pop() : new List<Routine>();
            byOwner[owner] = list;
        }
        list.Add(routine);
        routine.lastStepFrame = world.Clock.FrameCount;
        Advance(routine);
        return routine;
    }

    private bool stepping;

    internal void StepDue()
    {
        stepping = true;
        var frame = world.Clock.FrameCount;
        var now = world.Clock.GameTime;
        var realNow = world.Clock.UnscaledTime;
        var paused = world.Clock.IsPaused;
        // Routines resume in the order they were started. Those started during this pass are
        // appended and skipped by their lastStepFrame; stopped ones are removed after the pass.
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.body == null || r.lastStepFrame == frame) continue;
            // A paused world's routines stand still, waits and all, except those of what runs while paused.
            if (paused && !r.Owner.GameObject.RunsWhilePaused) continue;
            if (!IsDue(r, r.onRealTime ? realNow : now)) continue;
            r.lastStepFrame = frame;
            Advance(r);
        }
        stepping = false;
        Compact();
    }

    private void Compact()
    {
        if (!hasStopped) return;
        running.RemoveAll(static r =>
        {
            if (r.body != null) return false;
            r.listed = false;
            return true;
        });
        hasStopped = false;
    }

    private static bool IsDue(Routine r, float now)
    {
        var w = r.current;
        switch (w.kind)
        {
            case WaitKind.Frame: return true;
            case WaitKind.Seconds: return now + 1e-6f >= r.resumeAt;
            case WaitKind.Until: return w.condition!();
            case WaitKind.While: return !w.condition!();
            case WaitKind.Routine: return !w.other!.IsRunning;
            default: return true;
        }
    }

    private void Advance(Routine r)
    {
        var body = r.body;
        if (body == null) return;
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch (Exception e)
        {
            Remove(r);
            world.ReportException(r.Owner, e);
            return;
        }
        if (r.body == null) return; // stopped from inside its own step
        if (!more)
        {
            Remove(r);
            return;
        }
        r.current = body.Current;
        if (r.current.kind == WaitKind.Seconds)
        {
            r.onRealTime = r.Owner.GameObject.RunsWhilePaused;
            r.resumeAt = (r.onRealTime ? world.Clock.UnscaledTime : world.Clock.GameTime) + r.current.seconds;
        }
        else if (r.current.kind == WaitKind.Routine) r.current.other!.waiter = r;
    }

    internal void Remove(Routine r)
    {
        if (r.body == null) return;
        r.body = null;
        hasStopped = true;
        var waiter = r.waiter;
        r.waiter = null;
        // A routine waiting for this one resumes in the same routine phase, so nesting adds no frame.
        if (waiter != null && stepping && waiter.body != null && waiter.current.kind == WaitKind.Routine && waiter.current.other == r)
        {
            waiter.lastStepFrame = world.Clock.FrameCount;
            Advance(waiter);
        }
        if (byOwner.TryGetValue(r.Owner, out var list))
        {
            list.Remove(r);
            if (list.Count == 0)
            {
                byOwner.Remove(r.Owner);
                freeLists.Push(list);
            }
        }
    }

    internal void StopAllOwnedBy(Behaviour owner)
    {
        if (!byOwner.TryGetValue(owner, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--) Remove(list[Math.Min(i, list.Count - 1)]);
    }
}
