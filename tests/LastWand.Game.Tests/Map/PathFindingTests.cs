/*
 * Checks the routes a GridSystem gives on small drawn maps and on seeded random ones, along with
 * the search parts underneath. Fixed cases go through MapFixtures.Route, whose path leaves out the
 * start and runs towards the destination, while FindRoute fills a list from the destination back
 * to the start. PlainSearch is the yardstick for FindRoute, and two tests drive PathSearchScratch
 * by itself, since its pick among equal costs decides which of several equally short routes comes
 * out. The walks for rivals return a list and also update currentPath and hasPath by reference.
 */
using System.Numerics;
using LastWand.Engine.Mathematics;
using LastWand.Game.Map;

namespace LastWand.Game.Tests.Map;

public class PathFindingTests
{
    /// <summary>
    /// Six nodes wide and four high, so x runs from 0 to 5; the off-grid test counts on that width.
    /// </summary>
    private static readonly string[] OPEN = ["......", "......", "......", "......"];

    /// <summary>
    /// Start, destination, then the nodes walked. From (0, 0) to (2, 1) the ways through (1, 0) and
    /// (1, 1) both cost 10 + 14 = 24, so the first row pins the choice between equals.
    /// </summary>
    public static TheoryData<int, int, int, int, (int, int)[]> OpenGridRoutes => new()
    {
        { 0, 0, 2, 1, [(1, 0), (2, 1)] },            // the straight step first
        { 0, 0, 3, 1, [(1, 0), (2, 1), (3, 1)] },
        { 2, 2, 0, 0, [(1, 1), (0, 0)] },
        { 0, 0, 1, 0, [(1, 0)] },
    };

    [Theory]
    [MemberData(nameof(OpenGridRoutes))]
    public void RoutesOnAnOpenGridRunFromTheFirstStepToTheDestination(int x0, int y0, int x1, int y1, (int, int)[] expected)
    {
        var route = MapFixtures.Route(MapFixtures.Grid(OPEN), (x0, y0), (x1, y1), out var hasPath);
        Assert.Equal(expected, route);
        Assert.True(hasPath);
    }

    [Fact]
    public void ADiagonalStepSlipsBetweenWallsThatOnlyTouchAtACorner()
    {
        // The bottom row is y 0, so the walls stand at (0, 1) and (1, 0) and the step to (1, 1)
        // passes between them. A search that refused to cut corners would find no route here.
        var grid = MapFixtures.Grid(
            "...",
            "#..",
            ".#.");
        Assert.Equal(new[] { (1, 1), (2, 2) }, MapFixtures.Route(grid, (0, 0), (2, 2), out _));
    }

    [Fact]
    public void NoRouteGivesAnEmptyPath()
    {
        // The ring needs its corner walls: with (1, 1) open, a diagonal step would reach the
        // middle.
        var grid = MapFixtures.Grid(
            ".....",
            ".###.",
            ".#.#.",
            ".###.",
            ".....");
        Assert.Empty(MapFixtures.Route(grid, (0, 0), (2, 2), out var walledIn));
        Assert.False(walledIn);
        // With start and destination on the same node no step is taken, and that counts as no
        // path, not as a path of length zero.
        Assert.Empty(MapFixtures.Route(grid, (4, 4), (4, 4), out var onTheSpot));
        Assert.False(onTheSpot);
        Assert.Empty(MapFixtures.Route(grid, (0, 0), (1, 1), out _)); // the destination is a wall
    }

    [Fact]
    public void FromABlockedStartTheFirstStepIsDroppedAsIfItWereTheStart()
    {
        var grid = MapFixtures.Grid("#...");
        // The blocked start is not part of the raw route (3, 0), (2, 0), (1, 0), so the entry
        // taken off as the start is (1, 0).
        Assert.Equal(new[] { (2, 0), (3, 0) }, MapFixtures.Route(grid, (0, 0), (3, 0), out _));
        // Here the raw route is (1, 0) alone. Dropping it leaves nothing, so hasPath is false
        // although the search reached the destination.
        Assert.Empty(MapFixtures.Route(grid, (0, 0), (1, 0), out var hasPath));
        Assert.False(hasPath);
    }

    [Fact]
    public void AStartOrDestinationOffTheGridFindsNoRouteInsteadOfFailing()
    {
        var grid = MapFixtures.Grid(OPEN);
        Assert.Empty(MapFixtures.Route(grid, (-1, 0), (3, 1), out _));
        // Flattened as x + width * y, (6, 1) would be index 12, which is the valid node (0, 2). A
        // check on the index alone would let it through, so x has to be checked by itself.
        Assert.Empty(MapFixtures.Route(grid, (0, 0), (6, 1), out _));
    }

