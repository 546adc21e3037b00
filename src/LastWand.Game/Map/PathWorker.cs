using System.Runtime.ExceptionServices;

namespace LastWand.Game.Map;

/// <summary>
/// The worker thread path searches run on. A request hands its job over and blocks until it is done,
/// so requests never overlap and the caller's frame waits for the finished route. Handing a job over
/// costs no allocation: one long-lived thread and two reusable signals.
/// </summary>
internal sealed class PathWorker
{
    /// <summary>The one worker of the process; requests from several worlds take turns on it.</summary>
    public static readonly PathWorker Shared = new();

    private readonly object gate = new();
    private readonly ManualResetEventSlim jobReady = new(false);
    private readonly ManualResetEventSlim jobDone = new(false);
    private FindPathJob pending;
    private ExceptionDispatchInfo? failure;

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
            jobReady.Set();
            jobDone.Wait();
            pending = default;
            failure?.Throw();
        }
    }

    private void Loop()
    {
        while (true)
        {
            jobReady.Wait();
            jobReady.Reset();
            try { pending.Execute(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            jobDone.Set();
        }
    }
}
