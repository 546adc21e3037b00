using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;

namespace LastWand.Game.Map;

/// <summary>
/// Turns a map file into a map template: a root carrying <see cref="MapData"/>, its grid, spawn points,
/// safe-section markers, solid wall colliders, "WallsFixer" trigger areas and scenery, all laid out in
/// world units from the origin (where the grid's nodes are). Drawing the floor, the walls and the scenery
/// is left to the presentation, which reads the same records.
/// </summary>
public static class MapTemplate
{
    public const string WALLS_FIXER_TAG = "WallsFixer";

    /// <summary>Scenery is static and gets its draw depth once, from its height.</summary>
    public const string SORTED_SCENERY_TAG = "SROS";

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
        for (int i = 0; i < map.walls.Count; i++)
        {
            var wall = Child(walls, $"Wall {i + 1}", map.walls[i].position);
            wall.layer = Math.Max(Layers.DEFAULT, Layers.NameToLayer(map.walls[i].layer));
            AddCollider(wall, map.walls[i], isTrigger: false);
        }

        var fixers = Child(root, "WallsFixers", Vector2.Zero);
        for (int i = 0; i < map.wallsFixers.Count; i++)
        {
            var area = Child(fixers, $"WallsFixer {i + 1}", map.wallsFixers[i].position);
            area.tag = WALLS_FIXER_TAG;
            area.layer = Layers.AREAS;
            AddCollider(area, map.wallsFixers[i], isTrigger: true);
        }

        var scenery = Child(root, "Scenery", Vector2.Zero);
        foreach (var s in map.scenery)
        {
            var piece = Child(scenery, s.sprite, s.position);
            piece.tag = SORTED_SCENERY_TAG;
            piece.AddComponent<MapScenery>().sprite = s.sprite;
        }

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

    // Static colliders: no body, so the physics never moves them.
    private static void AddCollider(GameObject go, MapShapeRecord record, bool isTrigger)
    {
        if (record.shape == MapShapeKind.Box)
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = record.size;
            box.isTrigger = isTrigger;
        }
        else
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = record.radius;
            circle.isTrigger = isTrigger;
        }
    }
}
