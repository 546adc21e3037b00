using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Services;
using LastWand.Engine.UI;
using LastWand.Game.Content;

namespace LastWand.Bench.Content;

/// <summary>
/// "startup [--runs N]": how soon a player sees the game. First in this process, from a cold start to the start
/// scene's first frame ready to draw (the art set painted, the scene built, one frame stepped and its interface
/// collected). Then, in a window, the "first frame drawn" time that the game itself logs, for the executable of the
/// build folder (src/LastWand.Desktop/bin/Release) and for the published release of this machine
/// (artifacts/RID/lastwand, made by build/release.sh): the median of N starts each, taken in turns, after one start
/// of each that is not counted (the release's very first start, which unpacks the native libraries, is shown apart).
/// </summary>
public static partial class StartupBench
{
    private const int DEFAULT_RUNS = 5;

    public static int Run(string[] args)
    {
        var runs = args.Length == 2 && args[0] == "--runs" && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DEFAULT_RUNS;
        var data = Directory.CreateTempSubdirectory("lastwand-startup-");
        try
        {
            return Run(runs, data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Run(int runs, string data)
    {
        // A launch that logs an error is no launch to time.
        if (!InProcess(data)) return 1;
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            Console.WriteLine("startup: the windowed starts need a display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench/LastWand.Bench -- startup");
            return 1;
        }
        var root = RepositoryRoot();
        var exe = OperatingSystem.IsWindows() ? "lastwand.exe" : "lastwand";
        var buildFolder = Path.Combine(root, "src", "LastWand.Desktop", "bin", "Release", "net10.0", exe);
        var published = Path.Combine(root, "artifacts", RuntimeInformation.RuntimeIdentifier, exe);
        if (!File.Exists(buildFolder))
        {
            Console.WriteLine($"startup: no build folder executable at {buildFolder}; build it first: dotnet build -c Release src/LastWand.Desktop");
            return 1;
        }
        if (!File.Exists(published))
        {
            Console.WriteLine($"startup: no release at {published}; build it first: build/release.sh {RuntimeInformation.RuntimeIdentifier}");
            return 1;
        }
        var extract = Path.Combine(data, "extract");
        // The first start of each is not counted: the release's unpacks the native libraries, and both fill the disk cache.
        var firstBuild = FirstFrame(buildFolder, data, extractTo: null);
        var firstRelease = FirstFrame(published, data, extract);
        if (firstBuild == null || firstRelease == null) return 1;
        Console.WriteLine($"first start: build folder {firstBuild:0} ms, published {firstRelease:0} ms (unpacking the native libraries)");
        // Taken in turns, so that whatever else the machine does weighs on both alike.
        var fromBuild = new List<double>();
        var fromRelease = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var b = FirstFrame(buildFolder, data, extractTo: null);
            var r = FirstFrame(published, data, extract);
            if (b == null || r == null) return 1;
            fromBuild.Add(b.Value);
            fromRelease.Add(r.Value);
        }
        var buildMedian = Report("build folder", buildFolder, fromBuild);
        var releaseMedian = Report("published", published, fromRelease);
        Console.WriteLine($"startup: first frame drawn, published {releaseMedian:0} ms, build folder {buildMedian:0} ms " +
            $"(ratio {releaseMedian / buildMedian:0.00}; median of {runs} starts each)");
        return 0;
    }

    private static double Report(string what, string program, List<double> times)
    {
        times.Sort();
        var median = times[times.Count / 2];
        Console.WriteLine($"{what} ({program}): first frame drawn, median {median:0} ms, best {times[0]:0} ms, worst {times[^1]:0} ms");
        return median;
    }

    private static bool InProcess(string data)
    {
        var log = new MemoryLog();
        var world = new World(new WorldOptions { Seed = 1, Log = log, Scenes = GameScenes.CreateRegistry(), ScreenWidth = 1920, ScreenHeight = 1080 });
        PlatformServices.Create(new DataPaths(data, data, data), log).RegisterIn(world);
        var host = new HeadlessHost(world);
        world.LoadScene(GameScenes.START_SCENE);
        host.Step();
        new UIRenderList().Build(world);
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"In this process: first frame of \"{GameScenes.START_SCENE}\" ready {sinceStart.TotalMilliseconds:0} ms after the process started");
        Game.Content.Sounds.GameSounds.StartMaking(log).Wait();
        foreach (var line in log.Lines) Console.WriteLine("  log: " + line);
        return !log.Lines.Any(l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    private static double? FirstFrame(string program, string dataDir, string? extractTo)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--frames", "2", "--data-dir", dataDir }) info.ArgumentList.Add(a);
        if (extractTo != null) info.Environment["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = extractTo;
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var match = FirstFrameLine().Match(stdout);
        if (process.ExitCode == 0 && match.Success) return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        Console.WriteLine($"startup: {program} exited with {process.ExitCode} and logged no first frame:\n{stdout}{stderr.Result}");
        return null;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "LastWand.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The benchmark runs from a checkout: LastWand.slnx was not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
