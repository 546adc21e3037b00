using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Map;

/// <summary>
/// The node grid of the current map: walkable and safe nodes, their safe sections, conversions between
/// world positions and nodes, and the two authoring operations that turn a painted marker layout into
/// node states. Nodes sit 0.5 units apart from the world origin, whatever the map object's placement.
/// </summary>
public sealed class GridSystem : Behaviour
{
    /// <summary>The node spacing in world units.</summary>
    public const float NODE_SPACING = 0.5f;

    /// <summary>The grid of the running match (of the world being stepped), or null.</summary>
    public static GridSystem? Instance => World.CurrentOrNull?.GetSingleton<GridSystem>();

    public MapData? mapData;
    public MapDataSO? currentMapDataSO;
    public GameObject? safeSectionsHolder;

    public int WIDTH;
    public int HEIGHT;

    public Vector3 elementOffset;

    public bool[] statesOfWalkableNodes = Array.Empty<bool>();
    public bool[] statesOfSafeNodes = Array.Empty<bool>();
    public Vector2[,] nodePositions = new Vector2[0, 0];
    public List<GridPoint> walkableNodes = new();
    public List<Vector2> walkableNodePositions = new();
    public List<Vector2> safeNodePositions = new();
    public List<GridSafeSection> gridSafeSections = new();
    public GridCell[] gridCells = Array.Empty<GridCell>();

    /// <summary>Authoring switch: when set, building the grid creates the two copy arrays below.</summary>
    public bool isMapBuildingActive;
    public bool[]? statesOfWalkableNodesCopy;
    public bool[]? statesOfSafeNodesCopy;

    private PathRequests? paths;

    /// <summary>True once the node tables have been built.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>The path requests of this grid (the rivals forward theirs here).</summary>
    public PathRequests Paths => paths ??= new PathRequests(this);

    public override void Awake()
    {
        World.TrySetSingleton(this);
        currentMapDataSO = mapData?.mapDataSO;
        safeSectionsHolder = mapData?.safeSectionsHolder;
    }

    public override void Start() => BuildGrid();

    /// <summary>Builds every node table from the map data; runs on the grid's first frame.</summary>
    public void BuildGrid()
    {
        var asset = currentMapDataSO ?? throw new InvalidOperationException("The grid has no map data.");
        WIDTH = asset.width;
        HEIGHT = asset.height;
        // Fresh lists, so building again (an author rebuilding after an edit) never doubles them.
        walkableNodes = new List<GridPoint>();
        walkableNodePositions = new List<Vector2>();
        safeNodePositions = new List<Vector2>();
        gridSafeSections = new List<GridSafeSection>();
        // The node markers are an authoring layer: nobody sees them in play.
        foreach (var child in Transform.Children)
        {
            var marker = child.GameObject.GetComponent<SpriteRenderer>();
            if (marker != null && marker.enabled) marker.enabled = false;
        }
        nodePositions = new Vector2[WIDTH, HEIGHT];
        gridCells = new GridCell[WIDTH * HEIGHT];
        statesOfWalkableNodes = (bool[])asset.statesOfWalkableNodes.Clone();
        statesOfSafeNodes = (bool[])asset.statesOfSafeNodes.Clone();
        if (safeSectionsHolder != null)
            foreach (var child in safeSectionsHolder.Transform.Children)
            {
                var p = child.Position;
                gridSafeSections.Add(new GridSafeSection { position = new Vector2(p.X, p.Y) });
            }
        if (isMapBuildingActive)
        {
            statesOfWalkableNodesCopy = new bool[WIDTH * HEIGHT];
            statesOfSafeNodesCopy = new bool[WIDTH * HEIGHT];
        }
        elementOffset = new Vector3(NODE_SPACING, NODE_SPACING, -45f);

        for (int x = 0; x < WIDTH; x++)
        {
            for (int y = 0; y < HEIGHT; y++)
            {
                int i = x + WIDTH * y;
                var p = new Vector2(NODE_SPACING * x, NODE_SPACING * y);
                var cell = new GridCell { x = x, y = y };
                nodePositions[x, y] = p;
                if (statesOfWalkableNodes[i])
                {
                    cell.isWalkableNode = true;
                    walkableNodes.Add(new GridPoint(x, y));
                    walkableNodePositions.Add(p);
                    if (statesOfSafeNodes[i])
                    {
                        safeNodePositions.Add(p);
                        cell.isSafeNode = true;
                        int s = GetClosestSafeSectionIndex(p);
                        // A safe node on a map without section markers stays safe but belongs to no section.
                        cell.section = s;
                        if (s >= 0) gridSafeSections[s].gridSafeElements.Add(cell);
                    }
                }
                gridCells[i] = cell;
            }
        }
        IsBuilt = true;
    }

    /// <summary>Node coordinate of a world coordinate: twice the value (single precision), rounded half away from zero (double precision).</summary>
    public static int ToNodeCoordinate(float worldCoordinate)
    {
        float doubled = worldCoordinate * 2f;
        return (int)Math.Round((double)doubled, MidpointRounding.AwayFromZero);
    }

