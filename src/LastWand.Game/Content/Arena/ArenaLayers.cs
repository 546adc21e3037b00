namespace LastWand.Game.Content.Arena;

/// <summary>
/// Sorting orders of the arena's layers, back to front. Characters, scenery and walls that stand up from the
/// floor share <see cref="STANDING"/> and are ordered among themselves by depth (lower on screen = in front).
/// The hazard overlay lies over the floor but under the safe islands' marks, so a safe island stays readable
/// under every floor kind.
/// </summary>
public static class ArenaLayers
{
    /// <summary>The baked floor: tiles, the floor's front lip, ground decals.</summary>
    public const int FLOOR = -100;

    /// <summary>The deadly-floor overlay of the floor controller.</summary>
    public const int HAZARD_OVERLAY = -95;

    /// <summary>The safe islands' pattern and rim, drawn over the overlay.</summary>
    public const int SAFE_ISLANDS = -90;

    /// <summary>Everything that stands on the floor: characters, scenery, wall faces, effects among them.</summary>
    public const int STANDING = 0;

    /// <summary>Marks that must read over the crowd (the safe islands' arrows), under the name plates.</summary>
    public const int OVER_CROWD = 5;
}
