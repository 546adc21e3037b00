/*
 * Tests how GridSystem maps world positions to nodes and which tables it builds from map data.
 * Nodes lie 0.5 apart from the world origin, cells are stored as x + WIDTH * y, and the text rows
 * given to MapFixtures run from the top down, so the last row is y = 0. The later tests cover safe
 * sections, whose markers claim the safe nodes nearest to them, and the per-world Instance.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Map;

namespace LastWand.Game.Tests.Map;

public class GridSystemTests
{
    [Theory]
    [InlineData(0.25f, 0f, 1, 0)]
    [InlineData(0.2499f, 0f, 0, 0)]
    [InlineData(-0.2f, 0f, 0, 0)]
    [InlineData(0.75f, 0.5f, 2, 1)]
    [InlineData(1.2f, 1.26f, 2, 3)]
    public void PositionsBelongToTheNodeOfTheirDoubledRoundedCoordinates(float px, float py, int x, int y)
    {
        var grid = MapFixtures.Grid("......", "......", "......", "......");
        var node = grid.GetNode(new Vector2(px, py));
        Assert.NotNull(node);
        Assert.Equal((x, y), (node.x, node.y));
        Assert.Equal(new GridPoint(x, y), grid.GetNodeIndex(new Vector2(px, py)));
    }

    [Theory]
    [InlineData(-0.25f, 0f, -1, 0)]
    [InlineData(2.75f, 0f, 6, 0)] // doubled it rounds to WIDTH
    [InlineData(0f, 2.0f, 0, 4)]
    public void PositionsOffTheGridHaveNoNodeButStillAnIndex(float px, float py, int x, int y)
    {
        var grid = MapFixtures.Grid("......", "......", "......", "......");
        Assert.Null(grid.GetNode(new Vector2(px, py)));
        Assert.Equal(new GridPoint(x, y), grid.GetNodeIndex(new Vector2(px, py)));
    }

    [Fact]
    public void NodePositionsAreAnchoredAtTheOriginWhereverTheMapStands()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        GridSystem grid;
        using (world.Enter())
        {
            var root = GameObject.Instantiate(MapTemplate.For(MapFixtures.Map(".....", ".....", ".....", ".....", ".....")));
            // The root is moved before the first step, yet node (3, 4) must still lie at (1.5,
            // 2.0), half its indices.
            root.Transform.Position = new Vector3(10f, -4f, 2f);
            grid = root.GetComponentInChildren<GridSystem>()!;
        }
        world.Step(1f / 60f);
        Assert.Equal(new Vector2(1.5f, 2.0f), grid.nodePositions[3, 4]);
        Assert.Equal(3, grid.GetNode(new Vector2(1.5f, 2.0f))!.x);
    }

    [Fact]
    public void TablesAreBuiltColumnByColumnAndSafeOnlyCountsOnWalkableNodes()
    {
        var map = MapFixtures.Map(
            "+#.",
            ".A#",
            "...");
        // A node marked safe under a wall: safe in the data, but neither walkable nor safe in play.
        map.mapDataSO.statesOfSafeNodes[1 + 3 * 2] = true;
        var grid = MapGridProbe.Build(map);

        // The order is x first, then y within each column; (1, 2) and (2, 1) are missing because
        // they are walls.
        Assert.Equal(
            new[] { (0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (2, 0), (2, 2) },
            grid.walkableNodes.Select(n => (n.x, n.y)));
        Assert.Equal(grid.walkableNodes.Select(GridSystem.NodeToWorld), grid.walkableNodePositions);
        // The 'A' mark counts as a safe node too, next to the '+' at (0, 2).
        Assert.Equal(new[] { new Vector2(0f, 1f), new Vector2(0.5f, 0.5f) }, grid.safeNodePositions);
        var wallCell = grid.gridCells[1 + 3 * 2];
        Assert.False(wallCell.isSafeNode);
        Assert.False(wallCell.isWalkableNode);
        Assert.False(grid.GetWalkableNodeState(wallCell));
        Assert.Equal(2, grid.gridSafeSections[0].gridSafeElements.Count);
    }

    [Fact]
    public void BuildingAgainStartsTheTablesAfresh()
    {
        var grid = MapFixtures.Grid("+A.", "...");
        grid.BuildGrid();
        // Tables that were appended to instead of cleared would show 12, 4 and 2 here.
        Assert.Equal((6, 2, 1), (grid.walkableNodePositions.Count, grid.safeNodePositions.Count, grid.gridSafeSections.Count));
        Assert.Equal(2, grid.gridSafeSections[0].gridSafeElements.Count);
    }

    [Fact]
    public void TheGridWorksOnCopiesAndLeavesTheMapDataAlone()
    {
        var map = MapFixtures.Map("...", ".#.", "...");
        // Cloned before the build, so a change made by the build itself would be noticed as well
        // as the write below.
        var walkable = (bool[])map.mapDataSO.statesOfWalkableNodes.Clone();
        var grid = MapGridProbe.Build(map);
        grid.statesOfWalkableNodes[0] = false;
        Assert.Equal(walkable, map.mapDataSO.statesOfWalkableNodes);
        Assert.NotSame(map.mapDataSO.statesOfWalkableNodes, grid.statesOfWalkableNodes);
    }

    [Fact]
    public void ANodeEquallyFarFromTwoSectionMarkersGoesToTheEarlierOne()
    {
        // The middle safe node is 0.5 from both markers.
        var grid = MapFixtures.Grid("A+B", "...");
        var middle = grid.GetNode(new Vector2(0.5f, 0.5f))!;
        Assert.True(middle.isSafeNode);
        Assert.Equal(0, middle.section);
        // This point is also equally far from both markers, at any height, so the earlier section
        // wins again; at x = 0.51 marker B is nearer, 0.49 against 0.51.
        Assert.Equal(0, grid.GetClosestSafeSectionIndex(new Vector2(0.5f, 3f)));
        Assert.Equal(1, grid.GetClosestSafeSectionIndex(new Vector2(0.51f, 0.5f)));
        Assert.Equal(new[] { 2, 1 }, grid.gridSafeSections.Select(s => s.gridSafeElements.Count));
    }

    [Fact]
    public void ASafeDestinationIsARandomNodeOfTheNearestSectionOnly()
    {
        var grid = MapFixtures.Grid(
            "+++.......",
            "+A+.......",
            "+++.....B+");
        // From (2, 0.5), marker A at (0.5, 0.5) is 1.5 away and B at (4, 0) about 2.06, so all 60
        // draws must fall among the nine nodes of section 0.
        var picks = Enumerable.Range(0, 60).Select(_ => grid.GetClosestSafeNodeIndex(new Vector2(2f, 0.5f))!.Value).ToList();
        Assert.All(picks, p => Assert.Equal(0, grid.gridCells[p.x + grid.WIDTH * p.y].section));
        Assert.True(picks.Distinct().Count() > 3, "the node is drawn at random among the section's nodes");
    }

    [Fact]
    public void TheFirstGridOfAWorldIsItsInstance()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var map = MapFixtures.Map("...");
        using (world.Enter())
        {
            var first = GameObject.Instantiate(MapTemplate.For(map)).GetComponentInChildren<GridSystem>();
            // The second grid in the same world must not take over Instance.
            GameObject.Instantiate(MapTemplate.For(map));
            Assert.Same(first, GridSystem.Instance);
        }
        // Instance belongs to the current world, so outside the scope there is none to return.
        Assert.Null(GridSystem.Instance);
    }
}
