using LastWand.Engine.Services;

namespace LastWand.Engine.Tests.Services;

public class FileLogTests
{
    private static readonly FixedTime TIME = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, 89, TimeSpan.FromHours(2)));

    [Fact]
    public void EachMessageIsOneStampedLineInTheFileAndOnTheEcho()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "state", "lastwand.log");
        var echo = new StringWriter();
        using (var log = new FileLog(path, echo, TIME))
        {
            log.Info("NumberOfGamesPlayed: 2");
            log.Warning("low volume");
            log.Error("first\nsecond\r\nthird");
            log.Warning("Setting '\u001b[2J\u001b]0;owned\u0007\u202Eevil\ud800' 🎩");
        }

        string[] expected =
        [
            "2026-03-04T03:06:07.089Z INFO  NumberOfGamesPlayed: 2",
            "2026-03-04T03:06:07.089Z WARN  low volume",
            "2026-03-04T03:06:07.089Z ERROR first\\nsecond\\nthird",
            "2026-03-04T03:06:07.089Z WARN  Setting '\\x1B[2J\\x1B]0;owned\\x07\\u202Eevil\\uD800' 🎩",
        ];
        Assert.Equal(expected, File.ReadAllLines(path));
        Assert.Equal(expected, echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void LogIsAppendedAcrossRuns()
    {
        using var folder = new TempFolder();
        var path = folder.File("lastwand.log");
        using (var first = new FileLog(path, null, TIME)) first.Info("run 1");
        using (var second = new FileLog(path, null, TIME)) second.Info("run 2");

        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Theory]
    [InlineData("under a file", "could not be opened")]
    [InlineData("a folder", "is a folder, not an ordinary file")]
    [InlineData("a named pipe", "is a named pipe, not an ordinary file")]
    public void LogThatCannotBeOpenedFallsBackToTheEchoWithOneWarning(string what, string expected)
    {
        if (what == "a named pipe" && !OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var path = what == "under a file" ? folder.Unwritable("lastwand.log") : folder.File("lastwand.log");
        if (what == "a folder") Directory.CreateDirectory(path);
        if (what == "a named pipe") using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
        var echo = new StringWriter();
        // A named pipe with no reader would hold this open for ever: the test ends at all only if it is refused.
        using var log = new FileLog(path, echo, TIME);

        log.Info("still here");
        log.Info("and here");

        Assert.False(log.IsWritingToFile);
        var lines = echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.Contains("WARN", lines[0]);
        Assert.Contains(expected, lines[0]);
        Assert.Contains("standard output only", lines[0]);
        Assert.EndsWith("INFO  still here", lines[1]);
    }

    [Fact]
    public void SeveralCopiesSharingTheFileKeepEveryLineWhole()
    {
        using var folder = new TempFolder();
        var path = folder.File("lastwand.log");
        const int copies = 6, linesEach = 150;
        var logs = Enumerable.Range(0, copies).Select(_ => new FileLog(path, null, TIME)).ToList();

        Parallel.For(0, copies, new ParallelOptions { MaxDegreeOfParallelism = copies }, c =>
        {
            for (int i = 0; i < linesEach; i++) logs[c].Info($"copy {c} line {i} " + new string('x', 40));
        });
        foreach (var log in logs) log.Dispose();

        var lines = File.ReadAllLines(path);
        Assert.Equal(copies * linesEach, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^\S+ INFO  copy \d line \d+ x{40}$", l));
        for (int c = 0; c < copies; c++)
        {
            var own = lines.Where(l => l.Contains($"copy {c} line ")).Select(l => int.Parse(l.Split(' ')[6])).ToArray();
            Assert.Equal(Enumerable.Range(0, linesEach), own);
        }
    }

    [Fact]
    public void AFullLogIsRotatedKeepingThePreviousFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("lastwand.log");
        using (var log = new FileLog(path, null, TIME, maxBytes: 1000))
            for (int i = 0; i < 40; i++) log.Info($"line {i:00}");

        var previous = File.ReadAllLines(path + ".1");
        var current = File.ReadAllLines(path);
        Assert.True(new FileInfo(path).Length <= 1000);
        Assert.True(new FileInfo(path + ".1").Length <= 1000);
        var kept = previous.Concat(current).Select(l => l[^7..]).ToArray();
        Assert.Equal("line 39", kept[^1]);
        Assert.Equal(Enumerable.Range(40 - kept.Length, kept.Length).Select(i => $"line {i:00}"), kept);
        Assert.Equal(["lastwand.log", "lastwand.log.1"], Directory.GetFiles(folder.Path).Select(f => Path.GetFileName(f)).Order().ToArray());
    }
}
