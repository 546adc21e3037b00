using System.Numerics;
using LastWand.Game.Map;

namespace LastWand.Game.Match.Floor;

/// <summary>
/// Whether a spot of the arena is deadly now. The floor is deadly while its hazard is at full strength and
/// while it fades out; then whoever stands off the safe islands dies. Two tests decide "off the islands", and
/// they stay distinct on purpose: the hero's foot is safe inside a square around any safe node, so a player
/// standing on an island's edge as drawn is spared; a rival is safe only when the node under it is safe, the
/// same node its path to safety ends on.
/// </summary>
public static class FloorSafety
{
    /// <summary>Half the side of the square around a safe node in which the hero's foot counts as safe.</summary>
    public const float SAFE_HALF_SIZE = 0.275f;

    /// <summary>The floor kills whoever stands off the safe islands (the full-strength phase and the fade-out).</summary>
    public static bool IsFloorDeadly => FloorControllerSI.Instance is { isFloorActive: true };

    /// <summary>A hazard is under way: the warning, while the rivals run for the islands, or the deadly phase.</summary>
    public static bool IsHazardOn => FloorControllerSI.Instance is { } floor && (floor.isFloorActive || floor.isFloorRunning);

    /// <summary>The deadly floor takes the hero whose foot is at <paramref name="foot"/>.</summary>
    public static bool KillsFootAt(Vector2 foot) => IsFloorDeadly && !IsFootOnSafeNode(foot);

    /// <summary>The deadly floor takes a rival, or sinks a body, at <paramref name="position"/>.</summary>
    public static bool KillsNodeAt(Vector2 position) => IsFloorDeadly && !IsOnSafeNode(position);

    /// <summary>True when <paramref name="footPosition"/> lies in the 0.55-wide square centred on the safe node, edges included.</summary>
    public static bool CheckSafeNode(Vector2 footPosition, Vector2 safeNodePosition)
    {
        // Both edges measured from the centre, so a foot exactly on either edge is inside despite rounding.
        return footPosition.X >= safeNodePosition.X - SAFE_HALF_SIZE && footPosition.X <= safeNodePosition.X + SAFE_HALF_SIZE
            && footPosition.Y >= safeNodePosition.Y - SAFE_HALF_SIZE && footPosition.Y <= safeNodePosition.Y + SAFE_HALF_SIZE;
    }

    /// <summary>Whether a foot at <paramref name="foot"/> stands on one of the grid's safe nodes; false without a grid or safe nodes.</summary>
    public static bool IsFootOnSafeNode(Vector2 foot)
    {
        var grid = GridSystem.Instance;
        if (grid == null) return false;
        foreach (var node in grid.safeNodePositions)
            if (CheckSafeNode(foot, node)) return true;
        return false;
    }

    /// <summary>
    /// Whether the node under <paramref name="position"/> is safe. A position that maps to no node of the grid is
    /// off the safe islands, so a deadly floor takes it like any other unsafe spot instead of failing on the
    /// missing node.
    /// </summary>
    public static bool IsOnSafeNode(Vector2 position)
    {
        var cell = GridSystem.Instance?.GetNode(position);
        return cell != null && cell.isSafeNode;
    }
}
