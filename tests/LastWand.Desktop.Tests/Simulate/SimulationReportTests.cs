/*
 * Checks the text SimulationReport makes from a SimulationSummary, using hand-made results so that
 * no match has to be played.
 */
using LastWand.Desktop.Simulate;
using LastWand.Game.Simulation;

namespace LastWand.Desktop.Tests.Simulate;

public sealed class SimulationReportTests
{
    /// <summary>
    /// Kills and pickups stay empty because the lines checked here do not depend on them.
    /// </summary>
    private static MatchResult Match(int index, MatchOutcome outcome, float length, int frames) => new()
    {
        Index = index,
        Seed = index + 1,
        Outcome = outcome,
        Length = length,
        Frames = frames,
        Kills = new Dictionary<string, int>(),
        Pickups = new Dictionary<string, int>(),
    };

    [Fact]
    public void TheLastLineCountsTheOutcomesAndTakesTheMedianOfTheDecidedMatches()
    {
        var matches = new[]
        {
            Match(0, MatchOutcome.Won, 40f, 2400),
            Match(1, MatchOutcome.LostToFloor, 60f, 3600),
            Match(2, MatchOutcome.LostToRivals, 20f, 1200),
            Match(3, MatchOutcome.CutOff, 900f, 54000),
            Match(4, MatchOutcome.Won, 80f, 4800),
        };

        // The decided lengths are 20, 40, 60 and 80, so the median is (40 + 60) / 2 = 50. The
        // cut-off match counts among the 5 but is neither won nor lost, and its 900 s stays out of
        // the median. Its frames do count: 66000 in total over 2 s gives 33000.
        var s = new SimulationSummary(matches, wallSeconds: 2.0);

        Assert.Equal("simulate: 5 matches, 2 won, 2 lost, median length 50.0 s, 33000 frames/s", SimulationReport.LastLine(s));
    }

    [Fact]
    public void AMatchCutOffAtTheLimitIsShownAsStillUndecided()
    {
        var s = new SimulationSummary(new[] { Match(0, MatchOutcome.CutOff, 900f, 54000) }, 1.0);

        Assert.Contains("cut off at 900.0 s, still undecided", SimulationReport.MatchLine(s.Matches[0], 1), StringComparison.Ordinal);
    }
}