    /// <summary>The node owning a world position, without a range test.</summary>
    public GridPoint GetNodeIndex(Vector2 position) => new(ToNodeCoordinate(position.X), ToNodeCoordinate(position.Y));

    /// <summary>The cell owning a world position, or null when the position lies off the grid.</summary>
    public GridCell? GetNode(Vector2 position)
    {
        int x = ToNodeCoordinate(position.X), y = ToNodeCoordinate(position.Y);
        if (x < 0 || y < 0 || x >= WIDTH || y >= HEIGHT) return null;
        return gridCells[x + WIDTH * y];
    }

    public bool IsInside(GridPoint node) => node.x >= 0 && node.y >= 0 && node.x < WIDTH && node.y < HEIGHT;

    /// <summary>The world position of a node: 0.5 units per node from the world origin.</summary>
    public static Vector2 NodeToWorld(GridPoint node) => new(NODE_SPACING * node.x, NODE_SPACING * node.y);

    public bool GetWalkableNodeState(GridCell gridCell) => statesOfWalkableNodes[gridCell.x + WIDTH * gridCell.y];

    /// <summary>
    /// The index of the safe section whose marker is nearest (squared distance; on a tie the earlier
    /// section). −1 when the map has no section at all.
    /// </summary>
    public int GetClosestSafeSectionIndex(Vector2 position)
    {
        if (gridSafeSections.Count == 0) return -1;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < gridSafeSections.Count; i++)
        {
            float d = Vector2.DistanceSquared(gridSafeSections[i].position, position);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>
    /// A random safe node of the section nearest to <paramref name="position"/> (not the nearest safe node).
    /// Null when there is no section or the nearest one owns no safe node; loaded maps never do that.
    /// </summary>
    public GridPoint? GetClosestSafeNodeIndex(Vector2 position)
    {
        int s = GetClosestSafeSectionIndex(position);
        if (s < 0) return null;
        var elements = gridSafeSections[s].gridSafeElements;
        if (elements.Count == 0) return null;
        var cell = elements[World.Random.Range(0, elements.Count)];
        return new GridPoint(cell.x, cell.y);
    }

    /// <summary>
    /// Authoring: every node becomes walkable except those under a shown marker that is not yellow
    /// (a marker is a child's sprite renderer; a disabled one is not shown).
    /// The result lands in the working array and in <see cref="statesOfWalkableNodesCopy"/>.
    /// </summary>
    public void GetMap()
    {
        var copy = RequireCopy(statesOfWalkableNodesCopy);
        World.Log.Info("Save walkable nodes");
        int count = WIDTH * HEIGHT;
        if (statesOfWalkableNodes.Length < count) statesOfWalkableNodes = new bool[count];
        Array.Fill(statesOfWalkableNodes, true, 0, count);
        foreach (var (node, marker) in Markers())
        {
            if (!marker.enabled) continue;
            if (!NodeMarker.IsYellow(marker.color)) statesOfWalkableNodes[node.x + WIDTH * node.y] = false;
        }
        Array.Copy(statesOfWalkableNodes, copy, copy.Length);
    }

    /// <summary>
    /// Authoring: a node is safe exactly when a yellow marker, shown or hidden, stands on it.
    /// The result lands in the working array and in <see cref="statesOfSafeNodesCopy"/>.
    /// </summary>
    public void GetSafeMap()
    {
        var copy = RequireCopy(statesOfSafeNodesCopy);
        World.Log.Info("Save safe nodes");
        int count = WIDTH * HEIGHT;
        if (statesOfSafeNodes.Length < count) statesOfSafeNodes = new bool[count];
        Array.Fill(statesOfSafeNodes, false, 0, count);
        foreach (var (node, marker) in Markers())
            if (NodeMarker.IsYellow(marker.color)) statesOfSafeNodes[node.x + WIDTH * node.y] = true;
        Array.Copy(statesOfSafeNodes, copy, copy.Length);
    }

    private bool[] RequireCopy(bool[]? copy) =>
        copy ?? throw new InvalidOperationException("Map building is not active on this grid: the copy arrays do not exist.");

    // The markers in child order with their nodes; a marker off the grid has no node to mark and is left out.
    private IEnumerable<(GridPoint Node, SpriteRenderer Marker)> Markers()
    {
        foreach (var child in Transform.Children)
        {
            var marker = child.GameObject.GetComponent<SpriteRenderer>();
            if (marker == null) continue;
            var p = child.Position;
            var node = GetNodeIndex(new Vector2(p.X, p.Y));
            if (!IsInside(node))
            {
                World.Log.Warning($"Marker '{child.GameObject.name}' at ({p.X}, {p.Y}) lies off the {WIDTH} × {HEIGHT} grid and is ignored.");
                continue;
            }
            yield return (node, marker);
        }
    }
}
