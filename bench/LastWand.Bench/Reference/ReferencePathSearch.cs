/*
 * Finds a cheapest route on an eight-way grid with A*, as the yardstick PathBench compares node by
 * node with the game's search. FindRoute builds all its state anew on each call, expands open
 * nodes until the destination is the best one, then walks the cameFrom links back. Because
 * PathBench demands identical routes and not just equal costs, the neighbour order, the tie rule
 * and the way entries leave the open list are all part of the result.
 */
using LastWand.Game.Map;

namespace LastWand.Bench.Reference;

/// <summary>
/// The straightforward form of the rivals' A* search, kept to check the game's search against: a fresh
/// record for every node per search, open and closed lists as plain lists searched linearly, the open
/// entry with the lowest fCost found by a front-to-back scan and removed by moving the last entry into
/// its place. The route is returned destination first.
/// </summary>
public static class ReferencePathSearch
{
    private const int MOVE_STRAIGHT_COST = 10;
    private const int MOVE_DIAGONAL_COST = 14;

    private struct Node
    {
        public int x, y, index, gCost, hCost, fCost;
        public bool isWalkable;
        public int cameFromNodeIndex;
    }

    /// <summary>
    /// Both points must lie inside the grid, and walkable is indexed as x + width * y. The result
    /// is empty when the destination is unreachable or blocked, and also when start equals end.
    /// </summary>
    public static List<GridPoint> FindRoute(GridPoint start, GridPoint end, GridPoint gridSize, bool[] walkable)
    {
        var grid = (bool[])walkable.Clone();
        var result = new List<GridPoint>();
        var nodes = new Node[gridSize.x * gridSize.y];
        for (int x = 0; x < gridSize.x; x++)
            for (int y = 0; y < gridSize.y; y++)
            {
                int i = x + gridSize.x * y;
                // fCost stays 0 here, which does no harm because only opened nodes are compared
                // and opening sets it.
                nodes[i] = new Node
                {
                    x = x,
                    y = y,
                    index = i,
                    gCost = int.MaxValue,
                    hCost = Distance(x, y, end.x, end.y),
                    isWalkable = grid[i],
                    cameFromNodeIndex = -1,
                };
            }
        // This order decides which neighbour enters the open list first, and so which of several
        // equally cheap routes wins.
        var offsets = new (int X, int Y)[] { (-1, 0), (1, 0), (0, 1), (0, -1), (-1, -1), (-1, 1), (1, -1), (1, 1) };
        int endIndex = end.x + gridSize.x * end.y;
        int startIndex = start.x + gridSize.x * start.y;
        nodes[startIndex].gCost = 0;
        nodes[startIndex].fCost = nodes[startIndex].hCost;
        var open = new List<int> { startIndex };
        var closed = new List<int>();
        while (open.Count > 0)
        {
            int best = open[0];
            for (int i = 1; i < open.Count; i++)
                if (nodes[open[i]].fCost < nodes[best].fCost) best = open[i];
            int current = best;
            if (current == endIndex) break;
            for (int i = 0; i < open.Count; i++)
                if (open[i] == current)
                {
                    // Moving the last entry here changes the list order and thereby later ties; an
                    // order-keeping removal could return a different route of equal cost.
                    open[i] = open[^1];
                    open.RemoveAt(open.Count - 1);
                    break;
                }
            closed.Add(current);
            var c = nodes[current];
            foreach (var (ox, oy) in offsets)
            {
                int nx = c.x + ox, ny = c.y + oy;
                if (nx < 0 || ny < 0 || nx >= gridSize.x || ny >= gridSize.y) continue;
                int n = nx + gridSize.x * ny;
                if (closed.Contains(n)) continue;
                var node = nodes[n];
                // Only neighbours are tested, so a blocked start is still expanded, and a diagonal
                // step may pass between two blocked nodes.
                if (!node.isWalkable) continue;
                int tentative = c.gCost + Distance(c.x, c.y, nx, ny);
                if (tentative < node.gCost)
                {
                    node.cameFromNodeIndex = current;
                    node.gCost = tentative;
                    node.fCost = node.gCost + node.hCost;
                    // node is a copy of the struct, so the new costs are lost unless written back.
                    nodes[n] = node;
                    if (!open.Contains(n)) open.Add(n);
                }
            }
        }
        // No link means the destination was never reached from another node.
        if (nodes[endIndex].cameFromNodeIndex == -1) return result;
        result.Add(new GridPoint(nodes[endIndex].x, nodes[endIndex].y));
        // Ends at the start, whose link stays -1 because it is closed first. A blocked start is
        // left out of the route.
        for (int i = nodes[endIndex].cameFromNodeIndex; i != -1; i = nodes[i].cameFromNodeIndex)
            if (nodes[i].isWalkable) result.Add(new GridPoint(nodes[i].x, nodes[i].y));
        return result;
    }

    private static int Distance(int ax, int ay, int bx, int by)
    {
        // Diagonal steps cover the shorter axis and straight ones the rest: 3 across and 1 up
        // costs 14 + 2 * 10 = 34.
        int dx = Math.Abs(ax - bx), dy = Math.Abs(ay - by);
        return MOVE_DIAGONAL_COST * Math.Min(dx, dy) + MOVE_STRAIGHT_COST * Math.Abs(dx - dy);
    }
}
