namespace LastWand.Game.Map;

/// <summary>A map that loaded, and where it came from.</summary>
public sealed record LoadedMap(MapFile map, string source);

/// <summary>The maps that can be played and, for every map that cannot, why not.</summary>
public sealed record MapLibraryResult(IReadOnlyList<LoadedMap> maps, IReadOnlyList<string> errors);

/// <summary>
/// Finds and loads map files. The shipped maps are embedded in the game assembly (built from the layouts
/// in Content/Maps), so the game finds them from any working directory.
/// </summary>
public static class MapLibrary
{
    public const string RESOURCE_PREFIX = "LastWand.Maps.";
    public const string MAP_SUFFIX = ".json";
    public const string LAYOUT_SUFFIX = ".layout.txt";

    private static readonly Lazy<MapLibraryResult> SHIPPED = new(LoadAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// <see cref="LoadAll"/> once per process: the shipped maps never change while the game runs and a match only
    /// reads its map (the grid works on copies), so every match, and every world of a parallel run, shares them.
    /// </summary>
    public static MapLibraryResult Shipped => SHIPPED.Value;

    /// <summary>Every shipped map that loads and passes the map check; the others are named in the errors.</summary>
    public static MapLibraryResult LoadAll()
    {
        var maps = new List<LoadedMap>();
        var errors = new List<string>();
        foreach (var resource in ShippedResources(MAP_SUFFIX))
        {
            try
            {
                var loaded = Load(ReadResource(resource), resource[RESOURCE_PREFIX.Length..]);
                var report = MapValidator.Check(loaded.map, MapGridProbe.Build(loaded.map));
                if (report.IsValid) maps.Add(loaded);
                else errors.Add($"{loaded.source}: {string.Join("; ", report.errors)}");
            }
            catch (MapLoadException e)
            {
                errors.Add(e.Message);
            }
        }
        if (maps.Count == 0 && errors.Count == 0) errors.Add("no map is shipped with the game");
        return new MapLibraryResult(maps, errors);
    }

    /// <summary>Loads a map file from disk; throws <see cref="MapLoadException"/> naming the file and the fault.</summary>
    public static LoadedMap LoadFile(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new MapLoadException(path, "cannot be read: " + e.Message);
        }
        return Load(json, path);
    }

    /// <summary>Parses a map and checks that it can be placed: throws <see cref="MapLoadException"/> otherwise.</summary>
    public static LoadedMap Load(string json, string source)
    {
        var map = MapFileJson.Read(json, source);
        var faults = MapValidator.CheckLoadable(map, MapGridProbe.Build(map));
        if (faults.Count > 0) throw new MapLoadException(source, string.Join("; ", faults));
        return new LoadedMap(map, source);
    }

    /// <summary>Names (file names) of the shipped resources ending in <paramref name="suffix"/>, sorted.</summary>
    public static IEnumerable<string> ShippedResources(string suffix)
    {
        var names = typeof(MapLibrary).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(RESOURCE_PREFIX, StringComparison.Ordinal) && n.EndsWith(suffix, StringComparison.Ordinal))
            .ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    public static string ReadResource(string resource)
    {
        using var stream = typeof(MapLibrary).Assembly.GetManifestResourceStream(resource)
            ?? throw new MapLoadException(resource, "is not in the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

}
