using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace LastWand.Game.Map;

/// <summary>
/// A worker thread path searches can be handed to; the game's own requests search on the thread that
/// asks. A request hands its job over and blocks until that search is done, so the caller's frame
/// waits for the finished route. Worlds stepped on several threads can
/// request at the same time: the request that finds the worker taken runs its search on its own thread
/// instead of queueing, so parallel matches never wait on each other. Handing a job over costs no
/// allocation: one long-lived thread, a pair of generation counters and two reusable signals.
/// </summary>
/// <remarks>
/// A search takes tens of microseconds, less than putting a thread to sleep and waking it, so both sides
/// first spin on their counter for a short while and only then sleep on their signal. While one side
/// spins it keeps a core busy, which is why more workers do not pay: with a worker per parallel match
/// the spinning halves the cores left for searching.
/// <para>
/// The counters, not the signals, say which search has finished: a request waits until the finished
/// count reaches its own ticket, and a signal left over from an earlier search only makes it look once more.
/// </para>
/// </remarks>
internal sealed class PathWorker
{
    /// <summary>How long either side spins before it sleeps: longer than most searches, short enough not to matter idle.</summary>
    private static readonly long SPIN_TICKS = Stopwatch.Frequency / 5000;

    // While spinning, the counter is checked this often between reads of the clock, with a short pause after each check.
    private const int CHECKS_PER_CLOCK_READ = 32;
    private const int SPIN_ITERATIONS = 4;

    private readonly ManualResetEventSlim jobPosted = new(false);
    private readonly ManualResetEventSlim jobCompleted = new(false);
    private readonly Action? pauseAfterCompletion;
    private int taken;
    private FindPathJob job;
    private ExceptionDispatchInfo? failure;
    private long posted;
    private long completed;

    /// <param name="pauseAfterCompletion">
    /// Run on the worker after it has published a search as finished and before it signals so: lets a
    /// test hold the worker where a late signal could reach the next request.
    /// </param>
    internal PathWorker(Action? pauseAfterCompletion)
    {
        this.pauseAfterCompletion = pauseAfterCompletion;
        var thread = new Thread(Loop) { IsBackground = true, Name = "Path worker" };
        thread.Start();
    }

    /// <summary>Runs the job on the worker (or here, when another thread holds it) and returns when it has finished.</summary>
    public void Run(in FindPathJob request)
    {
        if (Volatile.Read(ref taken) != 0 || Interlocked.CompareExchange(ref taken, 1, 0) != 0)
        {
            request.Execute();
            return;
        }
        try
        {
            job = request;
            // Only the holder posts, so no other request can take this ticket.
            long ticket = posted + 1;
            Volatile.Write(ref posted, ticket);
            jobPosted.Set();
            AwaitCount(ref completed, ticket, jobCompleted);
            job = default;
            var error = failure;
            failure = null;
            error?.Throw();
        }
        finally
        {
            Volatile.Write(ref taken, 0);
        }
    }

    private void Loop()
    {
        long served = 0;
        while (true)
        {
            AwaitCount(ref posted, served + 1, jobPosted);
            served++;
            // The search works on its own copy of the job; once completion is published, nothing of the
            // request (its route list, buffers or slot) is touched again.
            var current = job;
            try
            {
                current.Execute();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            Volatile.Write(ref completed, served);
            pauseAfterCompletion?.Invoke();
            jobCompleted.Set();
        }
    }

    /// <summary>Returns once <paramref name="counter"/> has reached <paramref name="value"/>.</summary>
    private static void AwaitCount(ref long counter, long value, ManualResetEventSlim signal)
    {
        if (SpinUntil(ref counter, value)) return;
        while (true)
        {
            // Reset, then look: a signal set before the reset was for a count already visible here, and
            // one set after it wakes the wait below.
            signal.Reset();
            if (Volatile.Read(ref counter) >= value) return;
            signal.Wait();
        }
    }

    private static bool SpinUntil(ref long counter, long value)
    {
        long deadline = Stopwatch.GetTimestamp() + SPIN_TICKS;
        while (true)
        {
            for (int i = 0; i < CHECKS_PER_CLOCK_READ; i++)
            {
                if (Volatile.Read(ref counter) >= value) return true;
                Thread.SpinWait(SPIN_ITERATIONS);
            }
            if (Stopwatch.GetTimestamp() > deadline) return Volatile.Read(ref counter) >= value;
        }
    }
}
