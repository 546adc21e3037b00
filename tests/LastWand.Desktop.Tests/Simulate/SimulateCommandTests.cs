using System.Text.Json;
using System.Text.RegularExpressions;
using LastWand.Desktop.Simulate;

namespace LastWand.Desktop.Tests.Simulate;

public sealed class SimulateCommandTests
{
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = SimulateCommand.Run(args, stdout, stderr, terminal: false);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Theory]
    [InlineData("--size", "9")]
    [InlineData("--matches")]
    [InlineData("--frobnicate")]
    public void BadOptionsPrintTheUsageAndExit2(params string[] args)
    {
        var (code, stdout, stderr) = Run(args);

        Assert.Equal(SimulateCommand.USAGE, code);
        Assert.Equal("", stdout);
        Assert.StartsWith("lastwand simulate: ", stderr, StringComparison.Ordinal);
        Assert.Contains("usage: lastwand simulate [--size 0|1|2]", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void AJsonFileThatCannotBeWrittenStopsTheRunBeforeItStarts()
    {
        var (code, stdout, stderr) = Run("--json", "/nonexistent-folder/run.jsonl");

        Assert.Equal(SimulateCommand.FAILED, code);
        Assert.Equal("", stdout);
        Assert.Contains("cannot write /nonexistent-folder/run.jsonl", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void OffATerminalItPrintsALinePerMatchInOrderThenTheTableAndTheLastLine()
    {
        var json = Path.Combine(Path.GetTempPath(), "lastwand-simulate-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            var (code, stdout, _) = Run("--matches", "3", "--jobs", "3", "--seed", "5", "--time-limit", "4", "--json", json);

            Assert.Equal(SimulateCommand.OK, code);
            var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).ToArray();
            Assert.StartsWith("match 1/3, seed 5: ", lines[0], StringComparison.Ordinal);
            Assert.StartsWith("match 2/3, seed 6: ", lines[1], StringComparison.Ordinal);
            Assert.StartsWith("match 3/3, seed 7: ", lines[2], StringComparison.Ordinal);
            Assert.Contains("kills: rivals' blows", stdout, StringComparison.Ordinal);
            Assert.Contains("simulated frames per second", stdout, StringComparison.Ordinal);
            Assert.Matches(new Regex(@"^simulate: 3 matches, \d+ won, \d+ lost, median length \d+\.\d s, \d+ frames/s$"), lines[^1]);

            var objects = File.ReadAllLines(json).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            Assert.Equal(new[] { 5, 6, 7 }, objects.Select(o => o.GetProperty("seed").GetInt32()));
            Assert.All(objects, o =>
            {
                Assert.Equal("100_Players", o.GetProperty("size").GetString());
                Assert.Contains(o.GetProperty("outcome").GetString(), new[] { "won", "lost-rivals", "lost-floor", "cut-off" });
                Assert.Equal(JsonValueKind.Object, o.GetProperty("kills").ValueKind);
            });
        }
        finally
        {
            File.Delete(json);
        }
    }
}
