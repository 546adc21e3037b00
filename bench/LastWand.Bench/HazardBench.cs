using System.Diagnostics;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Services;
using LastWand.Game.Content;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match;
using LastWand.Game.Match.Floor;

namespace LastWand.Bench;

/// <summary>
/// One whole floor hazard on the largest shipped map with 300 players at once (the largest size; the hero immune,
/// extra abilities on): the release of the floor switch, the routing of every rival to safety in bursts, the
/// fade-in, the deadly phase with its mass deaths, sinking bodies and floor effects, the fade-out and the
/// release of the waiting rivals. Every step from the release to one second after the hazard is timed whole, and
/// the bytes allocated over those steps are counted; the pools are filled by then. The run-up to the release comes
/// at the game's own pace, sixty frames a second of real time, as a match's opening does: the runtime optimises
/// code a while after its first use, and stepped flat out the run-up is over in half a second, so the steps timed
/// would be those of code the runtime is still compiling and swapping, not the game's. The hazard's own frames are
/// stepped one after another, so that a busy machine's wake-ups after a wait do not land in them. Prints one line last:
/// <c>hazard: worst step X ms, median step Y ms, B bytes/frame</c>.
/// </summary>
public static class HazardBench
{
    private const float FRAME_TIME = 1f / 60f;
    private const int SETTLE_FRAMES = 60 * 5;
    private const int AFTER_FRAMES = 60;

