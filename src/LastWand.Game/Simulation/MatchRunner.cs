/*
 * Plays a single match from a seed to a result. The settings, log, world and tally are made afresh
 * for each call, while the scene registry comes from the caller. The host steps the world until
 * the tally sees the end, the time limit is reached or a quit is requested, and the outcome is
 * then read from the tally.
 */
using System.Diagnostics;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Services;
using LastWand.Game.Match;

namespace LastWand.Game.Simulation;

/// <summary>Plays one headless match with the bot, as fast as the machine allows, until it is decided or the time limit cuts it off.</summary>
public static class MatchRunner
{
    public static MatchResult Play(int index, int seed, SimulationPlan plan, SceneRegistry scenes)
    {
        var clock = Stopwatch.StartNew();
        var log = new CountingLog();
        var settings = new InMemorySettingsStore();
        MatchSetup.Choose(settings, plan.Size, plan.Vip);
        var world = MatchSetup.CreateWorld(seed, scenes, log, settings, new QuietStatistics());
        var tally = new MatchTally(world);
        // Registered before the scene loads, so the tally can hear events raised during loading.
        world.SetService<IMatchObserver>(tally);
        MatchSetup.Start(world);
        var host = new HeadlessHost(world, recordAudio: false);
        var limit = plan.TimeLimit;
        while (!tally.Ended && world.Clock.GameTime < limit && !world.QuitRequested) host.Step();
        // Checked before the host quits, while the world is still as the match left it.
        var problems = MatchConsistency.Check(world, tally);
        host.Quit();

        // Order matters: an unended match is cut off even if the hero died, and a victory outranks
        // a death cause. A loss with no cause counts as lost to rivals.
        var outcome = !tally.Ended ? MatchOutcome.CutOff
            : tally.Victory ? MatchOutcome.Won
            : tally.HeroDeathCause != null && tally.HeroDeathCause.StartsWith("floor", StringComparison.Ordinal) ? MatchOutcome.LostToFloor
            : MatchOutcome.LostToRivals;
        return new MatchResult
        {
            Index = index,
            Seed = seed,
            Outcome = outcome,
            Length = tally.Ended ? tally.EndedAt : world.Clock.GameTime,
            Frames = host.Frame,
            Kills = new SortedDictionary<string, int>(tally.Kills, StringComparer.Ordinal),
            Pickups = new SortedDictionary<string, int>(tally.Pickups, StringComparer.Ordinal),
            Exceptions = log.Exceptions,
            FirstException = log.FirstException,
            Inconsistencies = problems,
            Seconds = clock.Elapsed.TotalSeconds,
        };
    }
}
