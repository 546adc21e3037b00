using System.Diagnostics;
using LastWand.Engine.Mathematics;
using LastWand.Game.Map;

namespace LastWand.Game.Tests.Map;

public class PathWorkerTests
{
    private static int pauses;

    // Held after each search is published as finished and before it is signalled, for a varying while:
    // the next request then meets a signal that belongs to the search before its own.
    private static readonly PathWorker PausingWorker = new(PauseSometimes);

    private static readonly PathWorker SharedWorker = new(null);

    [Fact]
    public void ALateSignalFromOneSearchNeverEndsTheNextRequestEarly()
    {
        var random = new GameRandom(7);
        var grid = RandomGrid(random, 30, 20);
        var requests = new PathRequests(grid, PausingWorker);
        var route = new List<GridPoint>();
        for (int i = 0; i < 120; i++)
        {
            var (a, b) = RandomPair(random, grid);
            requests.FindRoute(a, b, route);
            Assert.Equal(SearchHere(grid, a, b), route);
        }
    }

    [Fact]
    public void RequestsFromSeveralThreadsAtOnceEachGetTheirOwnRoute()
    {
        // More threads than workers: some requests are handed over, the others searched on their caller.
        const int THREADS = 8;
        // A grid of a different size per thread, so a route crossing over to another request shows.
        var grids = Enumerable.Range(0, THREADS).Select(t => RandomGrid(new GameRandom(100 + t), 20 + 3 * t, 12 + t)).ToArray();
        var failures = new string?[THREADS];
        using var start = new Barrier(THREADS);
        var threads = Enumerable.Range(0, THREADS)
            .Select(t => new Thread(() => failures[t] = SearchMany(grids[t], new GameRandom(t), start)))
            .ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        Assert.All(failures, Assert.Null);
    }

    [Fact]
    public void AFailingSearchThrowsOnItsCallerAndTheWorkerServesTheNextOne()
    {
        var worker = new PathWorker(null);
        var size = new GridPoint(4, 4);
        var scratch = new PathSearchScratch(16);
        var route = new List<GridPoint>();
        var tooShort = new bool[3];
        Assert.Throws<IndexOutOfRangeException>(() =>
            worker.Run(new FindPathJob(new GridPoint(0, 0), new GridPoint(3, 3), size, tooShort, route, scratch)));

        var open = Enumerable.Repeat(true, 16).ToArray();
        worker.Run(new FindPathJob(new GridPoint(0, 0), new GridPoint(3, 3), size, open, route, scratch));
        Assert.Equal(new[] { new GridPoint(3, 3), new GridPoint(2, 2), new GridPoint(1, 1), new GridPoint(0, 0) }, route);
    }

    private static string? SearchMany(GridSystem grid, GameRandom random, Barrier start)
    {
        try
        {
            var requests = new PathRequests(grid, SharedWorker);
            var route = new List<GridPoint>();
            start.SignalAndWait();
            for (int i = 0; i < 150; i++)
            {
                var (a, b) = RandomPair(random, grid);
                requests.FindRoute(a, b, route);
                var expected = SearchHere(grid, a, b);
                if (!expected.SequenceEqual(route))
                    return $"{grid.WIDTH} x {grid.HEIGHT}, search {i} from {a} to {b}: {route.Count} nodes instead of {expected.Count}";
            }
            return null;
        }
        catch (Exception e)
        {
            return e.ToString();
        }
    }

    /// <summary>The route the same search gives run right here, on the calling thread.</summary>
    private static List<GridPoint> SearchHere(GridSystem grid, GridPoint a, GridPoint b)
    {
        var route = new List<GridPoint>();
        var flags = (bool[])grid.statesOfWalkableNodes.Clone();
        var job = new FindPathJob(a, b, new GridPoint(grid.WIDTH, grid.HEIGHT), flags, route, new PathSearchScratch(flags.Length));
        job.Execute();
        return route;
    }

    private static GridSystem RandomGrid(GameRandom random, int width, int height)
    {
        var rows = Enumerable.Range(0, height)
            .Select(_ => new string(Enumerable.Range(0, width).Select(_ => random.Value < 0.25f ? '#' : '.').ToArray()))
            .ToArray();
        return MapFixtures.Grid(rows);
    }

    private static (GridPoint, GridPoint) RandomPair(GameRandom random, GridSystem grid)
    {
        var nodes = grid.walkableNodes;
        return (nodes[random.Range(0, nodes.Count)], nodes[random.Range(0, nodes.Count)]);
    }

    private static void PauseSometimes()
    {
        switch (Interlocked.Increment(ref pauses) % 4)
        {
            case 1: Thread.Sleep(1); break;   // long past the requester's spin: it sleeps when the signal comes
            case 2: Hold(0.1); break;         // the signal comes while the requester still spins
            case 3: Hold(0.25); break;        // about when the requester stops spinning
        }
    }

    private static void Hold(double milliseconds)
    {
        long end = Stopwatch.GetTimestamp() + (long)(milliseconds * Stopwatch.Frequency / 1000);
        while (Stopwatch.GetTimestamp() < end) Thread.SpinWait(8);
    }
}
