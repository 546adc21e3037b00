/*
 * Checks the path of a map from text layout to placed objects: MapLayout.Parse and
 * MapAuthoring.Build make a MapFile, MapFileJson writes and reads it, MapLibrary loads it with its
 * faults reported, MapValidator checks it, and MapTemplate places it in a world. Many tests start
 * from SmallMap and spoil one thing in it. The last ones hold the shipped maps to the same rules
 * and to their layouts.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Game.Map;

namespace LastWand.Game.Tests.Map;

public class MapFileTests
{
    /// <summary>
    /// Builds a new map at each call, so a test may change its lists freely. The grid is 10 × 5
    /// cells and has two spawn points, one tree and a safe area, so the lists compared after
    /// reading are not empty.
    /// </summary>
    private static MapFile SmallMap() => MapAuthoring.Build(MapLayout.Parse(MapFixtures.Layout(
        ["spawn 1 0.5 0.5", "spawn 2 0.5 0.5", "scenery map.tree 4 2 0.3"],
        "##########",
        "#..,,,.+A#",
        "#.1,%,2..#",
        "#........#",
        "##########"), "small.layout.txt"));

    [Fact]
    public void AMapSurvivesWritingAndReading()
    {
        var map = SmallMap();
        // Lists are compared entry by entry, so a new field of the map needs its own line below to
        // be covered.
        var read = MapFileJson.Read(MapFileJson.Write(map), "small.json");
        Assert.Equal(map.name, read.name);
        Assert.Equal((map.mapDataSO.width, map.mapDataSO.height), (read.mapDataSO.width, read.mapDataSO.height));
        Assert.Equal(map.mapDataSO.statesOfWalkableNodes, read.mapDataSO.statesOfWalkableNodes);
        Assert.Equal(map.mapDataSO.statesOfSafeNodes, read.mapDataSO.statesOfSafeNodes);
        Assert.Equal(map.spawnPoints, read.spawnPoints);
        Assert.Equal(map.safeSections, read.safeSections);
        Assert.Equal(map.walls, read.walls);
        Assert.Equal(map.wallsFixers, read.wallsFixers);
        Assert.Equal(map.scenery, read.scenery);
    }

    /// <summary>
    /// The first text is searched for in the written JSON; the second holds its replacement and the
    /// expected fault, parted by a bar. With no bar, the first text is the whole file and the
    /// second the fault. Renaming the old list to "unused" keeps the JSON valid while the real list
    /// has 2 entries instead of 50. An empty replacement removes the sprite. The circle is walls[4]
    /// because the trunk comes after four boxes.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "{ \"format\": 1, ", "not valid JSON at line" },
        { "[1, 2]", "the file must hold one JSON object" },
        { "\"format\": 1", "\"format\": 2|format 2 is not supported" },
        { "\"width\": 10,", "\"width\": \"ten\",|mapDataSO.width must be a whole number" },
        { "\"height\": 5,", "\"height\": 0,|the size 10 × 0 must be positive" },
        { "\"statesOfWalkableNodes\": [", "\"statesOfWalkableNodes\": [true, true], \"unused\": [|mapDataSO.statesOfWalkableNodes has 2 entries, a 10 × 5 grid needs at least 50" },
        { "\"statesOfSafeNodes\": [", "\"statesOfSafeNodes\": [1, |mapDataSO.statesOfSafeNodes[0] must be true or false" },
        { "\"xRadius\": 0.5", "\"xRadius\": -1|spawnPoints[0]: the radii must not be negative" },
        { "\"shape\": \"circle\"", "\"shape\": \"star\"|walls[4].shape: \"star\" is neither \"box\" nor \"circle\"" },
        { "\"sprite\": \"map.tree\",", "|scenery[0].sprite is missing" },
        { "\"layer\": \"Walls\"", "\"layer\": \"Wals\"|walls[0].layer: \"Wals\" is not a layer of the game" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void BrokenFilesFailWithTheFileAndTheFault(string find, string replaceAndFault)
    {
        var json = MapFileJson.Write(SmallMap());
        string broken, fault;
        if (replaceAndFault.Contains('|'))
        {
            var parts = replaceAndFault.Split('|');
            // Guards the table itself: if the writer's format changes, the row fails here with the
            // missing text and not with an index error in ReplaceFirst.
            Assert.Contains(find, json);
            // Just the first match is replaced, which is why the faults name entry 0 of the spawn
            // points, walls and scenery.
            broken = ReplaceFirst(json, find, parts[0]);
            fault = parts[1];
        }
        else
        {
            broken = find;
            fault = replaceAndFault;
        }
        var e = Assert.Throws<MapLoadException>(() => MapLibrary.Load(broken, "maps/broken.json"));
        // The source name must lead the message, so that a player with several maps can tell which
        // file to mend.
        Assert.StartsWith("maps/broken.json: ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void AMapWithoutSpawnPointsOrWithAnEmptyNearestSectionDoesNotLoad()
    {
        // The map is spoiled after the build and then written out, so the fault has to be found on
        // loading and not while authoring.
        var noSpawn = SmallMap();
        noSpawn.spawnPoints.Clear();
        var e = Assert.Throws<MapLoadException>(() => MapLibrary.Load(MapFileJson.Write(noSpawn), "a.json"));
        Assert.Contains("the map has no spawn point", e.Message);

        // A second marker far from every safe node still wins the floor around it.
        var emptySection = SmallMap();
        // The first marker still owns the safe nodes. The new one lies at the opposite corner, so
        // the floor near it would be led to a section with nowhere safe to stand.
        emptySection.safeSections.Add(new Vector2(0.5f, 0.5f));
        e = Assert.Throws<MapLoadException>(() => MapLibrary.Load(MapFileJson.Write(emptySection), "b.json"));
        Assert.Contains("safe section 2 (marker at (0.5, 0.5)) owns no safe node but is the nearest section to", e.Message);

        var noSection = SmallMap();
        noSection.safeSections.Clear();
        e = Assert.Throws<MapLoadException>(() => MapLibrary.Load(MapFileJson.Write(noSection), "c.json"));
        Assert.Contains("2 safe nodes but no safe-section marker", e.Message);
    }

    [Fact]
    public void APlacedMapCarriesSolidWallsWallsFixerTriggersAndSortedScenery()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        GameObject root;
        // Instantiate takes no world, so it has to run inside world.Enter(); the objects are
        // inspected after that scope has closed.
        using (world.Enter()) root = GameObject.Instantiate(MapTemplate.For(SmallMap()));

        var walls = root.Transform.Find("Walls")!.Children.Select(t => t.GameObject).ToList();
        // The 26 border cells are merged into four boxes, and the trunk of the tree is the fifth
        // wall.
        Assert.Equal(5, walls.Count);
        Assert.All(walls, w => Assert.Equal(Layers.WALLS, w.layer));
        Assert.All(walls, w => Assert.False(w.GetComponent<Collider2D>()!.isTrigger));
        var trunk = walls.Single(w => w.GetComponent<CircleCollider2D>() != null);
        // Cells are 0.5 units wide, so the tree at cell (4, 2) stands at (2, 1). The radius 0.3 is
        // already in world units.
        Assert.Equal((new Vector2(2f, 1f), 0.3f), (trunk.Transform.Position2D, trunk.GetComponent<CircleCollider2D>()!.radius));

        var area = Assert.Single(root.Transform.Find("WallsFixers")!.Children).GameObject;
        Assert.Equal("WallsFixer", area.tag);
        var trigger = area.GetComponent<BoxCollider2D>()!;
        Assert.True(trigger.isTrigger);
        // The marked cells and the tree form a block of 3 × 2 cells, hence the size 1.5 × 1. It
        // spans columns 3 to 5 and rows 2 to 3 counted from the bottom, so its centre is (4 × 0.5,
        // 2.5 × 0.5) = (2, 1.25).
        Assert.Equal((new Vector2(2f, 1.25f), new Vector2(1.5f, 1f)), (area.Transform.Position2D, trigger.size));

        var tree = Assert.Single(root.Transform.Find("Scenery")!.Children).GameObject;
        Assert.Equal(("SROS", "map.tree"), (tree.tag, tree.GetComponent<MapScenery>()!.sprite));
        Assert.Equal(2, root.GetComponent<MapData>()!.spawnPointsHolder!.Transform.ChildCount);
    }

    [Fact]
    public void SceneryOutsideTheArtSetFailsTheCheck()
    {
        var map = SmallMap();
        map.scenery.Add(new SceneryRecord("map.fountain", Vector2.One));
        var report = MapValidator.Check(map, MapGridProbe.Build(map));
        // The added record is the second one. The validator counts from 1 here, unlike the reader,
        // whose messages use indexes such as scenery[0]. It also gathers its errors in a report
        // instead of throwing.
        Assert.Contains(report.errors, e => e.StartsWith("scenery 2: \"map.fountain\" is not a scenery sprite of the game"));
    }

    /// <summary>
    /// A match of 100 shares out evenly over 5 spawn points, 20 at each, but not over 6 or 8.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(8, true)]
    public void TheCheckWarnsWhenTheSpawnPointsDoNotDivideASize(int spawnPoints, bool warned)
    {
        // Five points give ".1.2.3.4.5". Each takes two cells, so with the wall 8 points fill
        // exactly the 17 columns the row is padded to; a ninth would make the row longer than the
        // others.
        var marks = string.Concat(Enumerable.Range(1, spawnPoints).Select(k => "." + k));
        var header = Enumerable.Range(1, spawnPoints).Select(k => $"spawn {k} 0.2 0.2").ToArray();
        var map = MapAuthoring.Build(MapLayout.Parse(MapFixtures.Layout(header,
            "####################",
            "#..................#",
            ("#" + marks).PadRight(17, '.') + "+A#",
            "#..................#",
            "####################"), "spawns.layout.txt"));
        var report = MapValidator.Check(map, MapGridProbe.Build(map));
        // An uneven split is a warning and must leave the map valid.
        Assert.True(report.IsValid, string.Join("; ", report.errors));
        Assert.Equal(warned, report.warnings.Any(w => w.Contains($"{spawnPoints} spawn points do not divide")));
    }

    [Fact]
    public void AMissingFileIsReportedByName()
    {
        var path = Path.Combine(Path.GetTempPath(), "lastwand-no-such-map-" + Guid.NewGuid() + ".json");
        // The failure to read is turned into a MapLoadException, so callers handle a missing file
        // and a broken one in the same way.
        var e = Assert.Throws<MapLoadException>(() => MapLibrary.LoadFile(path));
        Assert.StartsWith(path + ": cannot be read", e.Message);
    }

    [Fact]
    public void EveryShippedMapLoadsAndPassesTheCheck()
    {
        var library = MapLibrary.LoadAll();
        // LoadAll collects faults instead of throwing, so this check has to come first to show why
        // a map is missing from the names below.
        Assert.Empty(library.errors);
        Assert.Equal(new[] { "Courtyard", "Marsh", "Ruins" }, library.maps.Select(m => m.map.name));
        foreach (var loaded in library.maps)
        {
            var so = loaded.map.mapDataSO;
            // Counts the cells of the whole grid, walls included: 80 × 50 would just pass.
            Assert.True(so.width * so.height >= 4000, $"{loaded.source} is big enough for 300 players");
            Assert.InRange(loaded.map.spawnPoints.Count, 4, 8);
            Assert.True(loaded.map.safeSections.Count >= 4, $"{loaded.source} has several safe islands");
            Assert.NotEmpty(loaded.map.wallsFixers);
        }
    }

    [Fact]
    public void ShippedMapFilesAreTheBuildsOfTheirLayouts()
    {
        var layouts = MapLibrary.ShippedResources(MapLibrary.LAYOUT_SUFFIX).ToList();
        Assert.Equal(3, layouts.Count);
        foreach (var resource in layouts)
        {
            // Cuts the prefix and the layout suffix off the resource name; the rest is put between
            // the prefix and the map suffix to find the matching JSON.
            var name = resource[MapLibrary.RESOURCE_PREFIX.Length..^MapLibrary.LAYOUT_SUFFIX.Length];
            var built = MapAuthoring.Build(MapLayout.Parse(MapLibrary.ReadResource(resource), resource));
            var shipped = MapLibrary.ReadResource(MapLibrary.RESOURCE_PREFIX + name + MapLibrary.MAP_SUFFIX);
            // The texts must match to the character, so a hand edit of the JSON, a changed layout
            // or a change in the writer's format calls for a rebuild. Assert.True is used so that
            // the failure shows the command instead of two long texts.
            Assert.True(MapFileJson.Write(built) == shipped, $"{name}.json is out of date: rebuild it with lastwand map build {name}.layout.txt -o {name}.json");
        }
    }

    /// <summary>
    /// The text must occur: IndexOf gives -1 otherwise and the slice throws. The search is ordinal,
    /// so the result does not depend on the culture of the machine.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replacement)
    {
        int i = text.IndexOf(find, StringComparison.Ordinal);
        return text[..i] + replacement + text[(i + find.Length)..];
    }
}
