namespace LastWand.Game.Map;

/// <summary>One node of the grid as built for a match.</summary>
public sealed class GridCell
{
    public int x;
    public int y;

    /// <summary>Index of the node's safe section in <see cref="GridSystem.gridSafeSections"/>; 0 for nodes that are not safe.</summary>
    public int section;

    public bool isWalkableNode;

    /// <summary>Only ever true together with <see cref="isWalkableNode"/>.</summary>
    public bool isSafeNode;

    public GridPoint Point => new(x, y);

    public override string ToString() => $"cell ({x}, {y}){(isSafeNode ? " safe" : isWalkableNode ? " walkable" : " blocked")}";
}
