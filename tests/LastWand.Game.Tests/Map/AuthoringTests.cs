/*
 * Tests both ways of producing map data. The first group places coloured markers on a live grid
 * and reads them back with GetMap and GetSafeMap, using the Markers helper to own the world and
 * enter it around each operation. The second parses text layouts with MapLayout.Parse and turns
 * them into nodes, spawn points, sections and wall shapes with MapAuthoring.Build, or checks the
 * message when the text is broken.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Engine.Services;
using LastWand.Game.Map;

namespace LastWand.Game.Tests.Map;

public class AuthoringTests
{
    private sealed class Markers
    {
        public readonly World world;
        public readonly GridSystem grid;

        /// <summary>
        /// Builds a blank map, steps the world once, and only then adds the markers. The order
        /// matters because building the grid hides markers, and hidden ones read as walkable.
        /// </summary>
        public Markers(int width, int height, params (int X, int Y, bool Visible, Color Color)[] markers)
        {
            world = new World(new WorldOptions { Seed = 1 });
            using (world.Enter())
            {
                var root = GameObject.Instantiate(MapTemplate.For(new MapFile { mapDataSO = MapDataSO.Blank(width, height) }));
                grid = root.GetComponentInChildren<GridSystem>()!;
                grid.isMapBuildingActive = true;
            }
            world.Step(1f / 60f);
            using (world.Enter())
            {
                foreach (var (x, y, visible, color) in markers)
                {
                    var go = new GameObject($"Node {x} {y}", grid.Transform);
                    // Nodes stand 0.5 apart, so the marker for node (3, 0) goes to (1.5, 0).
                    go.Transform.Position = new Vector3(x * 0.5f, y * 0.5f, 0f);
                    var marker = go.AddComponent<SpriteRenderer>();
                    marker.enabled = visible;
                    marker.color = color;
                }
            }
        }

        public void Run(Action<GridSystem> operation)
        {
            // The constructor has left the world's scope again, so it must be entered anew for
            // each operation.
            using (world.Enter()) operation(grid);
        }
    }

    private static readonly Color GREY = new(0.3f, 0.3f, 0.3f);

    [Fact]
    public void VisibleMarkersOfAnotherColourMakeWallsAndYellowOnesMakeSafeNodes()
    {
        // A node is a wall only when its marker is visible and not yellow. Yellow alone decides
        // safety, whether the marker is shown or not, so the two hidden cases differ only in the
        // safe map.
        var m = new Markers(4, 1,
            (0, 0, false, GREY),                 // hidden: walkable
            (1, 0, true, GREY),                  // visible grey: wall
            (2, 0, true, NodeMarker.YELLOW),      // visible yellow: walkable and safe
            (3, 0, false, NodeMarker.YELLOW));    // hidden yellow: walkable and safe
        m.Run(g => { g.GetMap(); g.GetSafeMap(); });

        Assert.Equal(new[] { true, false, true, true }, m.grid.statesOfWalkableNodesCopy);
        Assert.Equal(new[] { false, false, true, true }, m.grid.statesOfSafeNodesCopy);
        Assert.Equal(m.grid.statesOfWalkableNodesCopy, m.grid.statesOfWalkableNodes);
        var log = (MemoryLog)m.world.Log;
        Assert.True(log.Contains("Save walkable nodes") && log.Contains("Save safe nodes"));
    }

    [Fact]
    public void YellowIsComparedOnAllFourChannelsWithATinyTolerance()
    {
        // The green channel is off by 0.000005, which still counts as yellow. The second colour
        // differs by 0.01 in alpha alone, so its visible marker makes a wall.
        var nearly = NodeMarker.YELLOW with { g = NodeMarker.YELLOW.g + 5e-6f };
        var other = NodeMarker.YELLOW with { a = 0.99f };
        var m = new Markers(2, 1, (0, 0, true, nearly), (1, 0, true, other));
        m.Run(g => { g.GetMap(); g.GetSafeMap(); });
        Assert.Equal(new[] { true, false }, m.grid.statesOfWalkableNodesCopy);
        Assert.Equal(new[] { true, false }, m.grid.statesOfSafeNodesCopy);
    }

    [Fact]
    public void BuildingTheGridHidesTheMarkersSoAllOfThemReadAsWalkable()
    {
        // Both markers would read as walls if GetMap ran first; after BuildGrid they are hidden
        // and all four nodes come out walkable.
        var m = new Markers(2, 2, (0, 0, true, GREY), (1, 1, true, GREY));
        m.Run(g => g.BuildGrid());
        m.Run(g => g.GetMap());
        Assert.All(m.grid.statesOfWalkableNodesCopy!, Assert.True);
    }

    [Fact]
    public void TheAuthoringOperationsNeedMapBuildingSwitchedOn()
    {
        // A grid from the fixtures leaves isMapBuildingActive alone, and both operations must
        // refuse to run on it.
        var grid = MapFixtures.Grid("..");
        using (grid.World.Enter())
        {
            Assert.Throws<InvalidOperationException>(grid.GetMap);
            Assert.Throws<InvalidOperationException>(grid.GetSafeMap);
        }
    }

    [Fact]
    public void ALayoutBuildsNodesSpawnPointsSectionsWallsAndWallsFixerAreas()
    {
        // The last text row is y = 0 and x counts from the left, so '1' is node (1, 1), 'B' is
        // node (4, 2) and '%' is node (2, 2).
        var text = MapFixtures.Layout(
            ["spawn 1 1.5 0.5", "scenery tree 1 1 0.3"],
            "######",
            "#,%~B#",
            "#1..+#",
            "######");
        var map = MapAuthoring.Build(MapLayout.Parse(text, "small.layout.txt"));
        var so = map.mapDataSO;
        Assert.Equal((6, 4), (so.width, so.height));
        // States are stored row by row, x + width * y; node (4, 2) is entry 16.
        bool Walkable(int x, int y) => so.statesOfWalkableNodes[x + 6 * y];
        bool Safe(int x, int y) => so.statesOfSafeNodes[x + 6 * y];
        Assert.True(Walkable(1, 1) && Walkable(1, 2) && Walkable(4, 1) && Walkable(4, 2));
        Assert.False(Walkable(0, 0) || Walkable(2, 2) || Walkable(3, 2));
        Assert.True(Safe(4, 1) && Safe(4, 2));
        Assert.False(Safe(1, 1) || Safe(3, 1));

        Assert.Equal(new SpawnPointRecord(new Vector2(0.5f, 0.5f), 1.5f, 0.5f), Assert.Single(map.spawnPoints));
        Assert.Equal(new Vector2(2f, 1f), Assert.Single(map.safeSections));
        // The frame merges into four boxes on "Walls", the water is one box on "Floor", the tree adds a round trunk.
        var boxes = map.walls.Where(w => w.shape == MapShapeKind.Box && w.layer == "Walls").ToList();
        Assert.Equal(4, boxes.Count);
        // This is the bottom row: six nodes from x = 0 to 2.5 give a centre of 1.25 and a width of
        // 6 * 0.5 = 3.
        Assert.Contains(boxes, b => b.position == new Vector2(1.25f, 0f) && b.size == new Vector2(3f, 0.5f));
        Assert.Equal(MapShapeRecord.Box(new Vector2(1.5f, 1f), new Vector2(0.5f, 0.5f), "Floor"), map.walls.Single(w => w.layer == "Floor"));
        // The trunk stands on node (1, 1), yet that node was walkable above: scenery adds a shape
        // but does not change the node states.
        Assert.Equal(MapShapeRecord.Circle(new Vector2(0.5f, 0.5f), 0.3f, "Walls"), map.walls.Single(w => w.shape == MapShapeKind.Circle));
        var fixer = Assert.Single(map.wallsFixers);
        // The area covers ',' and '%' at nodes (1, 2) and (2, 2). Their cells reach from x = 0.25
        // to 1.25, hence the centre 0.75 and the width 1.
        Assert.Equal((new Vector2(0.75f, 1f), new Vector2(1f, 0.5f)), (fixer.position, fixer.size));
        Assert.Equal(new SceneryRecord("tree", new Vector2(0.5f, 0.5f)), Assert.Single(map.scenery));
    }

    [Theory]
    [InlineData("grid:\n...\n", "no \"name:\" line")]
    [InlineData("name: x\n", "no \"grid:\" line")]
    [InlineData("name: x\ngrid:\n...\n..\n", "line 4: the row has 2 marks, the first row has 3")]
    [InlineData("name: x\ngrid:\n.x.\n", "line 3, column 2: unknown mark 'x'")]
    [InlineData("name: x\ngrid:\n1..\n", "spawn mark '1' at node (0, 0) has no \"spawn 1 XRADIUS YRADIUS\" line")]
    [InlineData("name: x\nspawn 2 1 1\ngrid:\n...\n", "\"spawn 2\" is described but not marked")]
    [InlineData("name: x\ngrid:\nA.A\n", "mark 'A' appears more than once")]
    [InlineData("name: x\nspawn 1 -1 1\ngrid:\n1..\n", "line 2: \"-1\" is not a number of zero or more")]
    [InlineData("name: x\nwalls 3\ngrid:\n...\n", "line 2: unknown header line")]
    public void BrokenLayoutsNameTheFileAndTheFault(string text, string fault)
    {
        var e = Assert.Throws<MapLoadException>(() => MapLayout.Parse(text, "broken.layout.txt"));
        Assert.StartsWith("broken.layout.txt: ", e.Message);
        Assert.Contains(fault, e.Message);
    }
}
