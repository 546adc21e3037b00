using System.Numerics;

namespace LastWand.Game.Map;

/// <summary>
/// The path requests a rival makes, worked out against its grid: a route between two nodes, a walk to a
/// random walkable node, and a walk to a safe node of the nearest safe section. A rival forwards its
/// own <c>currentPath</c> and <c>hasPath</c> by reference; they are set exactly as the rival keeps them.
/// A path is a list of world waypoints in walking order, without the start node.
/// </summary>
/// <remarks>
/// The buffers here belong to one grid, and a grid to one world: its requests come from the thread
/// stepping that world, one at a time. Worlds on other threads have grids of their own.
/// <para>
/// A search runs on the requesting thread, which waits for the route in any case: handing it to another
/// thread only adds the wake-up of that thread, which on a busy machine can cost milliseconds.
/// </para>
/// </remarks>
public sealed class PathRequests
{
    /// <summary>How many destinations a request tries before it gives up.</summary>
    public const int ATTEMPTS = 10;

    private readonly GridSystem grid;
    private readonly PathWorker? worker;
    private readonly List<GridPoint> route = new();
    private PathSearchScratch? scratch;
    private bool[] walkableCopy = Array.Empty<bool>();

    public PathRequests(GridSystem grid) : this(grid, null)
    {
    }

    /// <param name="worker">A worker thread to hand each search to, or null to search on the requesting thread.</param>
    internal PathRequests(GridSystem grid, PathWorker? worker)
    {
        this.grid = grid;
        this.worker = worker;
    }

    /// <summary>
    /// Searches a route and writes its nodes to <paramref name="result"/>, destination
    /// first (cleared beforehand; empty when there is no route). The search reads its own copy of the
    /// walkable flags and allocates nothing once this grid's buffers exist.
    /// </summary>
    public void FindRoute(GridPoint start, GridPoint end, List<GridPoint> result)
    {
        result.Clear();
        int count = grid.WIDTH * grid.HEIGHT;
        if (scratch == null || scratch.nodeCount != count)
        {
            scratch = new PathSearchScratch(count);
            // No route is longer than the grid has nodes, so the request's own route list never grows again.
            if (route.Capacity < count) route.Capacity = count;
        }
        var flags = grid.statesOfWalkableNodes;
        if (walkableCopy.Length != flags.Length) walkableCopy = new bool[flags.Length];
        Array.Copy(flags, walkableCopy, flags.Length);
        var job = new FindPathJob(start, end, new GridPoint(grid.WIDTH, grid.HEIGHT), walkableCopy, result, scratch);
        if (worker != null) worker.Run(job);
        else job.Execute();
    }

    /// <summary>
    /// The route from <paramref name="startPoint"/> to <paramref name="endPoint"/> as world waypoints;
    /// it becomes <paramref name="currentPath"/>, and <paramref name="hasPath"/> says whether it is not empty.
    /// The waypoints are written into the list <paramref name="currentPath"/> already holds, so a rival walking
    /// path after path keeps one list for its whole life.
    /// </summary>
    public List<Vector2> CalculatePath(GridPoint startPoint, GridPoint endPoint, ref List<Vector2> currentPath, ref bool hasPath)
    {
        FindRoute(startPoint, endPoint, route);
        var path = currentPath;
        path.Clear();
        // The route runs from the destination back to the start node (or, from a start that is not walkable, the
        // first step), which the path leaves out.
        for (int i = route.Count - 2; i >= 0; i--) path.Add(grid.nodePositions[route[i].x, route[i].y]);
        route.Clear();
        hasPath = path.Count > 0;
        return path;
    }

    /// <summary>
    /// A path from <paramref name="position"/> to a random walkable node, trying up to ten destinations.
    /// When all fail, the one-point list holding the position is returned (the rival then keeps the
    /// last attempt's empty path).
    /// </summary>
    public List<Vector2> CreatePath(Vector2 position, ref List<Vector2> currentPath, ref bool hasPath)
    {
        var start = grid.GetNodeIndex(position);
        var destinations = grid.walkableNodes;
        if (destinations.Count == 0)
        {
            currentPath.Clear();
            hasPath = false;
            return new List<Vector2> { position };
        }
        for (int attempt = 0; attempt < ATTEMPTS; attempt++)
        {
            var destination = destinations[grid.World.Random.Range(0, destinations.Count)];
            var path = CalculatePath(start, destination, ref currentPath, ref hasPath);
            if (path.Count > 0) return path;
        }
        return new List<Vector2> { position };
    }

    /// <summary>
    /// A path from <paramref name="position"/> to a random safe node of the nearest safe section. On a safe
    /// node already, the one-point list becomes the path and <paramref name="hasPath"/> is left alone.
    /// </summary>
    public List<Vector2> CreatePathToSafeNode(Vector2 position, ref List<Vector2> currentPath, ref bool hasPath)
    {
        var start = grid.GetNodeIndex(position);
        var cell = grid.GetNode(position);
        if (cell != null && cell.isSafeNode)
        {
            currentPath.Clear();
            currentPath.Add(position);
            return currentPath;
        }
        for (int attempt = 0; attempt < ATTEMPTS; attempt++)
        {
            var destination = grid.GetClosestSafeNodeIndex(position);
            if (destination == null)
            {
                // No section owns a safe node near here: no attempt can succeed.
                currentPath.Clear();
                hasPath = false;
                break;
            }
            var path = CalculatePath(start, destination.Value, ref currentPath, ref hasPath);
            if (path.Count > 0) return path;
        }
        return new List<Vector2> { position };
    }
}
