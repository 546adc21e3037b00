/*
 * Gives the smoke tests one way to start a program and collect its exit code and output. RunGame
 * passes the game's assembly to the dotnet host through Run. The first use of Assembly locates the
 * file under the repository root and builds it if it is missing, and that build goes through Run
 * as well.
 */
using System.Diagnostics;

namespace LastWand.Game.Tests.Smoke;

/// <summary>Finds the built <c>lastwand</c> executable of this checkout and runs it as a separate process.</summary>
internal static class DesktopExecutable
{
    /// <summary>
    /// Lazy runs Locate once even when tests ask in parallel, so two builds never compete. It also
    /// keeps an exception, so after a failed build later callers get the same error without a new
    /// attempt.
    /// </summary>
    private static readonly Lazy<string> ASSEMBLY = new(Locate);

    public static string Assembly => ASSEMBLY.Value;

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>Runs <paramref name="program"/> with <paramref name="args"/>; a variable set to null is removed from the environment.</summary>
    public static Result Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutMs = 120_000)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
        {
            foreach (var (key, value) in environment)
            {
                // The child starts with a copy of this process's environment, so a variable that
                // is not mentioned is inherited; only null takes one away.
                if (value == null) info.Environment.Remove(key);
                else info.Environment[key] = value;
            }
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {program}.");
        try
        {
            // Both reads start before the wait. A child that fills an unread pipe would block on
            // writing and never exit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            // The exception leaves through the finally block, which kills the process.
            if (!process.WaitForExit(timeoutMs)) throw new TimeoutException($"{program} did not finish within {timeoutMs} ms.");
            return new Result(process.ExitCode, stdout.Result, stderr.Result);
        }
        finally
        {
            // Pass, fail or time-out, nothing the test started outlives it.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(10_000);
            }
        }
    }

    /// <summary>Runs the game's executable through the dotnet host.</summary>
    public static Result RunGame(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutMs = 120_000) =>
        Run(DotnetHost, new[] { Assembly }.Concat(args), environment, timeoutMs);

    /// <summary>
    /// An empty variable counts as unset; dotnet is then looked up on the PATH.
    /// </summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public static string RepositoryRoot
    {
        get
        {
            // Climbs from the test binaries towards the root and stops at the first folder holding
            // the solution file.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "LastWand.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("The checkout holding LastWand.slnx was not found above the test binaries.");
        }
    }

    // The solution build puts the executable beside its project; build it when the tests run on their own.
    private static string Locate()
    {
        var project = Path.Combine(RepositoryRoot, "src", "LastWand.Desktop");
        // The tests' own output path tells which configuration they were built in, so the game is
        // taken from the same one.
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var path = Path.Combine(project, "bin", configuration, "net10.0", "lastwand.dll");
        if (File.Exists(path)) return path;
        // Calls Run, not RunGame, which would ask for Assembly while its value is still being
        // computed. A build gets ten minutes instead of two.
        var build = Run(DotnetHost, new[] { "build", Path.Combine(project, "LastWand.Desktop.csproj"), "-c", configuration, "-nologo", "-v", "quiet" }, timeoutMs: 600_000);
        // The file is checked as well as the exit code, since a build can succeed and still put
        // its output elsewhere.
        if (build.ExitCode != 0 || !File.Exists(path)) throw new InvalidOperationException($"Building the desktop executable failed:\n{build.Stdout}\n{build.Stderr}");
        return path;
    }
}