    /// <summary>
    /// Three across and one up is one diagonal and two straight steps: 14 + 20 = 34. Only the two
    /// points count, not walls or grid size.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 1, 34)]
    [InlineData(0, 0, 2, 2, 28)]
    [InlineData(4, 1, 0, 1, 40)]
    [InlineData(2, 5, 2, 5, 0)]
    public void StepsCostTenStraightAndFourteenDiagonal(int ax, int ay, int bx, int by, int cost) =>
        Assert.Equal(cost, FindPathJob.CalculateDistanceCost(new GridPoint(ax, ay), new GridPoint(bx, by)));

    [Fact]
    public void RoutesMatchAPlainListSearchOnRandomGrids()
    {
        // The game's search keeps its lists differently; the routes it picks among equally short ones
        // must still be the ones a plain front-to-back list search picks, over many searches in a row.
        var random = new GameRandom(99);
        for (int map = 0; map < 12; map++)
        {
            int width = random.Range(4, 16), height = random.Range(3, 12);
            var rows = Enumerable.Range(0, height)
                .Select(_ => new string(Enumerable.Range(0, width).Select(_ => random.Value < 0.28f ? '#' : '.').ToArray()))
                .ToArray();
            var grid = MapFixtures.Grid(rows);
            var route = new List<GridPoint>();
            for (int i = 0; i < 60; i++)
            {
                var a = new GridPoint(random.Range(0, width), random.Range(0, height));
                var b = new GridPoint(random.Range(0, width), random.Range(0, height));
                // One Paths object and one list serve all 60 searches on a map, so anything left
                // over from an earlier search would show as a wrong route. The points can be walls
                // or equal to each other.
                grid.Paths.FindRoute(a, b, route);
                Assert.Equal(PlainSearch(a, b, width, height, grid.statesOfWalkableNodes), route);
            }
        }
    }

    [Fact]
    public void TheLowestOpenCostIsFoundFirstToLastAtAnyListLength()
    {
        var random = new GameRandom(5);
        for (int count = 1; count < 70; count++)
        {
            // The three entries past count are filled too and may be the lowest of all; the answer
            // must ignore them.
            var values = new int[count + 3];
            // The narrow range makes ties frequent, and the strict comparison below settles them
            // for the first index.
            for (int i = 0; i < values.Length; i++) values[i] = random.Range(10, 16);
            int expected = 0;
            for (int i = 1; i < count; i++)
                if (values[i] < values[expected]) expected = i;
            Assert.Equal(expected, PathSearchScratch.FirstLowest(values, count));
        }
    }

    [Fact]
    public void TheOpenEntryPickedIsTheFirstLowestAsEntriesComeGetCheaperAndLeave()
    {
        // Costs rise and fall in every order, not only as a search makes them, so the kept bound is tested
        // where it could go stale: an entry made cheaper than it, and the last entries at it taken out.
        var random = new GameRandom(11);
        var scratch = new PathSearchScratch(64);
        for (int search = 0; search < 20; search++)
        {
            scratch.BeginSearch();
            // Only moves forward, so a node is opened at most once per search. When the nodes run
            // out, action 0 falls through to a removal.
            int next = 0;
            for (int step = 0; step < 200; step++)
            {
                int action = random.Range(0, 3);
                if ((action == 0 || scratch.openCount == 0) && next < scratch.nodeCount)
                {
                    scratch.nodes[next].fCost = random.Range(20, 40);
                    scratch.AddToOpen(next++);
                }
                else if (action == 1 && scratch.openCount > 0)
                {
                    int node = scratch.NodeAt(random.Range(0, scratch.openCount));
                    scratch.nodes[node].fCost -= random.Range(0, 6);
                    // The cost was written straight into the node, so the scratch has to be told,
                    // or its kept bound could lie above the new cost.
                    scratch.CostChanged(node);
                }
                else if (scratch.openCount > 0)
                {
                    scratch.RemoveAt(scratch.LowestSlot());
                }
                if (scratch.openCount == 0) continue;
                // Slots are read through NodeAt in their present order, so this holds however
                // RemoveAt closes the gap.
                int expected = 0;
                for (int slot = 1; slot < scratch.openCount; slot++)
                    if (scratch.nodes[scratch.NodeAt(slot)].fCost < scratch.nodes[scratch.NodeAt(expected)].fCost) expected = slot;
                Assert.Equal(expected, scratch.LowestSlot());
            }
        }
    }

    [Fact]
    public void ARandomWalkEndsOnAWalkableNodeAndIsKeptAsTheCurrentPath()
    {
        var grid = MapFixtures.Grid("......", ".##...", "......");
        var currentPath = new List<Vector2>();
        bool hasPath = false;
        List<Vector2> path;
        using (grid.World.Enter()) path = grid.Paths.CreatePath(new Vector2(0f, 0f), ref currentPath, ref hasPath);
        Assert.Same(currentPath, path);
        Assert.True(hasPath);
        Assert.True(grid.GetNode(path[^1])!.isWalkableNode);
    }

