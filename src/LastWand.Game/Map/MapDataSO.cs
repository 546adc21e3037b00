namespace LastWand.Game.Map;

/// <summary>
/// The data of one map: its size in nodes and, per node (flat index x + width × y), whether it can be
/// walked on and whether it stays harmless while the floor is deadly. Never changed during play:
/// the grid works on copies.
/// </summary>
public sealed class MapDataSO
{
    public int width;
    public int height;
    public bool[] statesOfWalkableNodes = Array.Empty<bool>();
    public bool[] statesOfSafeNodes = Array.Empty<bool>();

    /// <summary>A map of the given size with every node neither walkable nor safe.</summary>
    public static MapDataSO Blank(int width, int height) => new()
    {
        width = width,
        height = height,
        statesOfWalkableNodes = new bool[width * height],
        statesOfSafeNodes = new bool[width * height],
    };
}
