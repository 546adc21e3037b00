using System.Runtime.CompilerServices;

namespace LastWand.Game.Map;

/// <summary>
/// One A* search over the grid, a self-contained task: eight neighbours per node, straight steps
/// costing 10 and diagonal steps 14, on a private copy of the walkable flags. The route lands in
/// <see cref="result"/> destination first; it stays empty when there is none.
/// </summary>
/// <remarks>
/// The visiting order and tie rules decide which of several equally short routes is taken, and rivals'
/// walks depend on it: neighbours are tried in the order of <see cref="NEIGHBOUR_OFFSETS"/>, the open
/// entry picked is the first one (front to back) with the lowest fCost, and a picked entry leaves the
/// open list by having the last entry moved into its place. A diagonal step needs only the diagonal
/// node to be walkable, so routes cut wall corners. The start node is searched from even when it is
/// not walkable, but only walkable nodes are written to the route.
/// </remarks>
public struct FindPathJob
{
    public const int MOVE_STRAIGHT_COST = 10;
    public const int MOVE_DIAGONAL_COST = 14;

    /// <summary>Neighbour offsets in the order the search visits them.</summary>
    public static ReadOnlySpan<int> NEIGHBOUR_OFFSETS => [-1, 0, 1, 0, 0, 1, 0, -1, -1, -1, -1, 1, 1, -1, 1, 1];

    public GridPoint startPosition;
    public GridPoint endPosition;

    /// <summary>(width, height) of the grid.</summary>
    public GridPoint gridSize;

    /// <summary>Walkable flags by flat node index, a copy made for this request.</summary>
    public bool[] grid;

    /// <summary>The route's nodes, destination first.</summary>
    public List<GridPoint> result;

    internal PathSearchScratch scratch;

    internal FindPathJob(GridPoint start, GridPoint end, GridPoint gridSize, bool[] grid, List<GridPoint> result, PathSearchScratch scratch)
    {
        startPosition = start;
        endPosition = end;
        this.gridSize = gridSize;
        this.grid = grid;
        this.result = result;
        this.scratch = scratch;
    }

    public readonly int GetNodeIndex(int x, int y) => x + gridSize.x * y;

    public readonly bool IsPositionInsideGrid(GridPoint position) =>
        position.x >= 0 && position.y >= 0 && position.x < gridSize.x && position.y < gridSize.y;

    /// <summary>Both the heuristic and the cost of one step: 14 per diagonal, 10 per straight move.</summary>
    public static int CalculateDistanceCost(int ax, int ay, int bx, int by)
    {
        int dx = Math.Abs(ax - bx), dy = Math.Abs(ay - by);
        int remaining = Math.Abs(dx - dy);
        return MOVE_DIAGONAL_COST * Math.Min(dx, dy) + MOVE_STRAIGHT_COST * remaining;
    }

    public static int CalculateDistanceCost(GridPoint a, GridPoint b) => CalculateDistanceCost(a.x, a.y, b.x, b.y);

    // Compiled fully optimised at once: searches come a few at a time between long pauses, and left to the
    // runtime's gradual optimisation they ran several times slower in a match than in a tight loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void Execute()
    {
        var s = scratch;
        s.BeginSearch();
        // A start or destination off the grid has no node to search from or to.
        if (!IsPositionInsideGrid(startPosition) || !IsPositionInsideGrid(endPosition)) return;

        int width = gridSize.x, height = gridSize.y;
        int endIndex = GetNodeIndex(endPosition.x, endPosition.y);
        int startIndex = GetNodeIndex(startPosition.x, startPosition.y);
        var nodes = s.nodes;
        Touch(endIndex, endPosition.x, endPosition.y);
        Touch(startIndex, startPosition.x, startPosition.y);
        nodes[startIndex].gCost = 0;
        nodes[startIndex].CalculateFCost();
        s.AddToOpen(startIndex);

        var offsets = NEIGHBOUR_OFFSETS;
        var walkable = grid;
        while (s.openCount > 0)
        {
            int slot = s.LowestSlot();
            int current = s.NodeAt(slot);
            if (current == endIndex) break;
            s.RemoveAt(slot);
            s.MarkClosed(current);

            int cx = nodes[current].x, cy = nodes[current].y, cg = nodes[current].gCost;
            for (int k = 0; k < offsets.Length; k += 2)
            {
                int nx = cx + offsets[k], ny = cy + offsets[k + 1];
                if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                int n = nx + width * ny;
                // Skipping blocked nodes before closed ones changes nothing: both are skipped untouched.
                if (!walkable[n]) continue;
                // The first four offsets are straight steps, the last four diagonal ones.
                int tentative = cg + (k < 8 ? MOVE_STRAIGHT_COST : MOVE_DIAGONAL_COST);
                int state = s.StateOf(n);
                ref var node = ref nodes[n];
                if (state <= PathSearchScratch.UNSEEN)
                {
                    // Reached for the first time: any route beats none.
                    if (state < 0) Touch(n, nx, ny);
                    node.cameFromNodeIndex = current;
                    node.gCost = tentative;
                    node.CalculateFCost();
                    s.AddToOpen(n);
                    continue;
                }
                // A closed node is skipped; testing the cost first is the same (a closed node's cost is
                // never beaten) and keeps the common case to one test.
                if (tentative >= node.gCost || state == PathSearchScratch.CLOSED) continue;
                node.cameFromNodeIndex = current;
                node.gCost = tentative;
                node.CalculateFCost();
                s.CostChanged(n);
            }
        }

        if (nodes[endIndex].cameFromNodeIndex != -1) CalculatePath(nodes, endIndex);
    }

    /// <summary>The first open entry, front to back, with the lowest fCost: a later entry wins only with a strictly lower one.</summary>
    public readonly int GetLowestFCostNode() => scratch.NodeAt(scratch.LowestSlot());

    /// <summary>Writes the route: the destination, then every walkable node back along the predecessors.</summary>
    public readonly void CalculatePath(PathNode[] pathNodeArray, int endNode)
    {
        result.Add(new GridPoint(pathNodeArray[endNode].x, pathNodeArray[endNode].y));
        for (int i = pathNodeArray[endNode].cameFromNodeIndex; i != -1; i = pathNodeArray[i].cameFromNodeIndex)
        {
            ref var node = ref pathNodeArray[i];
            if (node.isWalkable) result.Add(new GridPoint(node.x, node.y));
        }
    }

    private readonly void Touch(int index, int x, int y)
    {
        var s = scratch;
        s.MarkTouched(index);
        ref var node = ref s.nodes[index];
        node.x = x;
        node.y = y;
        node.index = index;
        node.gCost = int.MaxValue;
        node.hCost = CalculateDistanceCost(x, y, endPosition.x, endPosition.y);
        node.isWalkable = grid[index];
        node.cameFromNodeIndex = -1;
    }
}
