/*
 * Runs the simulate command in process and checks its exit code, standard output, standard error
 * and JSON file. String writers stand where the console would be, and terminal is false, so
 * finished matches come out as a line each. The Run helper covers runs whose console works; the
 * test of failing outputs calls SimulateCommand.Run itself, to pass a FullWriter or a factory that
 * puts a MatchJsonFile over a FullDiskStream. Matches are really played, so runs that should
 * succeed ask for two or three with a limit of a few seconds.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using LastWand.Desktop.Simulate;
using LastWand.Game.Simulation;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Desktop.Tests.Simulate;

public sealed class SimulateCommandTests
{
    /// <summary>
    /// Makes new writers for the call, so text from one run cannot satisfy a check on another. The
    /// exit code is returned beside both texts because most checks need them together.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = SimulateCommand.Run(args, stdout, stderr, terminal: false);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// One case for each way to go wrong: a value out of range, a value left out and an unknown
    /// name.
    /// </summary>
    [Theory]
    [InlineData("--size", "9")]
    [InlineData("--matches")]
    [InlineData("--frobnicate")]
    public void BadOptionsPrintTheUsageAndExit2(params string[] args)
    {
        var (code, stdout, stderr) = Run(args);

        Assert.Equal(SimulateCommand.USAGE, code);
        // Usage text belongs on standard error; a script reading standard output must get nothing.
        Assert.Equal("", stdout);
        Assert.StartsWith("lastwand simulate: ", stderr, StringComparison.Ordinal);
        Assert.Contains("usage: lastwand simulate [--size 0|1|2]", stderr, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a missing folder", "cannot write /nonexistent-folder/run.jsonl: ")]
    [InlineData("a named pipe", "is a named pipe, not an ordinary file")]
    [InlineData("a device", "cannot write /dev/full: /dev/full is a character device, not an ordinary file")]
    [InlineData("a folder", "is a folder, not an ordinary file")]
    public void AJsonFileThatCannotBeWrittenStopsTheRunBeforeItStarts(string what, string expected)
    {
        // Named pipes made by mkfifo and /dev/full are relied on under Linux alone, so elsewhere
        // these two cases pass without checking anything.
        if (what is "a named pipe" or "a device" && !OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("lastwand-simulate-json-");
        try
        {
            var path = what switch
            {
                "a missing folder" => "/nonexistent-folder/run.jsonl",
                "a device" => "/dev/full",
                "a folder" => folder.FullName,
                _ => Path.Combine(folder.FullName, "fifo"),
            };
            // The pipe must exist before the command looks at the path, hence the wait. Opening a
            // pipe to write normally blocks until something reads it, so a command that opened it
            // without looking first would hang here.
            if (what == "a named pipe") using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();

            var (code, stdout, stderr) = Run("--json", path);

            Assert.Equal(SimulateCommand.FAILED, code);
            // An empty standard output shows that no match line was printed before the path was
            // refused.
            Assert.Equal("", stdout);
            Assert.StartsWith("lastwand simulate: cannot write ", stderr, StringComparison.Ordinal);
            Assert.Contains(expected, stderr, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("standard output", SimulateCommand.FAILED, "lastwand simulate: standard output could not be written (No space left on device)")]
    [InlineData("standard error on a usage error", SimulateCommand.USAGE, "")]
    [InlineData("the JSON file after the first match", SimulateCommand.FAILED, "lastwand simulate: writing run.jsonl failed (No space left on device); it holds the first 1 of 2 matches")]
    public void AnOutputThatFailsMidwayEndsTheRunWithAClearLineAndItsExitCode(string what, int expectedCode, string expectedLine)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The JSON case replaces this stream inside its factory. The variable is declared out here
        // so that the checks after the switch can read what reached the disk.
        var disk = new FullDiskStream(0);
        var args = new[] { "--matches", "2", "--jobs", "2", "--time-limit", "2", "--json", "run.jsonl" };
        int code;
        switch (what)
        {
            case "standard output":
                // Cutting the last two arguments drops --json and its file name, leaving standard
                // output as the one thing that fails.
                code = SimulateCommand.Run(args[..^2], new FullWriter(), stderr, terminal: false);
                break;
            case "standard error on a usage error":
                // 4097 is one above the highest --jobs value. The message about it cannot be
                // written either, yet the exit code must still be the one for a usage error.
                code = SimulateCommand.Run(new[] { "--jobs", "4097" }, stdout, new FullWriter(), terminal: false);
                break;
            default:
                code = SimulateCommand.Run(args, stdout, stderr, terminal: false, (path, plan) =>
                {
                    // Room for the first match's line and half the second's.
                    var first = MatchJson.Line(MatchRunner.Play(0, plan.Seed, plan, LastWand.Game.Content.GameScenes.CreateRegistry()), plan).Length;
                    // If the first line takes 400 bytes, the disk holds 600: the first line fits
                    // and the second breaks off partway.
                    disk = new FullDiskStream(first + first / 2);
                    return new MatchJsonFile(disk, plan, path);
                });
                break;
        }

        Assert.Equal(expectedCode, code);
        // Looks for a line that starts with the text, since other lines may be on standard error
        // too. The usage case passes an empty text and skips this, its standard error being
        // unwritable.
        if (expectedLine.Length > 0) Assert.Contains(stderr.ToString().Split('\n'), l => l.StartsWith(expectedLine, StringComparison.Ordinal));
        if (what.StartsWith("the JSON file", StringComparison.Ordinal))
        {
            // Only the JSON failed: the matches, the table and the last line are all shown.
            var lines = stdout.ToString().TrimEnd().Split('\n');
            Assert.StartsWith("match 2/2", lines[1], StringComparison.Ordinal);
            Assert.Contains("kills: rivals' blows", stdout.ToString(), StringComparison.Ordinal);
            Assert.StartsWith("simulate: 2 matches", lines[^1], StringComparison.Ordinal);
            var kept = Encoding.UTF8.GetString(disk.ToArray());
            // Parses each line that was kept, so a torn second line would throw here. The final
            // line break checked next shows that the file ends on a whole line.
            Assert.Single(kept.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => JsonDocument.Parse(l).RootElement.GetProperty("match").GetInt32() == 0);
            Assert.EndsWith("\n", kept, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void OffATerminalItPrintsALinePerMatchInOrderThenTheTableAndTheLastLine()
    {
        // A new Guid in the name keeps test runs going on at the same time from sharing a file.
        var json = Path.Combine(Path.GetTempPath(), "lastwand-simulate-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            // Three jobs may finish their matches in any order, so the ordered lines below show
            // that the command sorts its output by match and not by finish.
            var (code, stdout, _) = Run("--matches", "3", "--jobs", "3", "--seed", "5", "--time-limit", "4", "--json", json);

            Assert.Equal(SimulateCommand.OK, code);
            // Trimming the line ends removes the carriage return that a StringWriter adds on
            // Windows, which would stop the pattern for the last line from matching.
            var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).ToArray();
            Assert.StartsWith("match 1/3, seed 5: ", lines[0], StringComparison.Ordinal);
            Assert.StartsWith("match 2/3, seed 6: ", lines[1], StringComparison.Ordinal);
            Assert.StartsWith("match 3/3, seed 7: ", lines[2], StringComparison.Ordinal);
            Assert.Contains("kills: rivals' blows", stdout, StringComparison.Ordinal);
            Assert.Contains("simulated frames per second", stdout, StringComparison.Ordinal);
            Assert.Matches(new Regex(@"^simulate: 3 matches, \d+ won, \d+ lost, median length \d+\.\d s, \d+ frames/s$"), lines[^1]);

            var objects = File.ReadAllLines(json).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            // Seeds count up from --seed by match number, 5 + 0, 5 + 1, 5 + 2, and the file keeps
            // that order.
            Assert.Equal(new[] { 5, 6, 7 }, objects.Select(o => o.GetProperty("seed").GetInt32()));
            Assert.All(objects, o =>
            {
                Assert.Equal("100_Players", o.GetProperty("size").GetString());
                // Any of the four outcomes will do: a limit of 4 may cut a match off, and the test
                // is about the format, not who wins.
                Assert.Contains(o.GetProperty("outcome").GetString(), new[] { "won", "lost-rivals", "lost-floor", "cut-off" });
                Assert.Equal(JsonValueKind.Object, o.GetProperty("kills").ValueKind);
            });
        }
        finally
        {
            // File.Delete accepts a file that is not there, so a run that failed before writing
            // still reports its own error.
            File.Delete(json);
        }
    }
}
