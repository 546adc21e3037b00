/*
 * Checks JsonlStatisticsService against real files: the line it writes per progression event, what
 * happens to events before Initialize, and how the log takes over when the file cannot be used.
 * xUnit builds a new instance of this class for each test, so folder, log and clock start fresh
 * and Dispose removes the folder. A test hands them to the service, calls Initialize and
 * Progression in the order it examines, then reads the file back or searches the log.
 */
using System.Text.Json;
using LastWand.Engine.Services;

namespace LastWand.Engine.Tests.Services;

public class JsonlStatisticsServiceTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// The seventh argument is milliseconds, hence the ".007Z" in the expected timestamps.
    /// </summary>
    private readonly FixedTime time = new(new DateTimeOffset(2026, 12, 23, 4, 5, 6, 7, TimeSpan.Zero));

    private string StatisticsPath => folder.File("statistics.jsonl");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EachEventIsOneJsonLine()
    {
        var statistics = new JsonlStatisticsService(StatisticsPath, log, time);
        statistics.Initialize();

        statistics.Progression(ProgressionStatus.Start, "Vediv_Edudizev", "100_Players", "Level_Progress");
        time.Now = time.Now.AddSeconds(90);
        statistics.Progression(ProgressionStatus.Fail, "Vediv_Edudizev", "1K_Players", "Die_by_Floor");
        // The raw line break must be escaped inside the JSON; written as it is, it would split
        // this event and ReadAllLines would return four lines.
        statistics.Progression(ProgressionStatus.Complete, "quote \" and\nbreak", "", "");

        var lines = File.ReadAllLines(StatisticsPath);
        Assert.Equal(3, lines.Length);
        // Compared as exact text, so property order and the three-digit milliseconds are part of
        // the format. The clock moved 90 s between the two events: 04:05:06.007 becomes
        // 04:06:36.007.
        Assert.Equal("""{"time":"2026-12-23T04:05:06.007Z","status":"start","names":["Vediv_Edudizev","100_Players","Level_Progress"]}""", lines[0]);
        Assert.Equal("""{"time":"2026-12-23T04:06:36.007Z","status":"fail","names":["Vediv_Edudizev","1K_Players","Die_by_Floor"]}""", lines[1]);
        using var third = JsonDocument.Parse(lines[2]);
        Assert.Equal("complete", third.RootElement.GetProperty("status").GetString());
        Assert.Equal("quote \" and\nbreak", third.RootElement.GetProperty("names")[0].GetString());
    }

    [Fact]
    public void EventsBeforeInitialisationAreWrittenInOrderWhenItHappens()
    {
        var statistics = new JsonlStatisticsService(StatisticsPath, log, time);
        statistics.Progression(ProgressionStatus.Start, "a", "b", "1");
        // Moving the clock while events are still queued shows that the timestamp is taken when
        // Progression is called, not when the queue is written.
        time.Now = time.Now.AddSeconds(1);
        statistics.Progression(ProgressionStatus.Complete, "a", "b", "2");
        Assert.False(File.Exists(StatisticsPath));
        Assert.False(statistics.IsInitialized);

        statistics.Initialize();
        var logged = log.Lines.Count;
        // A second call must change nothing: no new log line, and the two queued events are not
        // written again.
        statistics.Initialize();

        Assert.True(statistics.IsInitialized);
        Assert.Equal(logged, log.Lines.Count);
        var lines = File.ReadAllLines(StatisticsPath);
        Assert.Equal(2, lines.Length);
        Assert.Contains("04:05:06.007Z", lines[0]);
        Assert.Contains("\"start\"", lines[0]);
        Assert.Contains("04:05:07.007Z", lines[1]);
    }

    [Fact]
    public void TheFileTheLogPointsAtExistsFromInitialisationOn()
    {
        // The "data" folder does not exist yet, so Initialize has to create it along with the
        // empty file.
        var statistics = new JsonlStatisticsService(Path.Combine(folder.Path, "data", "statistics.jsonl"), log, time);

        statistics.Initialize();

        Assert.True(log.Contains("Statistics are written to " + statistics.FilePath));
        Assert.True(File.Exists(statistics.FilePath));
        Assert.Equal(0, new FileInfo(statistics.FilePath).Length);
    }

    [Fact]
    public void AStatisticsFileThatIsANamedPipeIsRefusedPlainlyAndTheEventStillReachesTheLog()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Waiting for mkfifo to exit makes sure the pipe exists before the service looks at the
        // path. Opening a pipe for writing normally blocks until a reader appears, so the service
        // has to recognise it rather than just open it.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", StatisticsPath)) mkfifo.WaitForExit();
        var statistics = new JsonlStatisticsService(StatisticsPath, log, time);

        statistics.Initialize();
        statistics.Progression(ProgressionStatus.Start, "a", "b", "c");

        Assert.True(log.Contains("could not be created: it is a named pipe, not an ordinary file. Events are logged here instead."));
        Assert.True(log.Contains("it is a named pipe, not an ordinary file. {\"time\""));
    }

    [Fact]
    public void QueueBeforeInitialisationIsBounded()
    {
        var statistics = new JsonlStatisticsService(StatisticsPath, log, time);
        for (int i = 0; i < JsonlStatisticsService.MAX_QUEUED_EVENTS + 10; i++)
            statistics.Progression(ProgressionStatus.Start, "a", "b", i.ToString());

        Assert.Equal(JsonlStatisticsService.MAX_QUEUED_EVENTS, statistics.QueuedCount);
        // Ten events exceed the limit, yet the log gets one line about dropping, not ten.
        Assert.Single(log.Lines, l => l.Contains("dropped"));
    }

    [Fact]
    public void FailedWriteIsLoggedAndNothingIsThrown()
    {
        var statistics = new JsonlStatisticsService(folder.Unwritable("statistics.jsonl"), log, time);
        statistics.Initialize();

        statistics.Progression(ProgressionStatus.Fail, "Vediv_Edudizev", "100_Players", "Die_by_Player");

        Assert.True(log.Contains("error: A statistics event could not be written"));
        Assert.True(log.Contains("Die_by_Player"));
    }

    [Fact]
    public void HalfWrittenLastLineDoesNotSwallowTheNextEvent()
    {
        // There is no line break at the end, as after an interrupted write. The service must start
        // a new line first, or both records would share one line and the count would be 1.
        File.WriteAllText(StatisticsPath, "{\"time\":\"2026-12-22T");
        var statistics = new JsonlStatisticsService(StatisticsPath, log, time);
        statistics.Initialize();

        statistics.Progression(ProgressionStatus.Start, "a", "b", "c");

        var lines = File.ReadAllLines(StatisticsPath);
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[1]);
        Assert.Equal("start", doc.RootElement.GetProperty("status").GetString());
    }
}
