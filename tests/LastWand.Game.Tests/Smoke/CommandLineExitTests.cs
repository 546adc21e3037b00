/*
 * Starts the real executable as a separate process and judges it by exit code, output and the
 * files it leaves. The cases cover bad arguments, settings and log targets that are no ordinary
 * files, a match log aimed at the game's own files, a missing display and a plain headless run.
 * Tests that need files make a temporary folder, pass it as the home or data folder, and delete it
 * in a finally block once DesktopExecutable.RunGame has returned. Exit code 2 stands for a refused
 * command line, 1 for no display and 0 for a normal end.
 */
using System.Diagnostics;

namespace LastWand.Game.Tests.Smoke;

public class CommandLineExitTests
{
    /// <summary>
    /// Besides unreadable values, these cover a well-formed but refused window size, an option
    /// standing where a value belongs, an empty value in both spellings, and an option at the end
    /// with its value missing.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--window", "640by480")]
    [InlineData("--window", "20x20")]
    [InlineData("--seed", "many")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--scene", "--headless", "--frames", "5")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir=", "--headless")]
    [InlineData("--headless", "--frames", "5", "--frames")]
    [InlineData("--headless", "--match-log")]
    public void BadArgumentsPrintUsageOnStderrAndExitWith2(params string[] args)
    {
        // A home of its own, so that a run which wrongly goes ahead cannot touch the real one.
        var home = Directory.CreateTempSubdirectory("lastwand-usage-");
        try
        {
            // With both display variables removed, a run that goes ahead has no screen to open a
            // window on; with the XDG variables removed, HOME is what leads to the user's folders.
            var result = DesktopExecutable.RunGame(args, new Dictionary<string, string?>
            {
                ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["HOME"] = home.FullName,
                ["XDG_CONFIG_HOME"] = null, ["XDG_DATA_HOME"] = null, ["XDG_STATE_HOME"] = null,
            });
            Assert.Equal(2, result.ExitCode);
            Assert.Contains("Usage:", result.Stderr);
            Assert.Contains("lastwand: ", result.Stderr);
            // An empty home shows that the arguments were refused before any file or folder was
            // created there.
            Assert.Empty(home.GetFileSystemInfos());
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("half a surrogate pair")]
    [InlineData("named pipe")]
    [InlineData("link to an endless device")]
    public void ASettingsFileTheGameCannotTakeStillLetsItStartAndEnd(string what)
    {
        // The surrogate case is an ordinary file and runs on every system; the other two need
        // mkfifo or /dev/zero.
        if (what != "half a surrogate pair" && !OperatingSystem.IsLinux()) return;
        var data = Directory.CreateTempSubdirectory("lastwand-badsettings-");
        var settings = Path.Combine(data.FullName, "settings.json");
        try
        {
            switch (what)
            {
                case "half a surrogate pair":
                    File.WriteAllText(settings, """{"FirstLaunch": {"type": "int", "value": 0}, "Nickname": {"type": "string", "value": "\ud800x"}}""");
                    break;
                case "named pipe":
                    // Opening a pipe for reading waits for a writer, and none ever comes, so the
                    // game must look at what kind of file it is before opening it.
                    using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", settings)) mkfifo.WaitForExit();
                    break;
                default:
                    // Reading this link to its end would never finish.
                    File.CreateSymbolicLink(settings, "/dev/zero");
                    break;
            }

            var result = DesktopExecutable.RunGame(new[] { "--headless", "--scene", "Main", "--frames", "5", "--data-dir", data.FullName },
                new Dictionary<string, string?> { ["DISPLAY"] = null });

            Assert.True(result.ExitCode == 0, result.Stderr);
            Assert.Contains("Headless run ended after 5 frames", result.Stdout);
            if (what == "half a surrogate pair")
            {
                // A damaged ordinary file is set aside under a new name, whereas a pipe or link
                // stays where it is and is reported by a single ERROR line.
                Assert.Single(data.GetFiles("settings.json.corrupt-*"));
                Assert.Contains("damaged", result.Stdout);
            }
            else
            {
                Assert.Single(result.Stdout.Split('\n'), l => l.Contains("ERROR") && l.Contains("not an ordinary file"));
                // The link's own target is asked for as well, so the entry counts as present even
                // if following it fails.
                Assert.True(File.Exists(settings) || Directory.Exists(settings) || new FileInfo(settings).LinkTarget != null);
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("the match log on /dev/full")]
    [InlineData("the match log on a named pipe")]
    [InlineData("the match log on a folder")]
    [InlineData("the log file a named pipe")]
    public void AnOutputThatIsNoOrdinaryFileIsRefusedAtOnceWithOneWarningAndTheMatchPlaysAsWithAFile(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        var withFile = Directory.CreateTempSubdirectory("lastwand-matchlog-file-");
        var refused = Directory.CreateTempSubdirectory("lastwand-matchlog-refused-");
        try
        {
            // The wording of each case picks the setup: this path becomes the folder or the pipe,
            // and stays unused for /dev/full and for the log file case.
            var target = Path.Combine(refused.FullName, what.EndsWith("folder", StringComparison.Ordinal) ? "folder" : "fifo");
            if (what.EndsWith("folder", StringComparison.Ordinal)) Directory.CreateDirectory(target);
            // In the log file case the pipe takes the place of lastwand.log, and the match log
            // goes to an ordinary file, so only the former can cause the warning.
            var fifo = what.StartsWith("the log file", StringComparison.Ordinal) ? Path.Combine(refused.FullName, "lastwand.log") : target;
            if (what.Contains("named pipe", StringComparison.Ordinal)) using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", fifo)) mkfifo.WaitForExit();
            var matchLog = what.Contains("/dev/full", StringComparison.Ordinal) ? "/dev/full"
                : what.StartsWith("the log file", StringComparison.Ordinal) ? Path.Combine(refused.FullName, "match.jsonl") : target;
            // Seed, scene, bot and frame count are the same for both runs, which makes their
            // matches comparable; only the folder and the log target differ.
            string[] Args(DirectoryInfo data, string log) =>
                new[] { "--headless", "--bot", "--scene", "Game", "--seed", "1", "--frames", "6000", "--data-dir", data.FullName, "--match-log", log };

            var plain = DesktopExecutable.RunGame(Args(withFile, Path.Combine(withFile.FullName, "match.jsonl")), new Dictionary<string, string?> { ["DISPLAY"] = null });
            // A shorter limit than the default 120 s, so a game stuck on a pipe fails the test
            // soon.
            var result = DesktopExecutable.RunGame(Args(refused, matchLog), new Dictionary<string, string?> { ["DISPLAY"] = null }, timeoutMs: 30_000);

            Assert.Equal(0, plain.ExitCode);
            Assert.True(result.ExitCode == 0, result.Stderr);
            // Exactly one line may hold a warning: a refused output must not be tried and reported
            // again for later entries.
            var warning = Assert.Single(result.Stdout.Split('\n'), l => l.Contains(" WARN ", StringComparison.Ordinal));
            Assert.Contains("not an ordinary file", warning, StringComparison.Ordinal);
            // The same match to the same end: a start and a decision with the same names.
            string[] Statuses(DirectoryInfo data) => File.ReadAllLines(Path.Combine(data.FullName, "statistics.jsonl"))
                .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).Select(e => e.GetProperty("status").GetString() + " " + e.GetProperty("names").ToString()).ToArray();
            // Two lines, the start and the decision, show that 6000 frames are enough to finish
            // this match; without this check, two unfinished runs could also compare equal.
            Assert.Equal(2, Statuses(withFile).Length);
            Assert.Equal(Statuses(withFile), Statuses(refused));
        }
        finally
        {
            withFile.Delete(recursive: true);
            refused.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each name reaches an own file by another route: directly, through a detour in the path,
    /// through a symbolic link, and through a hard link, which no comparison of paths can uncover.
    /// </summary>
    [Theory]
    [InlineData("settings.json", "settings file")]
    [InlineData("sub/../statistics.jsonl", "statistics file")]
    [InlineData("link-to-the-log", "log file")]
    [InlineData("hard-link-to-the-settings", "settings file under another name")]
    public void AMatchLogOntoTheGamesOwnFilesIsRefusedInOneLineAndTouchesNothing(string name, string what)
    {
        if (name.StartsWith("hard", StringComparison.Ordinal) && !OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var data = Directory.CreateTempSubdirectory("lastwand-ownfiles-");
        try
        {
            // The folder must exist for the path sub/../statistics.jsonl to lead anywhere on
            // systems that walk it step by step.
            Directory.CreateDirectory(Path.Combine(data.FullName, "sub"));
            foreach (var own in new[] { "settings.json", "statistics.jsonl", "lastwand.log" }) File.WriteAllText(Path.Combine(data.FullName, own), own + " keeps this\n");
            File.CreateSymbolicLink(Path.Combine(data.FullName, "link-to-the-log"), Path.Combine(data.FullName, "lastwand.log"));
            // Without -s, ln makes a hard link: a second name for the same file, not a pointer to
            // the first.
            using (var ln = Process.Start("ln", new[] { Path.Combine(data.FullName, "settings.json"), Path.Combine(data.FullName, "hard-link-to-the-settings") }))
                ln.WaitForExit();

            var result = DesktopExecutable.RunGame(new[] { "--headless", "--frames", "5", "--data-dir", data.FullName, "--match-log", Path.Combine(data.FullName, name) },
                new Dictionary<string, string?> { ["DISPLAY"] = null });

            Assert.Equal(2, result.ExitCode);
            // Exactly one line is allowed, so the usage text must not follow this refusal.
            var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("lastwand: --match-log ", line, StringComparison.Ordinal);
            Assert.Contains($"is the game's own {what}", line, StringComparison.Ordinal);
            // The game's log is compared too, so the refusal has to come before the game starts
            // writing its own files.
            foreach (var own in new[] { "settings.json", "statistics.jsonl", "lastwand.log" })
                Assert.Equal(own + " keeps this\n", File.ReadAllText(Path.Combine(data.FullName, own)));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void MapToolsAreReachedThroughTheExecutable()
    {
        // With no subcommand given, the map tools answer with their own usage text.
        var result = DesktopExecutable.RunGame(new[] { "map" });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("lastwand map check", result.Stderr);
    }

    /// <summary>
    /// Null removes DISPLAY altogether, while :987 sets it to a name nobody serves; both must end
    /// in the same message.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":987")] // named, but no server answers there
    public void WithoutADisplayOneClearLineAndExitCode1(string? display)
    {
        var data = Directory.CreateTempSubdirectory("lastwand-nodisplay-");
        try
        {
            var result = DesktopExecutable.RunGame(new[] { "--frames", "5", "--data-dir", data.FullName },
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
            Assert.Equal(1, result.ExitCode);
            // The whole of stderr is compared, so a stack trace or a library's own complaint
            // beside this line fails the test.
            Assert.Equal("lastwand: no display available (set DISPLAY or use --headless)", result.Stderr.Trim());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void HeadlessRunStopsAfterTheFramesAskedFor()
    {
        var data = Directory.CreateTempSubdirectory("lastwand-headless-");
        try
        {
            var result = DesktopExecutable.RunGame(new[] { "--headless", "--frames", "30", "--seed", "7", "--data-dir", data.FullName },
                new Dictionary<string, string?> { ["DISPLAY"] = null });
            Assert.Equal(0, result.ExitCode);
            Assert.Contains("Headless run ended after 30 frames", result.Stdout);
            // The log must land in the folder given by --data-dir.
            Assert.True(File.Exists(Path.Combine(data.FullName, "lastwand.log")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
