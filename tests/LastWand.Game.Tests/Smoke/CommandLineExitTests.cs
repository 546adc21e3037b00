namespace LastWand.Game.Tests.Smoke;

public class CommandLineExitTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--window", "640by480")]
    [InlineData("--window", "20x20")]
    [InlineData("--seed", "many")]
    [InlineData("--screenshot", "shot.jpg")]
    public void BadArgumentsPrintUsageOnStderrAndExitWith2(params string[] args)
    {
        var result = DesktopExecutable.RunGame(args);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Usage:", result.Stderr);
        Assert.Contains("lastwand: ", result.Stderr);
    }

    [Fact]
    public void MapToolsAreReachedThroughTheExecutable()
    {
        var result = DesktopExecutable.RunGame(new[] { "map" });
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("lastwand map check", result.Stderr);
    }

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
            Assert.True(File.Exists(Path.Combine(data.FullName, "lastwand.log")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
