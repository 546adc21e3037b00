using System.Numerics;
using LastWand.Game.Map;

namespace LastWand.Game.Bot;

/// <summary>
/// What the bot knows of the arena: which nodes can be walked and which are safe from the deadly floor, on the
/// same 0.5-unit node grid the match uses. Built once per map, either from the match's grid or from rows of
/// marks in tests ('.' floor, '+' safe floor, '#' wall; the first row is the top of the map).
/// </summary>
public sealed class BotMap
{
    private readonly bool[] walkable;
    private readonly bool[] safe;

    public BotMap(int width, int height, bool[] walkable, bool[] safe)
    {
        if (walkable.Length != width * height || safe.Length != width * height)
            throw new ArgumentException("The node tables do not match the map's size.");
        Width = width;
        Height = height;
        this.walkable = walkable;
        this.safe = safe;
        SafeNodes = new List<int>();
        SolidSafeNodes = new List<int>();
        for (int i = 0; i < walkable.Length; i++)
        {
            if (!IsSafe(i)) continue;
            SafeNodes.Add(i);
            if (HasSafeNeighbourhood(i)) SolidSafeNodes.Add(i);
        }
    }

    public int Width { get; }

    public int Height { get; }

    public int NodeCount => walkable.Length;

    /// <summary>Every safe node, in index order.</summary>
    public List<int> SafeNodes { get; }

    /// <summary>Safe nodes whose eight neighbours are safe too: a foot that drifts a little off one stays safe.</summary>
    public List<int> SolidSafeNodes { get; }

    public static BotMap FromGrid(GridSystem grid) =>
        new(grid.WIDTH, grid.HEIGHT, (bool[])grid.statesOfWalkableNodes.Clone(), SafeAndWalkable(grid));

    /// <summary>A map from rows of marks, the first row at the top.</summary>
    public static BotMap FromRows(params string[] rows)
    {
        int height = rows.Length, width = rows.Length == 0 ? 0 : rows.Max(r => r.Length);
        var walkable = new bool[width * height];
        var safe = new bool[width * height];
        for (int row = 0; row < height; row++)
        {
            int y = height - 1 - row;
            for (int x = 0; x < rows[row].Length; x++)
            {
                var mark = rows[row][x];
                walkable[x + width * y] = mark is '.' or '+';
                safe[x + width * y] = mark == '+';
            }
        }
        return new BotMap(width, height, walkable, safe);
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public int Index(int x, int y) => x + Width * y;

    public bool IsWalkable(int x, int y) => Inside(x, y) && walkable[Index(x, y)];

    public bool IsWalkable(int node) => (uint)node < (uint)walkable.Length && walkable[node];

    public bool IsSafe(int node) => (uint)node < (uint)safe.Length && safe[node] && walkable[node];

    /// <summary>The node owning a world position (the match's rounding), or −1 off the grid.</summary>
    public int NodeAt(Vector2 position)
    {
        int x = GridSystem.ToNodeCoordinate(position.X), y = GridSystem.ToNodeCoordinate(position.Y);
        return Inside(x, y) ? Index(x, y) : -1;
    }

    public Vector2 Position(int node) => new(GridSystem.NODE_SPACING * (node % Width), GridSystem.NODE_SPACING * (node / Width));

    /// <summary>Whether the point lies on a safe node's 0.55-wide square, the rule the deadly floor applies to the hero's foot.</summary>
    public bool OnSafeSquare(Vector2 point)
    {
        int cx = GridSystem.ToNodeCoordinate(point.X), cy = GridSystem.ToNodeCoordinate(point.Y);
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int x = cx + dx, y = cy + dy;
                if (!Inside(x, y) || !IsSafe(Index(x, y))) continue;
                var centre = Position(Index(x, y));
                if (MathF.Abs(point.X - centre.X) <= 0.275f && MathF.Abs(point.Y - centre.Y) <= 0.275f) return true;
            }
        return false;
    }

    /// <summary>
    /// Whether a straight walk from <paramref name="from"/> to <paramref name="to"/> keeps a little room from every
    /// node that cannot be walked, so that the hero's body does not clip a wall's corner on the way.
    /// </summary>
    public bool StraightWalk(Vector2 from, Vector2 to, float room = 0.12f)
    {
        var length = Vector2.Distance(from, to);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / 0.1f));
        for (int i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            if (!IsWalkable(NodeAt(p + new Vector2(room, room))) || !IsWalkable(NodeAt(p + new Vector2(-room, room)))
                || !IsWalkable(NodeAt(p + new Vector2(room, -room))) || !IsWalkable(NodeAt(p + new Vector2(-room, -room))))
                return false;
        }
        return true;
    }

    private bool HasSafeNeighbourhood(int node)
    {
        int nx = node % Width, ny = node / Width;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (!IsWalkable(nx + dx, ny + dy) || !IsSafe(Index(nx + dx, ny + dy))) return false;
        return true;
    }

    private static bool[] SafeAndWalkable(GridSystem grid)
    {
        var safe = new bool[grid.statesOfSafeNodes.Length];
        for (int i = 0; i < safe.Length; i++) safe[i] = grid.statesOfSafeNodes[i] && grid.statesOfWalkableNodes[i];
        return safe;
    }
}
