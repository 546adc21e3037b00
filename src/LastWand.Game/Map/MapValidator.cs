using System.Globalization;
using System.Numerics;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Art;

namespace LastWand.Game.Map;

/// <summary>What a check of a map found: faults that make it unplayable, and remarks for its author.</summary>
public sealed class MapCheckReport
{
    public List<string> errors = new();
    public List<string> warnings = new();

    public bool IsValid => errors.Count == 0;
}

/// <summary>
/// Checks a map against what a match needs of it. <see cref="CheckLoadable"/> holds the faults that keep a
/// map from loading at all; <see cref="Check"/> adds what makes a match on it go wrong: the spawn-point
/// count for every match size, spawn ellipses on walkable floor, and safe sections reachable from the floor.
/// </summary>
public static class MapValidator
{
    /// <summary>Players standing on the map at once, per match size; each spawn point must get at least two.</summary>
    public static readonly (string Name, int PlayersMustBeSpawned)[] MATCH_SIZES =
    [
        ("100_Players", 100),
        ("1K_Players", 150),
        ("1M_Players", 300),
    ];

    private static readonly (int Dx, int Dy)[] STEPS = [(-1, 0), (1, 0), (0, 1), (0, -1), (-1, -1), (-1, 1), (1, -1), (1, 1)];

    /// <summary>Faults that keep the map from loading: no spawn point, safe nodes without sections, nearest sections without safe nodes.</summary>
    public static List<string> CheckLoadable(MapFile map, GridSystem grid)
    {
        var errors = new List<string>();
        if (map.spawnPoints.Count == 0) errors.Add("the map has no spawn point");
        if (grid.safeNodePositions.Count > 0 && grid.gridSafeSections.Count == 0)
            errors.Add($"the map has {grid.safeNodePositions.Count} safe nodes but no safe-section marker");
        else if (grid.gridSafeSections.Count > 0) CheckNearestSections(map, grid, errors);
        return errors;
    }

    public static MapCheckReport Check(MapFile map, GridSystem grid)
    {
        var report = new MapCheckReport();
        report.errors.AddRange(CheckLoadable(map, grid));
        if (grid.safeNodePositions.Count == 0) report.errors.Add("the map has no safe node: nobody survives the deadly floor");
        CheckSpawnCount(map, report.errors);
        CheckSpawnDivision(map, report.warnings);
        CheckSpawnEllipses(map, grid, report.errors);
        CheckReachability(map, grid, report);
        for (int i = 0; i < map.scenery.Count; i++)
            if (!SceneryArt.SCENERY.Contains(map.scenery[i].sprite))
                report.errors.Add($"scenery {i + 1}: \"{map.scenery[i].sprite}\" is not a scenery sprite of the game ({string.Join(", ", SceneryArt.SCENERY)})");
        return report;
    }

    /// <summary>The positions a safe destination can be asked from: walkable nodes, the steps between them, spawn ellipses.</summary>
    private static IEnumerable<Vector2> RequestPositions(MapFile map, GridSystem grid)
    {
        foreach (var node in grid.walkableNodes)
        {
            var p = GridSystem.NodeToWorld(node);
            yield return p;
            foreach (var (dx, dy) in STEPS)
            {
                var n = new GridPoint(node.x + dx, node.y + dy);
                if (grid.IsInside(n) && grid.statesOfWalkableNodes[n.x + grid.WIDTH * n.y])
                    yield return (p + GridSystem.NodeToWorld(n)) * 0.5f;
            }
        }
        foreach (var s in map.spawnPoints)
            foreach (var (_, p) in EllipsePoints(map, s))
                yield return p;
    }

    private static void CheckNearestSections(MapFile map, GridSystem grid, List<string> errors)
    {
        var reported = new HashSet<int>();
        foreach (var p in RequestPositions(map, grid))
        {
            int s = grid.GetClosestSafeSectionIndex(p);
            if (grid.gridSafeSections[s].gridSafeElements.Count > 0 || !reported.Add(s)) continue;
            var marker = grid.gridSafeSections[s].position;
            errors.Add($"safe section {s + 1} (marker at {Fmt(marker)}) owns no safe node but is the nearest section to {Fmt(p)}");
        }
    }

    private static void CheckSpawnCount(MapFile map, List<string> errors)
    {
        int count = map.spawnPoints.Count;
        if (count == 0) return;
        foreach (var (name, players) in MATCH_SIZES)
            if (count > players / 2)
                errors.Add($"{count} spawn points are too many for \"{name}\": its {players} players allow at most {players / 2} (two per spawn point)");
    }

