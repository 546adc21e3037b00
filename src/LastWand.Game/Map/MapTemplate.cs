using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Game.Map;

/// <summary>
/// Turns a map file into a map template: a root carrying <see cref="MapData"/>, its grid, spawn points,
/// safe-section markers, walls, "WallsFixer" areas and scenery, all laid out in world units from the
/// origin (where the grid's nodes are).
/// </summary>
public static class MapTemplate
{
    public const string WALLS_FIXER_TAG = "WallsFixer";

    public static Func<GameObject> For(MapFile map) => () => Build(map);

    /// <summary>Builds the map's objects in the current world; the grid builds its tables on its first frame.</summary>
    public static GameObject Build(MapFile map)
    {
        var root = new GameObject("Map " + map.name);
        var data = root.AddComponent<MapData>();
        data.mapName = map.name;
        data.mapDataSO = map.mapDataSO;

        var spawnHolder = Child(root, "Spawn Points", Vector2.Zero);
        for (int i = 0; i < map.spawnPoints.Count; i++)
        {
            var s = map.spawnPoints[i];
            var point = Child(spawnHolder, $"Spawn Point {i + 1}", s.position).AddComponent<SpawnPoint>();
            point.xRadius = s.xRadius;
            point.yRadius = s.yRadius;
        }
        data.spawnPointsHolder = spawnHolder;

        var sectionHolder = Child(root, "Safe Sections", Vector2.Zero);
        for (int i = 0; i < map.safeSections.Count; i++) Child(sectionHolder, $"Safe Section {i + 1}", map.safeSections[i]);
        data.safeSectionsHolder = sectionHolder;

        var walls = Child(root, "Walls", Vector2.Zero);
        for (int i = 0; i < map.walls.Count; i++) AddShape(Child(walls, $"Wall {i + 1}", map.walls[i].position), map.walls[i]);

        var fixers = Child(root, "WallsFixers", Vector2.Zero);
        for (int i = 0; i < map.wallsFixers.Count; i++)
        {
            var area = Child(fixers, $"WallsFixer {i + 1}", map.wallsFixers[i].position);
            area.tag = WALLS_FIXER_TAG;
            AddShape(area, map.wallsFixers[i]);
        }

        var scenery = Child(root, "Scenery", Vector2.Zero);
        foreach (var s in map.scenery) Child(scenery, s.sprite, s.position).AddComponent<MapScenery>().sprite = s.sprite;

        var grid = Child(root, "Grid", Vector2.Zero).AddComponent<GridSystem>();
        grid.mapData = data;
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector2 position)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        return go;
    }

    private static void AddShape(GameObject go, MapShapeRecord record)
    {
        var shape = go.AddComponent<MapShape>();
        shape.shape = record.shape;
        shape.size = record.size;
        shape.radius = record.radius;
        shape.layerName = record.layer;
    }
}
