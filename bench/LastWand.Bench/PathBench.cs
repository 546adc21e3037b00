using System.Diagnostics;
using System.Globalization;
using LastWand.Bench.Reference;
using LastWand.Engine.Mathematics;
using LastWand.Game.Map;

namespace LastWand.Bench;

/// <summary>
/// Compares the game's path search with the straightforward reference on every shipped map: the same
/// route for thousands of random start and end nodes, the speed ratio, and the bytes allocated per search.
/// </summary>
public static class PathBench
{
    private const int WALKABLE_PAIRS = 3000;
    private const int ANY_START_PAIRS = 500;

    public static int Run(string[] args)
    {
        int seed = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 12345;
        var library = MapLibrary.LoadAll();
        foreach (var error in library.errors) Console.Error.WriteLine("map error: " + error);
        if (library.maps.Count == 0) return 1;

        int failures = 0;
        MapFile? largestMap = null;
        double? largestRatio = null;
        int largestNodes = -1;
        foreach (var loaded in library.maps)
        {
            var grid = MapGridProbe.Build(loaded.map);
            var pairs = MakePairs(grid, new GameRandom(seed));
            var size = new GridPoint(grid.WIDTH, grid.HEIGHT);
            var route = new List<GridPoint>(grid.WIDTH * grid.HEIGHT);

            int mismatches = 0;
            foreach (var (a, b) in pairs)
            {
                var expected = ReferencePathSearch.FindRoute(a, b, size, grid.statesOfWalkableNodes);
                grid.Paths.FindRoute(a, b, route);
                if (!expected.SequenceEqual(route))
                {
                    if (mismatches < 3) Console.Error.WriteLine($"{loaded.map.name}: routes differ from {a} to {b}: reference {expected.Count} nodes, game {route.Count}");
                    mismatches++;
                }
            }

            // Whole passes over the same pairs, the two searches taking turns so that a busy machine slows
            // both alike; the fastest pass of each counts.
            var (referenceSeconds, gameSeconds) = TimeInTurns(
                () => { foreach (var (a, b) in pairs) ReferencePathSearch.FindRoute(a, b, size, grid.statesOfWalkableNodes); },
                () => { foreach (var (a, b) in pairs) grid.Paths.FindRoute(a, b, route); });

            // Allocation, counted over every thread, in more passes once everything is warm; the runtime's
            // own one-off work (a method recompiled on the way) can land in one pass, so the lowest counts.
            long allocated = long.MaxValue;
            for (int pass = 0; pass < 3; pass++)
            {
                long before = GC.GetTotalAllocatedBytes(precise: true);
                foreach (var (a, b) in pairs) grid.Paths.FindRoute(a, b, route);
                allocated = Math.Min(allocated, GC.GetTotalAllocatedBytes(precise: true) - before);
            }
            double bytesPerSearch = (double)allocated / pairs.Count;

            double referenceUs = referenceSeconds / pairs.Count * 1e6;
            double gameUs = gameSeconds / pairs.Count * 1e6;
            double ratio = referenceUs / gameUs;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{loaded.map.name} ({grid.WIDTH} x {grid.HEIGHT}, {grid.walkableNodes.Count} walkable): {pairs.Count} searches, " +
                $"routes {(mismatches == 0 ? "identical" : $"DIFFER in {mismatches}")}; reference {referenceUs:0.0} us/search, game {gameUs:0.0} us/search, " +
                $"ratio {ratio:0.0}x; {bytesPerSearch:0.##} bytes/search"));
            if (mismatches > 0 || bytesPerSearch > 0) failures++;
            // Of several maps of the largest size, the slowest ratio counts.
            int nodes = grid.WIDTH * grid.HEIGHT;
            if (nodes > largestNodes || (nodes == largestNodes && ratio < largestRatio))
            {
                largestNodes = nodes;
                largestRatio = ratio;
                largestMap = loaded.map;
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"largest maps ({largestNodes} nodes): slowest ratio {largestRatio:0.0}x (needs at least 5x)"));
        if (largestRatio < 5) failures++;
        if (largestMap != null && !RunInParallel(largestMap, seed)) failures++;
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Several matches at once, each on its own thread with its own grid of the same map, all searching
    /// through the shared worker: every route must still be the reference one, and the searches per second
    /// of all threads together are set against those of one thread alone.
    /// </summary>
    private static bool RunInParallel(MapFile map, int seed)
    {
        int threads = Math.Max(2, Environment.ProcessorCount / 2);
        var grids = Enumerable.Range(0, threads).Select(_ => MapGridProbe.Build(map)).ToArray();
        var pairs = MakePairs(grids[0], new GameRandom(seed));
        var size = new GridPoint(grids[0].WIDTH, grids[0].HEIGHT);
        var expected = pairs.Select(p => ReferencePathSearch.FindRoute(p.Item1, p.Item2, size, grids[0].statesOfWalkableNodes)).ToArray();
        var routes = grids.Select(g => new List<GridPoint>(g.WIDTH * g.HEIGHT)).ToArray();
        var mismatches = new int[threads];

        void Pass(int t, bool check)
        {
            var grid = grids[t];
            for (int i = 0; i < pairs.Count; i++)
            {
                grid.Paths.FindRoute(pairs[i].Item1, pairs[i].Item2, routes[t]);
                if (check && !expected[i].SequenceEqual(routes[t])) mismatches[t]++;
            }
        }

        double Together(bool check)
        {
            using var start = new Barrier(threads + 1);
            var workers = Enumerable.Range(0, threads).Select(t => new Thread(() => { start.SignalAndWait(); Pass(t, check); })).ToArray();
            foreach (var worker in workers) worker.Start();
            start.SignalAndWait();
            long begin = Stopwatch.GetTimestamp();
            foreach (var worker in workers) worker.Join();
            return Stopwatch.GetElapsedTime(begin).TotalSeconds;
        }

        Together(check: true);
        double alone = double.MaxValue, together = double.MaxValue;
        for (int turn = 0; turn < 5; turn++)
        {
            alone = Math.Min(alone, Seconds(() => Pass(0, check: false)));
            together = Math.Min(together, Together(check: false));
        }
        int differ = mismatches.Sum();
        double speedUp = threads * alone / together;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{map.name}, {threads} threads at once: {threads * pairs.Count} searches, routes {(differ == 0 ? "identical" : $"DIFFER in {differ}")}; " +
            $"{speedUp:0.0}x the searches per second of one thread"));
        return differ == 0;
    }

    private static List<(GridPoint, GridPoint)> MakePairs(GridSystem grid, GameRandom random)
    {
        var pairs = new List<(GridPoint, GridPoint)>();
        var walkable = grid.walkableNodes;
        for (int i = 0; i < WALKABLE_PAIRS; i++)
            pairs.Add((walkable[random.Range(0, walkable.Count)], walkable[random.Range(0, walkable.Count)]));
        // Starts anywhere, walls included: the search must treat a blocked start the same way.
        for (int i = 0; i < ANY_START_PAIRS; i++)
            pairs.Add((new GridPoint(random.Range(0, grid.WIDTH), random.Range(0, grid.HEIGHT)), walkable[random.Range(0, walkable.Count)]));
        return pairs;
    }

    private static (double First, double Second) TimeInTurns(Action first, Action second)
    {
        first();
        second();
        double bestFirst = double.MaxValue, bestSecond = double.MaxValue;
        var total = Stopwatch.StartNew();
        for (int turn = 0; turn < 40 && (turn < 5 || total.Elapsed.TotalSeconds < 6); turn++)
        {
            bestFirst = Math.Min(bestFirst, Seconds(first));
            bestSecond = Math.Min(bestSecond, Seconds(second));
        }
        return (bestFirst, bestSecond);
    }

    private static double Seconds(Action pass)
    {
        long start = Stopwatch.GetTimestamp();
        pass();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