    // The first wave gives every spawn point the same share of a size's players; a share that does not come out
    // even leaves the rest unspawned, and the counter opens below the size's total.
    private static void CheckSpawnDivision(MapFile map, List<string> warnings)
    {
        int count = map.spawnPoints.Count;
        if (count == 0) return;
        foreach (var (name, players) in MATCH_SIZES)
            if (players % count != 0)
                warnings.Add($"{count} spawn points do not divide the {players} players of \"{name}\": the first wave is {players / count * count}, and the counter opens {players % count} short");
    }

    /// <summary>Points players can be placed on: the first wave's slots for every size and every whole degree for replacements.</summary>
    private static IEnumerable<(float Angle, Vector2 Point)> EllipsePoints(MapFile map, SpawnPointRecord s)
    {
        int count = Math.Max(1, map.spawnPoints.Count);
        foreach (var (_, players) in MATCH_SIZES)
        {
            int n = players / count;
            for (int k = 0; k < n; k++)
            {
                float a = 360f / n * k;
                yield return (a, EllipsePoint(s, a));
            }
        }
        for (int degree = 0; degree < 360; degree++) yield return (degree, EllipsePoint(s, degree));
    }

    public static Vector2 EllipsePoint(SpawnPointRecord s, float degrees)
    {
        float r = degrees * Mathf.DEG_2_RAD;
        return new Vector2(s.position.X + MathF.Cos(r) * s.xRadius, s.position.Y + MathF.Sin(r) * s.yRadius);
    }

    private static void CheckSpawnEllipses(MapFile map, GridSystem grid, List<string> errors)
    {
        for (int i = 0; i < map.spawnPoints.Count; i++)
        {
            var s = map.spawnPoints[i];
            var fault = FloorFault(grid, s.position);
            if (fault != null)
            {
                errors.Add($"spawn point {i + 1}: its centre {Fmt(s.position)} {fault}");
                continue;
            }
            foreach (var (angle, p) in EllipsePoints(map, s))
            {
                fault = FloorFault(grid, p);
                if (fault == null) continue;
                errors.Add($"spawn point {i + 1} at {Fmt(s.position)}: its ellipse ({Num(s.xRadius)} × {Num(s.yRadius)}) leaves the walkable floor at {Num(angle)}°, where {Fmt(p)} {fault}");
                break;
            }
        }
    }

    private static string? FloorFault(GridSystem grid, Vector2 p)
    {
        var cell = grid.GetNode(p);
        if (cell == null) return "lies off the grid";
        return cell.isWalkableNode ? null : $"is on the blocked node ({cell.x}, {cell.y})";
    }

    /// <summary>Nodes a rival can walk to from the spawn points, by the search's own steps.</summary>
    public static bool[] ReachableFromSpawns(MapFile map, GridSystem grid)
    {
        var reached = new bool[grid.WIDTH * grid.HEIGHT];
        var queue = new Queue<GridPoint>();
        foreach (var s in map.spawnPoints)
        {
            var start = grid.GetNodeIndex(s.position);
            if (!grid.IsInside(start) || reached[start.x + grid.WIDTH * start.y]) continue;
            reached[start.x + grid.WIDTH * start.y] = true;
            queue.Enqueue(start);
        }
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (var (dx, dy) in STEPS)
            {
                var n = new GridPoint(c.x + dx, c.y + dy);
                if (!grid.IsInside(n)) continue;
                int i = n.x + grid.WIDTH * n.y;
                if (reached[i] || !grid.statesOfWalkableNodes[i]) continue;
                reached[i] = true;
                queue.Enqueue(n);
            }
        }
        return reached;
    }

    private static void CheckReachability(MapFile map, GridSystem grid, MapCheckReport report)
    {
        if (map.spawnPoints.Count == 0) return;
        var reached = ReachableFromSpawns(map, grid);
        for (int s = 0; s < grid.gridSafeSections.Count; s++)
        {
            var cut = grid.gridSafeSections[s].gridSafeElements.FindAll(c => !reached[c.x + grid.WIDTH * c.y]);
            if (cut.Count == 0) continue;
            var total = grid.gridSafeSections[s].gridSafeElements.Count;
            report.errors.Add($"safe section {s + 1} (marker at {Fmt(grid.gridSafeSections[s].position)}): {cut.Count} of its {total} safe nodes cannot be reached from the spawn points, for example ({cut[0].x}, {cut[0].y})");
        }
        var stranded = grid.walkableNodes.FindAll(n => !reached[n.x + grid.WIDTH * n.y]);
        if (stranded.Count > 0)
            report.warnings.Add($"{stranded.Count} walkable nodes cannot be reached from the spawn points, for example ({stranded[0].x}, {stranded[0].y}): random walks towards them fail");
    }

    private static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Fmt(Vector2 p) => $"({Num(p.X)}, {Num(p.Y)})";
}
