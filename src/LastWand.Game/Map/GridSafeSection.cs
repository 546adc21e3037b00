using System.Numerics;

namespace LastWand.Game.Map;

/// <summary>An island of safe floor: its marker position and the safe nodes nearest to that marker.</summary>
public sealed class GridSafeSection
{
    /// <summary>World x and y of the section's marker.</summary>
    public Vector2 position;

    /// <summary>The safe nodes assigned to this section, in build order.</summary>
    public List<GridCell> gridSafeElements = new();
}