    public static int Run(string[] args)
    {
        int seed = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 1;
        int kind = args.Length > 1 && int.TryParse(args[1], out var k) ? Math.Clamp(k, 0, 3) : 0;
        var folder = Directory.CreateTempSubdirectory("lastwand-hazard-bench");
        try
        {
            return Play(folder.FullName, seed, kind);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The map with the most walkable nodes, as the match would place it.</summary>
    public static (string Name, Func<GameObject> Template) LargestMap()
    {
        var maps = MapLibrary.LoadAll().maps;
        var templates = ArenaMaps.Templates();
        int best = 0;
        for (int i = 1; i < maps.Count; i++)
            if (Walkable(maps[i].map) > Walkable(maps[best].map)) best = i;
        return (maps[best].map.name, templates[best]);
    }

    private static int Walkable(MapFile map) => map.mapDataSO.statesOfWalkableNodes.Count(w => w);

    /// <summary>A "Game" scene world of the largest size on <paramref name="map"/>, its match controller not yet placed.</summary>
    public static (World World, HeadlessHost Host) OpenMatch(string folder, int seed, Func<GameObject> map, ILog log, int width = 1920, int height = 1080, bool vip = true, bool window = false)
    {
        GameContent.Prepare(log, window);
        var world = new World(new WorldOptions { Seed = seed, Scenes = GameScenes.CreateRegistry(), Log = log, ScreenWidth = width, ScreenHeight = height });
        var services = PlatformServices.Create(DataPaths.InDirectory(folder), log);
        services.RegisterIn(world);
        services.Settings.SetInt(OPN.CurrentGameModeSubIndex, 2);
        services.Settings.SetBool(OPN.VipAbilitiesActiveState, vip);
        services.Settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
        var host = new HeadlessHost(world, FRAME_TIME, recordAudio: false);
        using (world.Enter())
        {
            world.LoadScene(FlowScenes.GAME);
            var controller = GameController.Instance!;
            controller.gameModes = new Func<GameObject>[]
            {
                () =>
                {
                    var root = MatchControllerTemplate.Create();
                    root.GetComponent<VedivEdudizevGameMode>()!.maps = new[] { map };
                    return root;
                },
            };
        }
        return (world, host);
    }

    /// <summary>Steps until the match is active and its crowd has settled, then releases the floor switch on <paramref name="kind"/>.</summary>
    public static void StartHazard(World world, HeadlessHost host, int kind, Action? frame = null, Action? beforeRelease = null)
    {
        for (int i = 0; i < 60 * 20; i++)
        {
            bool active;
            using (world.Enter()) active = GameController.Instance?.gameState == GameState.Active;
            if (active) break;
            host.Step();
            frame?.Invoke();
        }
        for (int i = 0; i < SETTLE_FRAMES; i++)
        {
            host.Step();
            frame?.Invoke();
        }
        beforeRelease?.Invoke();
        for (int i = 0; i < 30 && beforeRelease != null; i++)
        {
            host.Step();
            frame?.Invoke();
        }
        using (world.Enter())
        {
            var floorSwitch = VedivEdudizevGameMode.Instance!.gameUI!.FloorSwitch!;
            floorSwitch.currentSectionIndex = kind;
            floorSwitch.hasBeenClicked = true;
        }
    }

    private static int Play(string folder, int seed, int kind)
    {
        var log = new MemoryLog();
        var (mapName, map) = LargestMap();
        var (world, host) = OpenMatch(folder, seed, map, log);
        var pace = new RealTimePace(FRAME_TIME);
        StartHazard(world, host, kind, frame: pace.Wait);

        var steps = new List<double>(60 * 12);
        var bytes = new List<long>(60 * 12);
        var gcs = new List<int>(60 * 12);
        int players = 0, deaths = 0, effects = 0;
        var trace = Environment.GetEnvironmentVariable("HAZARD_BENCH_TRACE") == "1";
        using var sampler = trace ? new AllocationSampler() : null;
        sampler?.Begin();
        var clock = Stopwatch.StartNew();
        var allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
        int after = -1;
        using (world.Enter()) players = VedivEdudizevGameMode.Instance!.players.Count;
        while (after < AFTER_FRAMES)
        {
            var start = clock.ElapsedTicks;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var collections = GC.CollectionCount(0);
            host.Step();
            steps.Add((clock.ElapsedTicks - start) * 1000.0 / Stopwatch.Frequency);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            gcs.Add(GC.CollectionCount(0) - collections);
            using (world.Enter())
            {
                var floor = FloorControllerSI.Instance!;
                if (after >= 0) after++;
                else if (steps.Count > 2 && floor.floorCoroutine == null) after = 0;
                effects = Math.Max(effects, floor.spawned);
            }
            if (steps.Count > 60 * 30) break;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedFrom;
        sampler?.End();
        if (sampler != null)
            foreach (var (type, samples) in sampler.Top(12)) Console.WriteLine($"  allocated ~{samples * 100} KB: {type}");
        using (world.Enter())
        {
            var match = VedivEdudizevGameMode.Instance!;
            deaths = match.deadBodies.Count;
            Console.WriteLine($"map {mapName}, floor kind {kind}, {players} players at the release, {match.players.Count} after, " +
                $"{effects} floor effects shown, {steps.Count} frames, state {GameController.Instance?.gameState}");
        }
        if (trace)
            foreach (var (ms, frame) in steps.Select((ms, i) => (ms, i)).OrderByDescending(x => x.ms).Take(8))
                Console.WriteLine($"  frame {frame}: {ms:F3} ms, {bytes[frame]} bytes, {gcs[frame]} collections");
        if (trace)
            for (int from = 0; from < bytes.Count; from += 30)
                Console.WriteLine($"  frames {from}-{from + 29}: {bytes.Skip(from).Take(30).Sum()} bytes, " +
                    $"{steps.Skip(from).Take(30).Count(ms => ms > 3.3)} steps over 3.3 ms, slowest {steps.Skip(from).Take(30).Max():F2} ms");
        var sorted = steps.ToArray();
        Array.Sort(sorted);
        Console.WriteLine($"hazard: worst step {sorted[^1]:F3} ms, median step {sorted[sorted.Length / 2]:F3} ms, {allocated / (double)steps.Count:0.0} bytes/frame ({allocated} bytes in all)");
        return 0;
    }
}

/// <summary>Holds a stepping loop to one frame per <c>frameTime</c> seconds of real time.</summary>
internal sealed class RealTimePace(float frameTime)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frames;

    /// <summary>Waits until the next frame is due; at once when the loop is behind.</summary>
    public void Wait()
    {
        var ahead = ++frames * (double)frameTime - clock.Elapsed.TotalSeconds;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }
}
