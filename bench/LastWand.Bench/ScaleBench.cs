using System.Diagnostics;
using System.Globalization;

namespace LastWand.Bench;

/// <summary>
/// "scale": how much faster many jobs play the same matches. The game's own process plays <c>simulate</c>'s 120
/// seeded matches of the smallest size with one job, then with 15, in turn for a few rounds, each run cold as a
/// script runs it; the best frames per second of each count, so a busy moment of a shared machine does not set the
/// figure. Both runs must end with the same results, or the bench fails. Prints last
/// <c>scale: jobs 1 F1 frames/s, jobs 15 F15 frames/s, ratio R (best of N rounds)</c>.
/// Options: [ROUNDS] (default 3).
/// </summary>
public static class ScaleBench
{
    private const int MATCHES = 120;
    private const int MANY_JOBS = 15;
    private const string FRAMES_PER_SECOND = " frames/s";

    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var r) && r > 0 ? r : 3;
        var game = Path.Combine(AppContext.BaseDirectory, "lastwand.dll");
        double bestOne = 0, bestMany = 0;
        string? results = null;
        for (int round = 1; round <= rounds; round++)
        {
            foreach (var jobs in new[] { 1, MANY_JOBS })
            {
                var line = Simulate(game, jobs);
                if (line == null) return 1;
                // "simulate: N matches, W won, L lost, median length T s, F frames/s": all but F must agree.
                var comma = line.LastIndexOf(", ", StringComparison.Ordinal);
                var same = line[..comma];
                var speed = double.Parse(line[(comma + 2)..^FRAMES_PER_SECOND.Length], CultureInfo.InvariantCulture);
                if (results != null && results != same)
                {
                    Console.Error.WriteLine($"scale: {jobs} jobs ended with \"{same}\", not \"{results}\"");
                    return 1;
                }
                results = same;
                Console.WriteLine($"  round {round}, {jobs} jobs: {speed:F0} frames/s");
                if (jobs == 1) bestOne = Math.Max(bestOne, speed);
                else bestMany = Math.Max(bestMany, speed);
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scale: jobs 1 {bestOne:F0} frames/s, jobs {MANY_JOBS} {bestMany:F0} frames/s, ratio {bestMany / bestOne:F2} (best of {rounds} rounds)"));
        return 0;
    }

    // The last line simulate prints, or null (with the reason on stderr) when the run failed.
    private static string? Simulate(string game, int jobs)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { game, "simulate", "--size", "0", "--matches", MATCHES.ToString(CultureInfo.InvariantCulture), "--seed", "1",
            "--jobs", jobs.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var last = output.TrimEnd().Split('\n')[^1].Trim();
        if (process.ExitCode == 0 && last.StartsWith("simulate: ", StringComparison.Ordinal) && last.EndsWith(FRAMES_PER_SECOND, StringComparison.Ordinal))
            return last;
        Console.Error.WriteLine($"scale: simulate with {jobs} jobs exited with {process.ExitCode}: {errors.Result.Trim()} {last}");
        return null;
    }
}
