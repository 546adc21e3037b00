using LastWand.Engine.Services;

namespace LastWand.Engine.Tests.Services;

public class FileLogTests
{
    private static readonly FixedTime TIME = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, 89, TimeSpan.FromHours(2)));

    [Fact]
    public void Each_message_is_one_stamped_line_in_the_file_and_on_the_echo()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "state", "lastwand.log");
        var echo = new StringWriter();
        using (var log = new FileLog(path, echo, TIME))
        {
            log.Info("NumberOfGamesPlayed: 2");
            log.Warning("low volume");
            log.Error("first\nsecond\r\nthird");
        }

        string[] expected =
        [
            "2026-03-04T03:06:07.089Z INFO  NumberOfGamesPlayed: 2",
            "2026-03-04T03:06:07.089Z WARN  low volume",
            "2026-03-04T03:06:07.089Z ERROR first\\nsecond\\nthird",
        ];
        Assert.Equal(expected, File.ReadAllLines(path));
        Assert.Equal(expected, echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Log_is_appended_across_runs()
    {
        using var folder = new TempFolder();
        var path = folder.File("lastwand.log");
        using (var first = new FileLog(path, null, TIME)) first.Info("run 1");
        using (var second = new FileLog(path, null, TIME)) second.Info("run 2");

        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void Log_that_cannot_be_opened_falls_back_to_the_echo_with_one_warning()
    {
        using var folder = new TempFolder();
        var echo = new StringWriter();
        using var log = new FileLog(folder.Unwritable("lastwand.log"), echo, TIME);

        log.Info("still here");
        log.Info("and here");

        Assert.False(log.IsWritingToFile);
        var lines = echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.Contains("WARN", lines[0]);
        Assert.Contains("standard output only", lines[0]);
        Assert.EndsWith("INFO  still here", lines[1]);
    }
}