    [Fact]
    public void AWalledInRivalGetsItsOwnPositionBackAndNoPath()
    {
        // World units are half a node count, so (0, 1) is node (0, 2), the top left corner, and
        // its three neighbours are walls.
        var grid = MapFixtures.Grid(".#...", "##...", ".....");
        var start = new Vector2(0f, 1f);
        // A stale point and a true flag go in so that the reset of both can be seen. The returned
        // list is a separate one, as currentPath ends empty.
        var currentPath = new List<Vector2> { Vector2.One };
        bool hasPath = true;
        var path = grid.Paths.CreatePath(start, ref currentPath, ref hasPath);
        Assert.Equal(new[] { start }, path);
        Assert.Empty(currentPath);
        Assert.False(hasPath);
    }

    [Fact]
    public void ASafeWalkEndsInTheNearestSection()
    {
        // The start (1.5, 0) is node (3, 0). The + at (2, 1) is one diagonal step away and the B
        // six columns off, so the walk must end in section 0.
        var grid = MapFixtures.Grid(
            "+A+......B",
            "..........");
        var currentPath = new List<Vector2>();
        bool hasPath = false;
        var path = grid.Paths.CreatePathToSafeNode(new Vector2(1.5f, 0f), ref currentPath, ref hasPath);
        Assert.True(hasPath);
        var end = grid.GetNode(path[^1])!;
        Assert.True(end.isSafeNode);
        Assert.Equal(0, end.section);
    }

    [Fact]
    public void ARivalAlreadyOnASafeNodeStaysWhereItIs()
    {
        var grid = MapFixtures.Grid("+A+", "...");
        // Doubled and rounded this is node (0, 1), a +. The path holds the exact position, not the
        // node's own point (0, 0.5).
        var position = new Vector2(0.1f, 0.45f);
        var currentPath = new List<Vector2>();
        bool hasPath = true;
        var path = grid.Paths.CreatePathToSafeNode(position, ref currentPath, ref hasPath);
        Assert.Equal(new[] { position }, path);
        Assert.Same(path, currentPath);
        Assert.True(hasPath); // left as it was
    }

    // The search written the plain way: a record per node, lists searched from front to back.
    private static List<GridPoint> PlainSearch(GridPoint start, GridPoint end, int width, int height, bool[] walkable)
    {
        // Both points must lie on the grid. A wall as destination, or one equal to the start,
        // gives an empty list because from[e] stays -1.
        int n = width * height;
        var g = Enumerable.Repeat(int.MaxValue, n).ToArray();
        var f = new int[n];
        // -1 means not reached. The start keeps it, being closed before any neighbour is looked
        // at, and that ends the walk back below.
        var from = Enumerable.Repeat(-1, n).ToArray();
        int H(int i) => FindPathJob.CalculateDistanceCost(new GridPoint(i % width, i / width), end);
        int s = start.x + width * start.y, e = end.x + width * end.y;
        g[s] = 0;
        f[s] = H(s);
        var open = new List<int> { s };
        var closed = new List<int>();
        (int, int)[] steps = [(-1, 0), (1, 0), (0, 1), (0, -1), (-1, -1), (-1, 1), (1, -1), (1, 1)];
        while (open.Count > 0)
        {
            int best = 0;
            for (int i = 1; i < open.Count; i++)
                if (f[open[i]] < f[open[best]]) best = i;
            int c = open[best];
            if (c == e) break;
            // The last entry fills the gap. This reorders the list and so affects which of two
            // equal costs is found first; shifting the entries instead could give other routes.
            open[best] = open[^1];
            open.RemoveAt(open.Count - 1);
            closed.Add(c);
            // The order of the steps is the order in which neighbours join the open list, so it
            // too decides ties.
            foreach (var (dx, dy) in steps)
            {
                int x = c % width + dx, y = c / width + dy;
                if (x < 0 || y < 0 || x >= width || y >= height) continue;
                int m = x + width * y;
                if (closed.Contains(m) || !walkable[m]) continue;
                int t = g[c] + (dx != 0 && dy != 0 ? 14 : 10);
                // An equal cost keeps the earlier parent. A node seen for the first time passes,
                // as its g is int.MaxValue.
                if (t >= g[m]) continue;
                from[m] = c;
                g[m] = t;
                f[m] = t + H(m);
                // A node that only got cheaper keeps its place in the list.
                if (!open.Contains(m)) open.Add(m);
            }
        }
        var route = new List<GridPoint>();
        if (from[e] == -1) return route;
        route.Add(end);
        // Runs from the destination back. Only the start can be blocked here, since the search
        // enters nothing but walkable nodes, and it is then left out.
        for (int i = from[e]; i != -1; i = from[i])
            if (walkable[i]) route.Add(new GridPoint(i % width, i / width));
        return route;
    }
}
