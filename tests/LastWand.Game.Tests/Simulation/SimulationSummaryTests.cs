/*
 * Feeds hand-made match results to SimulationSummary and checks its totals, percentiles and frame
 * rate against sums worked out by hand. Match supplies the results, so no game runs here.
 */
using LastWand.Game.Simulation;

namespace LastWand.Game.Tests.Simulation;

public sealed class SimulationSummaryTests
{
    /// <summary>
    /// Each result carries one heart, so five matches must add up to five.
    /// </summary>
    private static MatchResult Match(int index, MatchOutcome outcome, float length, int frames, params (string, int)[] kills) => new()
    {
        Index = index,
        Seed = index + 1,
        Outcome = outcome,
        Length = length,
        Frames = frames,
        Kills = kills.ToDictionary(k => k.Item1, k => k.Item2),
        Pickups = new Dictionary<string, int> { ["heart"] = 1 },
    };

    [Fact]
    public void OutcomesKillsAndLengthsAddUpOverTheDecidedMatches()
    {
        var matches = new[]
        {
            Match(0, MatchOutcome.Won, 40f, 2400, ("wand-0", 10), ("rival-blow", 5)),
            Match(1, MatchOutcome.LostToFloor, 60f, 3600, ("wand-0", 2)),
            Match(2, MatchOutcome.LostToRivals, 20f, 1200),
            Match(3, MatchOutcome.CutOff, 900f, 54000, ("floor-lava", 7)),
            Match(4, MatchOutcome.Won, 80f, 4800),
        };

        var s = new SimulationSummary(matches, wallSeconds: 2.0);

        // Lost is the sum of both kinds of loss, 1 + 1; the cut-off match counts as neither won
        // nor lost, yet its kills and pickups are still added.
        Assert.Equal((2, 1, 1, 2, 1), (s.Won, s.LostToRivals, s.LostToFloor, s.Lost, s.CutOff));
        Assert.Equal(12, s.Kills["wand-0"]);
        Assert.Equal(7, s.Kills["floor-lava"]);
        Assert.Equal(5, s.Pickups["heart"]);
        // The cut-off match is left out of the lengths: 20, 40, 60, 80.
        Assert.Equal(50.0, s.MedianLength, 6);
        // Over four lengths the 10% point lies at 0.1 * 3 = 0.3, giving 20 + 0.3 * 20 = 26; the
        // 90% point lies at 2.7, giving 60 + 0.7 * 20 = 74.
        Assert.Equal(26.0, s.Length10, 6);
        Assert.Equal(74.0, s.Length90, 6);
        // Frames of the cut-off match do count here: 54000 of the 66000 are its own.
        Assert.Equal(66000 / 2.0, s.FramesPerSecond, 6);
    }

    /// <summary>
    /// The position is p * (count - 1): eleven values at 0.1 give index 1, which holds 2. An empty
    /// list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 0.9, 7)]
    [InlineData(new double[] { 1, 2 }, 0.5, 1.5)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, 0.1, 2)]
    [InlineData(new double[0], 0.5, 0)]
    public void PercentilesInterpolateBetweenNeighbours(double[] sorted, double p, double expected) =>
        Assert.Equal(expected, SimulationSummary.Percentile(sorted, p), 6);

    [Fact]
    public void WhenNoMatchWasDecidedTheLengthsAreThoseAtTheCutOff()
    {
        var s = new SimulationSummary(new[] { Match(0, MatchOutcome.CutOff, 900f, 54000) }, 1.0);

        Assert.Equal(900.0, s.MedianLength, 6);
    }
}
