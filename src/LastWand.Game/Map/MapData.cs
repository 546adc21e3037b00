using LastWand.Engine.Core;

namespace LastWand.Game.Map;

/// <summary>The record on a map's root object: its data and the holders of its spawn points and safe-section markers.</summary>
public sealed class MapData : Component
{
    public MapDataSO mapDataSO = new();

    /// <summary>Its children, in child order, are the spawn points, each carrying a <see cref="SpawnPoint"/>.</summary>
    public GameObject? spawnPointsHolder;

    /// <summary>Its children, in child order, mark the safe sections by their world positions.</summary>
    public GameObject? safeSectionsHolder;

    /// <summary>The name the map was authored under, for messages.</summary>
    public string mapName = "";
}
