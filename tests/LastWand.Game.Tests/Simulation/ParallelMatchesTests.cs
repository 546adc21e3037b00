/*
 * Runs one plan with one job and again with three, and demands equal results, so that state
 * leaking between matches shows up as a difference.
 */
using LastWand.Game.Content;
using LastWand.Game.Simulation;

namespace LastWand.Game.Tests.Simulation;

public sealed class ParallelMatchesTests
{
    [Fact]
    public void TheSameSeedsGiveTheSameMatchesWhateverTheNumberOfJobs()
    {
        GameContent.Prepare(new CountingLog());
        var scenes = GameScenes.CreateRegistry();
        var plan = new SimulationPlan { Matches = 3, Seed = 11, TimeLimit = 30f };

        var alone = ParallelMatches.Run(plan with { Jobs = 1 }, scenes, _ => { });
        // Only the number of jobs differs from the first run.
        var together = ParallelMatches.Run(plan with { Jobs = 3 }, scenes, _ => { });

        for (int i = 0; i < alone.Length; i++)
        {
            var a = alone[i];
            var b = together[i];
            // Results are paired by position, so their order must not depend on which match
            // finishes first.
            Assert.Equal((a.Seed, a.Outcome, a.Length, a.Frames), (b.Seed, b.Outcome, b.Length, b.Frames));
            Assert.Equal(a.Kills, b.Kills);
            Assert.Equal(a.Pickups, b.Pickups);
            Assert.Equal(0, a.Exceptions);
        }
        // Half a minute of three matches: plenty of deaths for two runs to disagree on, were anything shared.
        Assert.True(alone.Sum(m => m.Kills.Values.Sum()) > 30);
    }
}
