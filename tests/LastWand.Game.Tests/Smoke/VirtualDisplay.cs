using System.Diagnostics;

namespace LastWand.Game.Tests.Smoke;

/// <summary>
/// A virtual X server of the test's own, ended with the test whatever its outcome. Started directly rather than
/// through <c>xvfb-run</c>: that script guesses a free display number (two tests at once can pick the same one),
/// and when cleaning up after a slow run fails it exits with its own code (5) and leaves its server running. Here
/// the server picks its number itself (<c>-displayfd</c>) and is killed and waited for in <see cref="Dispose"/>.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan START_PATIENCE = TimeSpan.FromSeconds(60);

    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value that reaches this server, such as ":3".</summary>
    public string Name { get; }

    /// <summary>Where the server program is, or null when it is not installed.</summary>
    public static string? Program => FindOnPath("Xvfb");

    /// <summary>Starts a server with <paramref name="serverArgs"/> (such as "-screen 0 1280x720x24") and waits until it takes connections.</summary>
    public static VirtualDisplay Start(string program, params string[] serverArgs)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The server writes its display number on standard output once it is ready.
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp" }.Concat(serverArgs)) info.ArgumentList.Add(a);
        var server = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {program}.");
        try
        {
            var errors = server.StandardError.ReadToEndAsync();
            var number = server.StandardOutput.ReadLineAsync();
            if (!number.Wait(START_PATIENCE) || string.IsNullOrWhiteSpace(number.Result))
                throw new InvalidOperationException($"{program} did not start within {START_PATIENCE.TotalSeconds:0} s: {(server.HasExited ? errors.Result : "no answer")}");
            return new VirtualDisplay(server, ":" + number.Result.Trim());
        }
        catch
        {
            End(server);
            throw;
        }
    }

    public void Dispose() => End(server);

    private static void End(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
