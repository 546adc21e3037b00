using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Map;

/// <summary>
/// Builds a map file from a text layout the way a designer would: the map is placed with its spawn points,
/// sections, walls and areas, the node markers are laid out as the grid's children, and the grid's
/// authoring operations <see cref="GridSystem.GetMap"/> and <see cref="GridSystem.GetSafeMap"/> read them
/// into the node arrays.
/// </summary>
public static class MapAuthoring
{
    public static readonly Color FLOOR_COLOR = new(0.8f, 0.78f, 0.7f, 1f);
    public static readonly Color WALL_COLOR = new(0.3f, 0.3f, 0.35f, 1f);
    public static readonly Color WATER_COLOR = new(0.2f, 0.45f, 0.85f, 1f);
    public static readonly Color FOOTPRINT_COLOR = new(0.5f, 0.33f, 0.18f, 1f);

    public static MapFile Build(MapLayout layout)
    {
        var map = new MapFile { name = layout.name, mapDataSO = MapDataSO.Blank(layout.width, layout.height) };
        AddMarkedRecords(layout, map);

        var world = new World(new WorldOptions { Seed = 1 });
        world.RethrowExceptions = true;
        GridSystem grid;
        using (world.Enter())
        {
            var root = GameObject.Instantiate(MapTemplate.For(map));
            grid = root.GetComponentInChildren<GridSystem>()!;
            grid.isMapBuildingActive = true;
        }
        world.Step(1f / 60f);
        using (world.Enter())
        {
            LayMarkers(layout, grid);
            grid.GetMap();
            grid.GetSafeMap();
        }
        map.mapDataSO = new MapDataSO
        {
            width = layout.width,
            height = layout.height,
            statesOfWalkableNodes = grid.statesOfWalkableNodesCopy!,
            statesOfSafeNodes = grid.statesOfSafeNodesCopy!,
        };
        return map;
    }

    /// <summary>One marker per node, as a child of the grid standing on the node.</summary>
    public static void LayMarkers(MapLayout layout, GridSystem grid)
    {
        for (int x = 0; x < layout.width; x++)
            for (int y = 0; y < layout.height; y++)
            {
                var (visible, color) = MarkerFor(layout[x, y]);
                var go = new GameObject($"Node {x} {y}", grid.Transform);
                go.Transform.Position = new Vector3(GridSystem.NodeToWorld(new GridPoint(x, y)), 0f);
                // Only whether the marker is shown and its colour count; the build never draws it.
                var marker = go.AddComponent<SpriteRenderer>();
                marker.enabled = visible;
                marker.color = color;
            }
    }

    public static (bool Visible, Color Color) MarkerFor(char mark) => mark switch
    {
        MapLayout.Marks.WALL => (true, WALL_COLOR),
        MapLayout.Marks.WATER => (true, WATER_COLOR),
        MapLayout.Marks.FIXED_FOOTPRINT => (true, FOOTPRINT_COLOR),
        MapLayout.Marks.SAFE => (true, NodeMarker.YELLOW),
        MapLayout.Marks.SAFE_HIDDEN => (false, NodeMarker.YELLOW),
        _ when MapLayout.Marks.IsSection(mark) => (true, NodeMarker.YELLOW),
        _ => (false, FLOOR_COLOR),
    };

    private static void AddMarkedRecords(MapLayout layout, MapFile map)
    {
        var spawns = new SortedDictionary<char, GridPoint>();
        var sections = new SortedDictionary<char, GridPoint>();
        for (int x = 0; x < layout.width; x++)
            for (int y = 0; y < layout.height; y++)
            {
                char c = layout[x, y];
                if (MapLayout.Marks.IsSpawn(c)) spawns[c] = new GridPoint(x, y);
                else if (MapLayout.Marks.IsSection(c)) sections[c] = new GridPoint(x, y);
            }
        foreach (var (digit, node) in spawns)
        {
            var (xr, yr) = layout.spawnRadii[digit];
            map.spawnPoints.Add(new SpawnPointRecord(GridSystem.NodeToWorld(node), xr, yr));
        }
        foreach (var node in sections.Values) map.safeSections.Add(GridSystem.NodeToWorld(node));

        foreach (var r in MergeRectangles(layout, c => c == MapLayout.Marks.WALL))
            map.walls.Add(MapShapeRecord.Box(r.Centre, r.Size, MapShapeRecord.WALLS_LAYER));
        // Water stops walkers at its bank like a wall, but lies low: shots fly over it.
        foreach (var r in MergeRectangles(layout, c => c == MapLayout.Marks.WATER))
            map.walls.Add(MapShapeRecord.Box(r.Centre, r.Size, MapShapeRecord.WATER_LAYER));
        foreach (var (sprite, node, radius) in layout.scenery)
        {
            var position = node * GridSystem.NODE_SPACING;
            map.scenery.Add(new SceneryRecord(sprite, position));
            if (radius > 0) map.walls.Add(MapShapeRecord.Circle(position, radius, MapShapeRecord.WALLS_LAYER));
        }
        foreach (var r in MergeRectangles(layout, c => c is MapLayout.Marks.FIXED_FOOTPRINT or MapLayout.Marks.FIXED_FLOOR))
            map.wallsFixers.Add(MapShapeRecord.Box(r.Centre, r.Size, ""));
    }

    public readonly record struct NodeRect(int X, int Y, int Width, int Height)
    {
        /// <summary>World centre: nodes stand at their centres, so a rectangle spans half a node beyond its outer nodes.</summary>
        public Vector2 Centre => new((X + (Width - 1) / 2f) * GridSystem.NODE_SPACING, (Y + (Height - 1) / 2f) * GridSystem.NODE_SPACING);

        public Vector2 Size => new(Width * GridSystem.NODE_SPACING, Height * GridSystem.NODE_SPACING);
    }

    /// <summary>Covers the matching nodes with few rectangles: the longest run along a row, grown upwards while the rows above match.</summary>
    public static List<NodeRect> MergeRectangles(MapLayout layout, Func<char, bool> matches)
    {
        var used = new bool[layout.width, layout.height];
        var rects = new List<NodeRect>();
        for (int y = 0; y < layout.height; y++)
            for (int x = 0; x < layout.width; x++)
            {
                if (used[x, y] || !matches(layout[x, y])) continue;
                int w = 1;
                while (x + w < layout.width && !used[x + w, y] && matches(layout[x + w, y])) w++;
                int h = 1;
                while (y + h < layout.height && RowMatches(x, y + h, w)) h++;
                for (int i = 0; i < w; i++)
                    for (int j = 0; j < h; j++)
                        used[x + i, y + j] = true;
                rects.Add(new NodeRect(x, y, w, h));
            }
        return rects;

        bool RowMatches(int x0, int y, int w)
        {
            for (int i = 0; i < w; i++)
                if (used[x0 + i, y] || !matches(layout[x0 + i, y])) return false;
            return true;
        }
    }
}
