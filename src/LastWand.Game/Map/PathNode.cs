namespace LastWand.Game.Map;

/// <summary>The search record of one grid node.</summary>
public struct PathNode
{
    public int x;
    public int y;

    /// <summary>Flat node index, x + width × y.</summary>
    public int index;

    /// <summary>Cost of the best route found so far from the start; <see cref="int.MaxValue"/> until reached.</summary>
    public int gCost;

    /// <summary>Estimated cost from this node to the destination.</summary>
    public int hCost;

    public int fCost;
    public bool isWalkable;

    /// <summary>Flat index of the predecessor on the best route; −1 for none.</summary>
    public int cameFromNodeIndex;

    public void CalculateFCost() => fCost = gCost + hCost;
}
