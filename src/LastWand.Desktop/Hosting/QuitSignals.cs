/*
 * Handlers for Ctrl+C and, outside Windows, SIGTERM only set a flag, which the run loops poll
 * through Requested before each frame; Dispose unhooks both.
 */
using System.Runtime.InteropServices;

namespace LastWand.Desktop.Hosting;

/// <summary>Turns Ctrl+C and SIGTERM into a request to quit at the end of the current frame.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration? term;
    /// <summary>
    /// Set on a signal-handling thread and read by the loop, hence volatile.
    /// </summary>
    private volatile bool requested;

    public QuitSignals()
    {
        Console.CancelKeyPress += OnCancel;
        if (!OperatingSystem.IsWindows()) term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    public bool Requested => requested;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // Stops the runtime from ending the process before the loop can clean up.
        e.Cancel = true;
        requested = true;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancel;
        term?.Dispose();
    }
}
