using System.Runtime.ExceptionServices;

namespace LastWand.Game.Map;

/// <summary>
/// The worker thread path searches run on. A request hands its job over and blocks until it is done,
/// so requests never overlap and the caller's frame waits for the finished route. Handing a job over
/// costs no allocation: one long-lived thread, a pair of counters and two reusable signals.
/// </summary>
/// <remarks>
/// A search takes tens of microseconds, less than putting a thread to sleep and waking it, so both sides
/// first spin on the counters for a short while and only then sleep on their signal.
/// </remarks>
internal sealed class PathWorker
{
    /// <summary>The one worker of the process; requests from several worlds take turns on it.</summary>
    public static readonly PathWorker Shared = new();

    /// <summary>How long either side spins before it sleeps: longer than most searches, short enough not to matter idle.</summary>
    private static readonly long SPIN_TICKS = System.Diagnostics.Stopwatch.Frequency / 5000;

    private readonly object gate = new();
    private readonly ManualResetEventSlim jobReady = new(false);
    private readonly ManualResetEventSlim jobDone = new(false);
    private FindPathJob pending;
    private ExceptionDispatchInfo? failure;
    private long requested;
    private long finished;

    private PathWorker()
    {
        var thread = new Thread(Loop) { IsBackground = true, Name = "Path worker" };
        thread.Start();
    }

    /// <summary>Runs the job on the worker and returns when it has finished.</summary>
    public void Run(in FindPathJob job)
    {
        lock (gate)
        {
            pending = job;
            failure = null;
            jobDone.Reset();
            long ticket = Interlocked.Increment(ref requested);
            jobReady.Set();
            if (!SpinUntil(ref finished, ticket)) jobDone.Wait();
            pending = default;
            failure?.Throw();
        }
    }

    private void Loop()
    {
        long served = 0;
        while (true)
        {
            if (!SpinUntil(ref requested, served + 1)) jobReady.Wait();
            jobReady.Reset();
            // A request may have arrived between the reset and here: the counter, not the signal, decides.
            if (Volatile.Read(ref requested) <= served) continue;
            served++;
            try { pending.Execute(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            Volatile.Write(ref finished, served);
            jobDone.Set();
        }
    }

    private static bool SpinUntil(ref long counter, long value)
    {
        long deadline = System.Diagnostics.Stopwatch.GetTimestamp() + SPIN_TICKS;
        while (true)
        {
            for (int i = 0; i < 32; i++)
            {
                if (Volatile.Read(ref counter) >= value) return true;
                Thread.SpinWait(4);
            }
            if (System.Diagnostics.Stopwatch.GetTimestamp() > deadline) return Volatile.Read(ref counter) >= value;
        }
    }
}
