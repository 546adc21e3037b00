using System.Numerics;
using System.Runtime.CompilerServices;

namespace LastWand.Game.Bot;

/// <summary>
/// Walking distances from one node to every node the bot may want to reach, over walkable nodes, with diagonal
/// steps only where both sides are open (so the hero never cuts a wall's corner). Recomputed as the hero moves;
/// the tables are reused between computations.
/// </summary>
public sealed class BotRoutes
{
    private const float STRAIGHT = 0.5f;
    private const float DIAGONAL = 0.70710677f;

    private readonly BotMap map;
    private readonly float[] distance;
    private readonly int[] parent;
    private readonly NodeQueue open = new();

    public BotRoutes(BotMap map)
    {
        this.map = map;
        distance = new float[map.NodeCount];
        parent = new int[map.NodeCount];
        Array.Fill(distance, float.PositiveInfinity);
        Start = -1;
    }

    /// <summary>The node the distances are measured from; −1 before the first computation.</summary>
    public int Start { get; private set; }

    /// <summary>Measures from <paramref name="start"/> out to <paramref name="maxDistance"/> world units of walking.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void From(int start, float maxDistance = 40f)
    {
        Array.Fill(distance, float.PositiveInfinity);
        Array.Fill(parent, -1);
        Start = start;
        if (!map.IsWalkable(start)) return;
        open.Clear();
        distance[start] = 0;
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var node, out var d))
        {
            if (d > distance[node]) continue;
            int x = node % map.Width, y = node / map.Width;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dy == 0) continue;
                    int nx = x + dx, ny = y + dy;
                    if (!map.IsWalkable(nx, ny)) continue;
                    if (dx != 0 && dy != 0 && (!map.IsWalkable(x + dx, y) || !map.IsWalkable(x, y + dy))) continue;
                    var next = d + (dx != 0 && dy != 0 ? DIAGONAL : STRAIGHT);
                    if (next > maxDistance) continue;
                    int n = map.Index(nx, ny);
                    if (next >= distance[n]) continue;
                    distance[n] = next;
                    parent[n] = node;
                    open.Enqueue(n, next);
                }
        }
    }

    /// <summary>Walking distance to <paramref name="node"/>, or infinity when it cannot be reached.</summary>
    public float DistanceTo(int node) => (uint)node < (uint)distance.Length ? distance[node] : float.PositiveInfinity;

    public bool Reaches(int node) => float.IsFinite(DistanceTo(node));

    /// <summary>
    /// Where to head for next on the way to <paramref name="goal"/>: the farthest node of the route, up to a few
    /// steps ahead, that can be walked to in a straight line from <paramref name="from"/>. The goal itself when the
    /// route is that short; <paramref name="from"/> when the goal cannot be reached.
    /// </summary>
    public Vector2 Waypoint(int goal, Vector2 from)
    {
        if (!Reaches(goal)) return from;
        Span<int> route = stackalloc int[64];
        int count = 0;
        for (int n = goal; n != -1 && n != Start; n = parent[n])
        {
            if (count == route.Length)
            {
                // Keep only the part nearest the start: drop the step nearest the goal.
                route[1..].CopyTo(route);
                count--;
            }
            route[count++] = n;
        }
        // route[count-1] is the first step from the start, route[0] the goal.
        const int LOOKAHEAD = 6;
        var best = count > 0 ? map.Position(route[count - 1]) : map.Position(goal);
        for (int k = count - 1; k >= 0 && k >= count - LOOKAHEAD; k--)
        {
            var p = map.Position(route[k]);
            if (!map.StraightWalk(from, p)) break;
            best = p;
        }
        return best;
    }
}
