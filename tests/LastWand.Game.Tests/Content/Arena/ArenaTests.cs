/*
 * Checks the shipped maps' arenas at three stages: the node layout, the pictures baked from it,
 * and the scene objects built from those pictures. The layout test reads the grid text again
 * through Marks, so its expected values come from the authored characters rather than from
 * ArenaLayout. The picture test samples baked pixels at world points through PixelAt, where a
 * node's cell is half a unit wide and cell (0, 0) starts at (-0.25, -0.25). The scene test
 * instantiates a map's template in a test world and compares positions in the render queue.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Arena;
using LastWand.Game.Map;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Content.Arena;

public class ArenaTests
{
    public static TheoryData<string> ShippedMaps()
    {
        var data = new TheoryData<string>();
        foreach (var m in MapLibrary.LoadAll().maps) data.Add(m.map.name);
        return data;
    }

    /// <summary>
    /// Single throws unless exactly one map has the name, so two maps sharing a name fail here.
    /// </summary>
    private static MapFile Map(string name) => MapLibrary.LoadAll().maps.Single(m => m.map.name == name).map;

    // The layout text as authored: the first grid line is the top row, so row r of the text is node row height - 1 - r.
    private static char[,] Marks(string name)
    {
        // The layout is found by the name parsed from its text, so a resource's own name need not
        // match the map's.
        var resource = MapLibrary.ShippedResources(MapLibrary.LAYOUT_SUFFIX).Single(r => MapLayout.Parse(MapLibrary.ReadResource(r), r).name == name);
        var lines = MapLibrary.ReadResource(resource).Replace("\r\n", "\n").Split('\n');
        // Non-blank lines after "grid:" all count as rows, so no other section can follow the
        // grid.
        var grid = lines.SkipWhile(l => l.Trim() != "grid:").Skip(1).Where(l => l.Trim().Length > 0).ToArray();
        // The first row sets the width; a shorter row further down throws on the index.
        var marks = new char[grid[0].Trim().Length, grid.Length];
        for (int r = 0; r < grid.Length; r++)
        for (int x = 0; x < marks.GetLength(0); x++)
            marks[x, grid.Length - 1 - r] = grid[r].Trim()[x];
        return marks;
    }

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void TheDrawnKindsOfNodesAreTheMarksOfTheLayout(string name)
    {
        var layout = ArenaLayout.Of(Map(name));
        var marks = Marks(name);
        // Sizes are compared first because the loops below use the layout's coordinates to index
        // marks.
        Assert.Equal(marks.GetLength(0), layout.Width);
        Assert.Equal(marks.GetLength(1), layout.Height);
        for (int y = 0; y < layout.Height; y++)
        for (int x = 0; x < layout.Width; x++)
        {
            // Safe marks ('+', ':' and capital letters) fall through to Floor here: safety is not
            // a drawn kind and is checked separately below.
            var expected = marks[x, y] switch
            {
                '#' => ArenaNode.Wall,
                '~' => ArenaNode.Water,
                '%' or ',' => ArenaNode.Patch,
                _ => ArenaNode.Floor,
            };
            Assert.True(expected == layout.KindAt(x, y), $"{name}: node ({x}, {y}) is '{marks[x, y]}' but drawn as {layout.KindAt(x, y)}");
            var safe = marks[x, y] is '+' or ':' || (marks[x, y] >= 'A' && marks[x, y] <= 'Z');
            Assert.True(safe == layout.IsSafe(x, y), $"{name}: node ({x}, {y}) safe mismatch");
        }
        // Every wall node lies in exactly one strip, and strips never run past a wall's end.
        var covered = new int[layout.Width, layout.Height];
        // A run with X = 4 and Length = 3 adds one to nodes 4, 5 and 6 of its row.
        foreach (var run in layout.WallRuns)
        {
            Assert.InRange(run.Length, 1, ArenaLayout.MAX_RUN);
            for (int i = 0; i < run.Length; i++) covered[run.X + i, run.Y]++;
        }
        // A missed wall node counts 0, a doubly covered one 2, and a strip running onto open floor
        // leaves 1 where 0 is expected, so each of these fails.
        for (int y = 0; y < layout.Height; y++)
        for (int x = 0; x < layout.Width; x++)
            Assert.Equal(layout.IsWall(x, y) ? 1 : 0, covered[x, y]);
        // The totals differ if a safe node is left out of the islands or belongs to two of them.
        Assert.Equal(Enumerable.Range(0, layout.Width).Sum(x => Enumerable.Range(0, layout.Height).Count(y => layout.IsSafe(x, y))),
            layout.Islands.Sum(i => i.Nodes.Count));
    }

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void EachMapBakesIntoPicturesThatLineUpWithItsGrid(string name)
    {
        var art = ArenaMaps.ArtOf(Map(name));
        var layout = art.Layout;
        // The second call must return the very same object, so callers share one baked picture set
        // per map.
        Assert.Same(art, ArenaMaps.ArtOf(Map(name)));
        Assert.All(art.Floor, p => Assert.True(p.Sprite.Width <= ArenaGeometry.CHUNK_PX && p.Sprite.Height <= ArenaGeometry.CHUNK_PX));
        // Equal counts matter because the loops below pair picture k with run or island k by
        // index.
        Assert.Equal(layout.WallRuns.Count, art.Walls.Count);
        Assert.Equal(layout.Islands.Count, art.Islands.Count);

        // The floor covers the whole platform, with the rim and the cliff round it.
        var min = art.Floor.Aggregate(new Vector2(float.MaxValue), (m, p) => Vector2.Min(m, p.Bounds.min));
        // The extreme starting values let the first piece set the bounds; with no pieces they
        // remain and the next assertion fails.
        var max = art.Floor.Aggregate(new Vector2(float.MinValue), (m, p) => Vector2.Max(m, p.Bounds.max));
        // The cells of a map 20 nodes wide span x from -0.25 to 9.75, and the floor must reach
        // beyond that on both sides. Below, it must pass -1, which leaves over 0.75 units for the
        // cliff.
        Assert.True(min.X < -0.25f && min.Y < -1f && max.X > layout.Width * 0.5f - 0.25f && max.Y > layout.Height * 0.5f - 0.25f);

        // Water is drawn on water nodes and not beside them: a flipped axis or a shift of one node would show here.
        var water = Enumerable.Range(0, layout.Width * layout.Height).Select(i => (x: i % layout.Width, y: i / layout.Width))
            .FirstOrDefault(n => layout.IsWater(n.x, n.y) && layout.IsWater(n.x, n.y + 1) && layout.IsWater(n.x - 1, n.y) && layout.IsWater(n.x + 1, n.y) && layout.IsWater(n.x, n.y - 1));
        // The search wants water on all four sides, away from any bank. FirstOrDefault yields (0,
        // 0) when there is none, and such a map skips this check.
        if (water != default)
        {
            var open = FloorPixel(art, ArenaLayout.NodeCentre(water.x, water.y));
            Assert.True(Distance(open, art.Theme.WaterDeep) < Distance(open, art.Theme.FloorA), $"{name}: open water at ({water.x}, {water.y}) is not drawn as water");
            // This samples the centre of the node two rows up: for water at y = 4 it is row 6. If
            // that row is water too, the second half of the assertion lets it pass.
            var bank = FloorPixel(art, ArenaLayout.NodeCentre(water.x, water.y + 1) + new Vector2(0, 0.5f));
            Assert.True(Distance(bank, art.Theme.WaterDeep) > Distance(bank, art.Theme.FloorA) || layout.IsWater(water.x, water.y + 2));
        }

        // Safe islands: opaque on every safe node, clear on the unsafe nodes inside their box.
        for (int k = 0; k < art.Islands.Count; k++)
        {
            var island = layout.Islands[k];
            for (int y = island.MinY; y <= island.MaxY; y++)
            for (int x = island.MinX; x <= island.MaxX; x++)
            {
                var alpha = PixelAt(art.Islands[k], ArenaLayout.NodeCentre(x, y)).a;
                // Unsafe nodes sharing a side with a safe one are left unchecked, since the
                // island's edge and glow can spill onto them.
                if (layout.IsSafe(x, y)) Assert.Equal(255, alpha);
                else if (!layout.IsSafe(x + 1, y) && !layout.IsSafe(x - 1, y) && !layout.IsSafe(x, y + 1) && !layout.IsSafe(x, y - 1)) Assert.Equal(0, alpha);
            }
        }

        // Wall strips stand on their footprint's front edge: the face shows just above it where the front is open, the
        // top shows raised over the footprint, and the strip ends where the run ends.
        for (int k = 0; k < art.Walls.Count; k++)
        {
            var run = layout.WallRuns[k];
            var piece = art.Walls[k];
            // A run at X = 4, Y = 6 must sit at (1.75, 2.75), the lower-left corner of its first
            // node.
            Assert.Equal(new Vector2(run.X * 0.5f - 0.25f, run.Y * 0.5f - 0.25f), piece.Position);
            Assert.Equal(run.Length * 0.5f, piece.Sprite.WorldSize.X, 4);
            for (int i = 0; i < run.Length; i++)
            {
                var centre = ArenaLayout.NodeCentre(run.X + i, run.Y);
                var foot = new Vector2(centre.X, run.Y * 0.5f - 0.25f + 0.05f);
                // A wall node directly in front means no face is drawn, so the pixel 0.05 units
                // above the front edge must be clear there and opaque elsewhere.
                Assert.Equal(layout.IsWall(run.X + i, run.Y - 1) ? 0 : 255, PixelAt(piece, foot).a);
                Assert.Equal(255, PixelAt(piece, centre + new Vector2(0, ArenaGeometry.WALL_HEIGHT)).a);
            }
        }
    }

    [Fact]
    public void WallsAndSceneryStandAmongTheCharactersByHeightAndTheFlatLayersKeepTheirOrders()
    {
        using var t = new GameTestWorld();
        var map = Map(MapLibrary.LoadAll().maps[0].map.name);
        var root = GameObject.Instantiate(ArenaMaps.Template(map));
        var renderers = root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

        var scenery = root.GetComponentsInChildren<MapScenery>(includeInactive: true);
        Assert.Equal(map.scenery.Count, scenery.Count);
        Assert.All(scenery, s =>
        {
            Assert.Equal(SpriteRendererOrderSystem.STATIC_TAG, s.GameObject.tag);
            var r = s.GameObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal(s.sprite, r.sprite!.Name);
            Assert.Equal(ArenaLayers.STANDING, r.sortingOrder);
            // Depth follows height: at y = 3 the expected z is 0.03.
            Assert.Equal(s.Transform.Position.Y * 0.01f, s.Transform.Position.Z, 6);
        });
        // Strips are recognised by ".wall." in the sprite name. The NotEmpty check is needed
        // because Assert.All passes on an empty list.
        var strips = renderers.Where(r => r.sprite!.Name.Contains(".wall.", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(strips);
        Assert.All(strips, r =>
        {
            Assert.Equal(SpriteRendererOrderSystem.STATIC_TAG, r.GameObject.tag);
            Assert.Equal(ArenaLayers.STANDING, r.sortingOrder);
            Assert.Equal(r.Transform.Position.Y * 0.01f, r.Transform.Position.Z, 6);
        });
        Assert.Contains(renderers, r => r.sortingOrder == ArenaLayers.FLOOR);
        Assert.Contains(renderers, r => r.sortingOrder == ArenaLayers.SAFE_ISLANDS);

        // A character just below a strip's foot is drawn after it (in front), one just above before it (behind).
        var strip = strips[strips.Count / 2];
        var foot = strip.Transform.Position.Y;
        // For a foot at y = 2.75 the two characters stand at 2.45 and 3.55, both over the strip's
        // first node. They share the strip's sorting order, so only depth can separate them.
        var front = Character(new Vector2(strip.Transform.Position.X + 0.25f, foot - 0.3f));
        var behind = Character(new Vector2(strip.Transform.Position.X + 0.25f, foot + 0.8f));
        var order = new RenderQueue().Build(t.World).ToArray().Select(i => i.Renderer).ToList();
        Assert.True(order.IndexOf(behind) < order.IndexOf(strip));
        Assert.True(order.IndexOf(strip) < order.IndexOf(front));
        Assert.True(order.IndexOf(renderers.First(r => r.sortingOrder == ArenaLayers.SAFE_ISLANDS)) < order.IndexOf(behind));
    }

    [Fact]
    public void EachMapHasALookOfItsOwn()
    {
        var names = MapLibrary.LoadAll().maps.Select(m => m.map.name).ToList();
        var themes = names.Select(ArenaTheme.For).ToList();
        Assert.Equal(names.Count, themes.Distinct().Count());
        // Distinct theme objects are not enough: the pair of floor and patch must differ between
        // maps as well.
        Assert.Equal(themes.Count, themes.Select(t => (t.Floor, t.Patch)).Distinct().Count());
        Assert.Same(ArenaTheme.Courtyard, ArenaTheme.For("a map without a theme"));
    }

    /// <summary>
    /// Sums the red, green and blue differences, from 0 to 765, and ignores alpha.
    /// </summary>
    private static float Distance(LastWand.Engine.Mathematics.Color32 a, SkiaSharp.SKColor b) =>
        MathF.Abs(a.r - b.Red) + MathF.Abs(a.g - b.Green) + MathF.Abs(a.b - b.Blue);

    /// <summary>
    /// The position must be set before ApplyDepth, which works from the transform's height.
    /// </summary>
    private static SpriteRenderer Character(Vector2 at)
    {
        var go = new GameObject("Character");
        go.Transform.Position = new Vector3(at, 0f);
        SpriteRendererOrderSystem.ApplyDepth(go.Transform);
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = Sprite.Solid("body", 8, 8, new LastWand.Engine.Mathematics.Color32(255, 255, 255));
            r.sortingOrder = ArenaLayers.STANDING;
        });
    }

    /// <summary>
    /// Bounds are half-open, so a point on the edge between two chunks belongs to one of them;
    /// First throws if no chunk covers the point.
    /// </summary>
    private static LastWand.Engine.Mathematics.Color32 FloorPixel(ArenaArt art, Vector2 world) =>
        PixelAt(art.Floor.First(p => world.X >= p.Bounds.min.X && world.X < p.Bounds.max.X && world.Y >= p.Bounds.min.Y && world.Y < p.Bounds.max.Y), world);

    // The pixel of a baked picture under a world point (pictures have their pivot at the bottom-left corner).
    private static LastWand.Engine.Mathematics.Color32 PixelAt(ArenaPiece piece, Vector2 world)
    {
        var local = (world - piece.Position) * piece.Sprite.PixelsPerUnit;
        // World y grows upwards but pixel rows count from the top: in a picture 64 pixels high, a
        // local y of 10.4 reads row 53.
        int x = (int)MathF.Floor(local.X), y = piece.Sprite.Height - 1 - (int)MathF.Floor(local.Y);
        Assert.InRange(x, 0, piece.Sprite.Width - 1);
        Assert.InRange(y, 0, piece.Sprite.Height - 1);
        return piece.Sprite.GetPixel(x, y);
    }
}
