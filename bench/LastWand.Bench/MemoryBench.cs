using System.Diagnostics;
using System.Globalization;

namespace LastWand.Bench;

/// <summary>
/// "memory": the peak resident size of the game's own processes, each run cold as a player or a script runs it:
/// a headless bot match at the million size, the same match in a window (needs a display: run the bench under
/// <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>) and <c>simulate</c> with 15 jobs. Each run gets a data folder of
/// its own. The peak is the process's high-water mark, read while it runs. Prints last
/// <c>memory: headless match X MB, window match Y MB, simulate 15 jobs Z MB</c>.
/// Options: [FRAMES] frames of each match (default 3600, a minute of game time).
/// </summary>
public static class MemoryBench
{
    private const int SIMULATE_JOBS = 15;
    private static readonly TimeSpan POLL = TimeSpan.FromMilliseconds(10);

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0 ? f : 3600;
        var game = Path.Combine(AppContext.BaseDirectory, "lastwand.dll");
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("memory: reads the resident size from /proc, so it runs on Linux only");
            return 1;
        }
        var match = new[] { "--scene", "Game", "--bot", "--seed", "1", "--frames", frames.ToString(CultureInfo.InvariantCulture) };
        var headless = Peak(game, ["--headless", .. match], millionSize: true, out var ok1);
        Console.WriteLine($"  headless match: {headless} MB");
        long? window = null;
        var ok2 = true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Console.Error.WriteLine("memory: no display, so no window match; run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
        else
        {
            window = Peak(game, match, millionSize: true, out ok2);
            Console.WriteLine($"  window match: {window} MB");
        }
        var simulate = Peak(game, ["simulate", "--size", "0", "--matches", (SIMULATE_JOBS * 3).ToString(CultureInfo.InvariantCulture), "--seed", "1",
            "--jobs", SIMULATE_JOBS.ToString(CultureInfo.InvariantCulture), "--time-limit", (frames / 60).ToString(CultureInfo.InvariantCulture)], millionSize: false, out var ok3);
        Console.WriteLine($"  simulate {SIMULATE_JOBS} jobs: {simulate} MB");
        Console.WriteLine($"memory: headless match {headless} MB, window match {(window?.ToString(CultureInfo.InvariantCulture) ?? "-")} MB, simulate {SIMULATE_JOBS} jobs {simulate} MB");
        return ok1 && ok2 && ok3 ? 0 : 1;
    }

    // Runs the game with its own data folder and returns its peak resident size in MB.
    private static long Peak(string game, string[] args, bool millionSize, out bool ok)
    {
        var data = Directory.CreateTempSubdirectory("lastwand-memory-");
        try
        {
            if (millionSize)
            {
                // The largest size, its how-to-play pages already seen, as a player who has played it before.
                File.WriteAllText(Path.Combine(data.FullName, "settings.json"),
                    """{"CurrentGameModeSubIndex": {"type": "int", "value": 2}, "VedivEdudizevTutorialHasBeenViewed": {"type": "bool", "value": true}}""");
            }
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(game);
            foreach (var a in args) info.ArgumentList.Add(a);
            if (args[0] != "simulate")
            {
                info.ArgumentList.Add("--data-dir");
                info.ArgumentList.Add(data.FullName);
            }
            using var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            long peakKb = 0;
            var status = $"/proc/{process.Id}/status";
            while (!process.WaitForExit(POLL)) peakKb = Math.Max(peakKb, HighWaterKb(status));
            ok = process.ExitCode == 0;
            if (!ok) Console.Error.WriteLine($"memory: {string.Join(' ', args)} exited with {process.ExitCode}: {errors.Result.Trim()}");
            _ = output.Result;
            return (peakKb + 512) / 1024;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // VmHWM: the most resident memory the process has held so far.
    private static long HighWaterKb(string status)
    {
        try
        {
            foreach (var line in File.ReadLines(status))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var digits = line.AsSpan(6).Trim().TrimEnd("kB").Trim();
                return long.Parse(digits, CultureInfo.InvariantCulture);
            }
        }
        catch (IOException)
        {
            // The process ended between two readings.
        }
        return 0;
    }
}
