using System.Numerics;

namespace LastWand.Game.Map;

/// <summary>
/// Everything a shipped map holds: its node data and the records laid out on its template (spawn points,
/// safe-section markers, wall colliders, "WallsFixer" areas and scenery). Positions are world units.
/// </summary>
public sealed class MapFile
{
    public string name = "";
    public MapDataSO mapDataSO = new();
    public List<SpawnPointRecord> spawnPoints = new();

    /// <summary>Safe-section marker positions, in section order.</summary>
    public List<Vector2> safeSections = new();

    /// <summary>Solid colliders: walls and scenery bases on the layer "Walls", water on the layer "Floor".</summary>
    public List<MapShapeRecord> walls = new();

    /// <summary>Trigger areas tagged "WallsFixer", where the hero is not pulled back off blocked nodes.</summary>
    public List<MapShapeRecord> wallsFixers = new();

    public List<SceneryRecord> scenery = new();
}

public sealed record SpawnPointRecord(Vector2 position, float xRadius, float yRadius);

public enum MapShapeKind
{
    Box,
    Circle,
}

/// <summary>A collider shape: a box (centre and size) or a circle (centre and radius), on a named layer.</summary>
public sealed record MapShapeRecord(MapShapeKind shape, Vector2 position, Vector2 size, float radius, string layer)
{
    public const string WALLS_LAYER = "Walls";

    /// <summary>Solid but low: walkers stop at it, rays aimed along the "Walls" layer pass over it.</summary>
    public const string WATER_LAYER = "Floor";

    public static MapShapeRecord Box(Vector2 centre, Vector2 size, string layer) => new(MapShapeKind.Box, centre, size, 0f, layer);

    public static MapShapeRecord Circle(Vector2 centre, float radius, string layer) => new(MapShapeKind.Circle, centre, Vector2.Zero, radius, layer);
}

/// <summary>A piece of scenery: the name of its sprite and where it stands.</summary>
public sealed record SceneryRecord(string sprite, Vector2 position);

/// <summary>A map file that cannot be used: the message names the file and the fault.</summary>
public sealed class MapLoadException : Exception
{
    public MapLoadException(string file, string fault) : base($"{file}: {fault}")
    {
        File = file;
    }

    public MapLoadException() : this("map", "could not be loaded")
    {
    }

    public MapLoadException(string message, Exception inner) : base(message, inner)
    {
        File = "";
    }

    /// <summary>The file (or resource) at fault.</summary>
    public string File { get; }
}
