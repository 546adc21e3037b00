using System.Diagnostics;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Services;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Flow;
using LastWand.Game.Match;

namespace LastWand.Bench;

/// <summary>
/// A whole headless match of the largest size: 300 players at once, the hero immune (extra abilities on) so the
/// match lasts, for 60 s of game time at 1/60 s a frame. Each step is timed whole (behaviours, routines, physics,
/// draw-order sorting); allocations are counted after a 10 s warm-up. Prints one line last:
/// <c>match: N players, median step X ms, p99 Y ms, worst Z ms, B bytes/frame</c>.
/// </summary>
public static class MatchBench
{
    private const float FRAME_TIME = 1f / 60f;
    private const int FRAMES = 60 * 60;
    private const int WARM_UP_FRAMES = 10 * 60;

    public static int Run(string[] args)
    {
        int seed = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 1;
        var folder = Directory.CreateTempSubdirectory("lastwand-match-bench");
        try
        {
            return Play(folder.FullName, seed);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Play(string folder, int seed)
    {
        var log = new MemoryLog();
        GameContent.Prepare(log, window: false);
        var world = new World(new WorldOptions { Seed = seed, Scenes = GameScenes.CreateRegistry(), Log = log, ScreenWidth = 1920, ScreenHeight = 1080 });
        var services = PlatformServices.Create(DataPaths.InDirectory(folder), log);
        services.RegisterIn(world);
        services.Settings.SetInt(OPN.CurrentGameModeSubIndex, 2);
        services.Settings.SetBool(OPN.VipAbilitiesActiveState, true);
        services.Settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
        var host = new HeadlessHost(world, FRAME_TIME, recordAudio: false);
        using (world.Enter()) world.LoadScene(FlowScenes.GAME);

        var steps = new double[FRAMES];
        long allocatedFrom = 0;
        long livePlayers = 0;
        var clock = Stopwatch.StartNew();
        for (int frame = 0; frame < FRAMES; frame++)
        {
            if (frame == WARM_UP_FRAMES) allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
            var start = clock.ElapsedTicks;
            host.Step();
            steps[frame] = (clock.ElapsedTicks - start) * 1000.0 / Stopwatch.Frequency;
            if (frame >= WARM_UP_FRAMES)
                using (world.Enter()) livePlayers += VedivEdudizevGameMode.Instance?.players.Count ?? 0;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedFrom;
        int measured = FRAMES - WARM_UP_FRAMES;

        using (world.Enter())
        {
            var match = VedivEdudizevGameMode.Instance;
            Console.WriteLine($"state {GameController.Instance?.gameState}, counter {match?.gameUI?.playersCounter?.text}, bodies {match?.deadBodies.Count}");
        }
        var sorted = steps[WARM_UP_FRAMES..];
        Array.Sort(sorted);
        Console.WriteLine(
            $"match: {livePlayers / measured} players, median step {sorted[sorted.Length / 2]:F3} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:F3} ms, " +
            $"worst {sorted[^1]:F3} ms, {allocated / measured} bytes/frame");
        return 0;
    }
}
