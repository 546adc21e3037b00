using System.Numerics;
using LastWand.Game.Map;

namespace LastWand.Game.Content.Arena;

/// <summary>What the arena shows on one node: plain floor, a wall block, water, or a planted patch round scenery.</summary>
public enum ArenaNode : byte
{
    Floor,
    Wall,
    Water,
    Patch,
}

/// <summary>A run of wall nodes in one row, drawn as one standing strip: its first column, its row and its length.</summary>
public readonly record struct WallRun(int X, int Y, int Length);

/// <summary>A connected island of safe nodes and the nodes' bounding box (inclusive).</summary>
public sealed record SafeIsland(IReadOnlyList<(int x, int y)> Nodes, int MinX, int MinY, int MaxX, int MaxY);

/// <summary>
/// The arena read from a map file as the drawing needs it: the kind of every node (from the wall and water
/// colliders and the "WallsFixer" areas), the safe nodes, the wall runs row by row and the safe islands.
/// Nothing here paints, so it is cheap to build and to test.
/// </summary>
public sealed class ArenaLayout
{
    /// <summary>Longest wall strip in nodes: short strips fit the renderer's shared texture pages.</summary>
    public const int MAX_RUN = 10;

    private readonly ArenaNode[] kinds;
    private readonly bool[] safe;

    private ArenaLayout(MapFile map)
    {
        Map = map;
        Width = map.mapDataSO.width;
        Height = map.mapDataSO.height;
        kinds = new ArenaNode[Width * Height];
        safe = new bool[Width * Height];
        foreach (var fixer in map.wallsFixers) Mark(fixer, ArenaNode.Patch);
        foreach (var shape in map.walls)
        {
            if (shape.shape != MapShapeKind.Box) continue;
            Mark(shape, shape.layer == MapShapeRecord.WATER_LAYER ? ArenaNode.Water : ArenaNode.Wall);
        }
        var data = map.mapDataSO;
        for (int i = 0; i < safe.Length; i++)
            safe[i] = i < data.statesOfSafeNodes.Length && i < data.statesOfWalkableNodes.Length && data.statesOfSafeNodes[i] && data.statesOfWalkableNodes[i];
        WallRuns = FindWallRuns();
        Islands = FindIslands();
    }

    public MapFile Map { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<WallRun> WallRuns { get; }

    public IReadOnlyList<SafeIsland> Islands { get; }

    public static ArenaLayout Of(MapFile map) => new(map);

    /// <summary>The node's kind; nodes outside the grid read as floor, so edges need no special case.</summary>
    public ArenaNode KindAt(int x, int y) => Inside(x, y) ? kinds[x + Width * y] : ArenaNode.Floor;

    public bool IsWall(int x, int y) => KindAt(x, y) == ArenaNode.Wall;

    public bool IsWater(int x, int y) => KindAt(x, y) == ArenaNode.Water;

    public bool IsSafe(int x, int y) => Inside(x, y) && safe[x + Width * y];

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>World position of a node's centre: 0.5 units apart from the origin.</summary>
    public static Vector2 NodeCentre(int x, int y) => new(x * 0.5f, y * 0.5f);

    // A node belongs to a box when its centre lies inside it: the build lays boxes edge to edge over whole nodes.
    private void Mark(MapShapeRecord box, ArenaNode kind)
    {
        var half = box.size / 2f;
        int x0 = Math.Max(0, (int)MathF.Floor((box.position.X - half.X) * 2f));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling((box.position.X + half.X) * 2f));
        int y0 = Math.Max(0, (int)MathF.Floor((box.position.Y - half.Y) * 2f));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling((box.position.Y + half.Y) * 2f));
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            var c = NodeCentre(x, y) - box.position;
            if (MathF.Abs(c.X) < half.X && MathF.Abs(c.Y) < half.Y) kinds[x + Width * y] = kind;
        }
    }

    private List<WallRun> FindWallRuns()
    {
        var runs = new List<WallRun>();
        for (int y = 0; y < Height; y++)
        {
            int x = 0;
            while (x < Width)
            {
                if (!IsWall(x, y))
                {
                    x++;
                    continue;
                }
                int start = x;
                while (x < Width && IsWall(x, y) && x - start < MAX_RUN) x++;
                runs.Add(new WallRun(start, y, x - start));
            }
        }
        return runs;
    }

    private List<SafeIsland> FindIslands()
    {
        var islands = new List<SafeIsland>();
        var seen = new bool[safe.Length];
        var stack = new Stack<(int x, int y)>();
        for (int y0 = 0; y0 < Height; y0++)
        for (int x0 = 0; x0 < Width; x0++)
        {
            if (!IsSafe(x0, y0) || seen[x0 + Width * y0]) continue;
            var nodes = new List<(int x, int y)>();
            int minX = x0, minY = y0, maxX = x0, maxY = y0;
            seen[x0 + Width * y0] = true;
            stack.Push((x0, y0));
            while (stack.Count > 0)
            {
                var (x, y) = stack.Pop();
                nodes.Add((x, y));
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
                foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                {
                    if (!IsSafe(nx, ny) || seen[nx + Width * ny]) continue;
                    seen[nx + Width * ny] = true;
                    stack.Push((nx, ny));
                }
            }
            islands.Add(new SafeIsland(nodes, minX, minY, maxX, maxY));
        }
        return islands;
    }
}
