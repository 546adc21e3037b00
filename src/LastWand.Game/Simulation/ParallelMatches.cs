using LastWand.Engine.Core;

namespace LastWand.Game.Simulation;

/// <summary>
/// Plays the matches of a run on <see cref="SimulationPlan.Jobs"/> threads, each match in its own world on one
/// thread from start to end. Match k always gets seed S + k and its own world, so its result does not depend on
/// which thread played it or what ran beside it.
/// </summary>
public static class ParallelMatches
{
    public static MatchResult[] Run(SimulationPlan plan, SceneRegistry scenes, Action<MatchResult> finished)
    {
        var results = new MatchResult[plan.Matches];
        var next = -1;
        var jobs = Math.Clamp(plan.Jobs, 1, plan.Matches);
        var threads = new Thread[jobs];
        // With a match on every core the runtime's compiler thread would queue behind them (see MatchThreadPriority).
        var yieldToRuntime = jobs >= Environment.ProcessorCount;
        for (int t = 0; t < jobs; t++)
        {
            threads[t] = new Thread(() =>
            {
                if (yieldToRuntime) MatchThreadPriority.LowerCurrent();
                for (var i = Interlocked.Increment(ref next); i < results.Length; i = Interlocked.Increment(ref next))
                {
                    results[i] = PlayOne(i, plan, scenes);
                    finished(results[i]);
                }
            })
            {
                IsBackground = true,
                Name = "simulate " + t.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();
        return results;
    }

    private static MatchResult PlayOne(int index, SimulationPlan plan, SceneRegistry scenes)
    {
        var seed = plan.SeedOf(index);
        try
        {
            return MatchRunner.Play(index, seed, plan, scenes);
        }
        catch (Exception e)
        {
            // A failure that escapes the game is this match's result, not the end of the run.
            return new MatchResult
            {
                Index = index,
                Seed = seed,
                Outcome = MatchOutcome.Failed,
                Length = 0,
                Frames = 0,
                Kills = new Dictionary<string, int>(),
                Pickups = new Dictionary<string, int>(),
                Exceptions = 1,
                FirstException = e.GetType().Name + ": " + e.Message,
            };
        }
    }
}
