using System.Diagnostics;

namespace LastWand.Desktop.Hosting;

/// <summary>Time since the process started, runtime start-up included, for the start-up line in the log.</summary>
internal static class StartupClock
{
    public static double MillisecondsSinceLaunch()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
