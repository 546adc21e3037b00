/*
 * Turns command-line arguments into one of three map operations and reports the outcome as an exit
 * code, with results and warnings on stdout and faults and notes on stderr. Run picks the handler;
 * each handler splits its arguments with TrySplit, reads its input through ReadInput and prints
 * file-derived text through Say. Unreadable files and refused layouts travel up as
 * MapLoadException and become one error line in Run, while malformed arguments return USAGE
 * directly. Check and Route both load a map, build a grid from it and optionally paint a preview.
 * The class keeps no state between calls.
 */
using System.Globalization;
using System.Numerics;
using LastWand.Engine.Services;

namespace LastWand.Game.Map.Tools;

/// <summary>
/// <c>lastwand map ...</c>: builds map files from text layouts, checks them, and shows the route a rival
/// takes between two nodes. <see cref="Run"/> takes the arguments after "map".
/// </summary>
public static class MapCommand
{
    /// <summary>
    /// Exit codes returned by Run. FAILED covers refused input and a map that does not pass its
    /// check, USAGE a command line that cannot be understood; a route search that finds nothing
    /// still returns OK.
    /// </summary>
    public const int OK = 0;
    public const int FAILED = 1;
    public const int USAGE = 2;

    /// <summary>A layout or map file of the largest grid takes a few megabytes; larger input is not read.</summary>
    public const long MAX_INPUT_BYTES = 64L << 20;

    public const string USAGE_TEXT =
        """
        usage: lastwand map build LAYOUT -o MAP.json
               lastwand map check MAP.json [--preview FILE.png]
               lastwand map route MAP.json X0 Y0 X1 Y1 [--preview FILE.png]

          build   lays the layout's node markers out on a grid, reads them into walkable and safe nodes
                  and writes the map file
          check   checks that a map file can be played: spawn points for every match size, spawn
                  ellipses on walkable floor, safe sections with safe nodes and reachable from the floor
          route   searches the route a rival takes from node (X0, Y0) to node (X1, Y1) and prints
                  "route: N waypoints" and one "X Y" line per waypoint in walking order
          --preview FILE.png   also paints the map (and the route) into FILE.png
        """;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // Asking for help is a success and prints to stdout; giving no arguments is a usage error,
        // so the same text goes to stderr with code 2. The length test must come first, because
        // args[0] does not exist in an empty array.
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            (args.Length == 0 ? stderr : stdout).WriteLine(USAGE_TEXT);
            return args.Length == 0 ? USAGE : OK;
        }
        try
        {
            return args[0] switch
            {
                "build" => Build(args[1..], stdout, stderr),
                "check" => Check(args[1..], stdout, stderr),
                "route" => Route(args[1..], stdout, stderr),
                _ => Usage(stderr, $"unknown map command \"{args[0]}\""),
            };
        }
        catch (MapLoadException e)
        {
            // MapLoadException is the one exception type handled here, so handlers wrap the file
            // errors they expect in it; other exceptions leave Run unhandled.
            Say(stderr, "error: " + e.Message);
            return FAILED;
        }
    }

    /// <summary>
    /// Writes one message line. Messages quote file names and file contents, so anything unprintable in them
    /// (an escape sequence hidden in a layout) is shown escaped instead of acting on the terminal.
    /// </summary>
    private static void Say(TextWriter writer, string message) => writer.WriteLine(PrintableText.Escape(message));

    /// <summary>Reads a whole input file, saying plainly what is wrong when it is no readable file of a sensible size.</summary>
    private static string ReadInput(string path, long maxBytes)
    {
        // This test precedes File.Exists because File.Exists is also false for a folder, which
        // would then be reported as missing.
        if (FileKind.DescribeIfNotRegular(path) is { } kind) throw new MapLoadException(path, $"is {kind}, not a file");
        if (!File.Exists(path)) throw new MapLoadException(path, "cannot be read: there is no such file");
        try
        {
            // The length is checked before reading, so an oversized file is refused without
            // loading it into memory. With MAX_INPUT_BYTES the message says 64 MiB.
            if (new FileInfo(path).Length > maxBytes) throw new MapLoadException(path, $"is larger than {maxBytes / (1024 * 1024)} MiB, far more than any map needs");
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new MapLoadException(path, "cannot be read: " + e.Message);
        }
    }

    private static int Usage(TextWriter stderr, string problem)
    {
        // The problem text can quote an argument and goes through Say; the usage text is a
        // constant with nothing quoted in it and is written as it stands.
        Say(stderr, "error: " + problem);
        stderr.WriteLine(USAGE_TEXT);
        return USAGE;
    }

    /// <summary>Splits the arguments into positional ones and the value of one option.</summary>
    private static bool TrySplit(string[] args, string option, out List<string> positional, out string? value, out string? problem)
    {
        // On false, problem is set, which is what lets the handlers pass it on with a
        // null-forgiving mark. On true, value is null when the option was absent, and the caller
        // decides whether that is acceptable.
        positional = new List<string>();
        value = null;
        problem = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == option || (option == "-o" && args[i] == "--output"))
            {
                // An empty file name counts as missing. Otherwise the next argument is taken
                // whatever it looks like, so a file name starting with a dash works as an option
                // value.
                if (i + 1 >= args.Length || args[i + 1].Length == 0)
                {
                    problem = $"{args[i]} needs a file name";
                    return false;
                }
                if (value != null)
                {
                    problem = $"{option} is given twice";
                    return false;
                }
                // The increment steps over the file name so the loop does not also see it as a
                // positional argument.
                value = args[++i];
            }
            else if (args[i].StartsWith("--", StringComparison.Ordinal) || (args[i].StartsWith('-') && args[i].Length > 1 && !char.IsDigit(args[i][1])))
            {
                problem = $"unknown option \"{args[i]}\"";
                return false;
            }
            else
            {
                // Negative coordinates such as "-3" land here, because a single dash followed by a
                // digit is not treated as an option; so does a lone "-". Route relies on this to
                // report an off-grid node instead of an unknown option.
                positional.Add(args[i]);
            }
        }
        return true;
    }

    private static int Build(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!TrySplit(args, "-o", out var positional, out var output, out var problem)) return Usage(stderr, problem!);
        if (positional.Count != 1) return Usage(stderr, "build takes one layout file");
        if (output == null) return Usage(stderr, "build needs -o MAP.json");
        var layoutPath = positional[0];
        var text = ReadInput(layoutPath, MAX_INPUT_BYTES);
        var map = MapAuthoring.Build(MapLayout.Parse(text, layoutPath));
        // The built map is checked before the output path is touched, so a refused layout leaves
        // an existing map file as it was. The faults are joined into one message that names the
        // layout, not the output.
        var faults = MapValidator.CheckLoadable(map, MapGridProbe.Build(map));
        if (faults.Count > 0) throw new MapLoadException(layoutPath, string.Join("; ", faults));
        if (Directory.Exists(output)) throw new MapLoadException(output, "is a folder: -o needs the name of the map file to write");
        try
        {
            // Missing parent folders are created. GetFullPath comes first because a bare file name
            // such as "MAP.json" has an empty directory part, which CreateDirectory rejects.
            var directory = Path.GetDirectoryName(Path.GetFullPath(output));
            if (directory != null) Directory.CreateDirectory(directory);
            File.WriteAllText(output, MapFileJson.Write(map));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new MapLoadException(output, "cannot be written: " + e.Message);
        }
        var so = map.mapDataSO;
        Say(stdout, $"{output}: built \"{map.name}\", {so.width} × {so.height} nodes, {so.statesOfWalkableNodes.Count(b => b)} walkable, {map.spawnPoints.Count} spawn points, {map.safeSections.Count} safe sections, {map.walls.Count} solid colliders, {map.wallsFixers.Count} WallsFixer areas");
        return OK;
    }

    private static int Check(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!TrySplit(args, "--preview", out var positional, out var preview, out var problem)) return Usage(stderr, problem!);
        if (positional.Count != 1) return Usage(stderr, "check takes one map file");
        var loaded = MapLibrary.Load(ReadInput(positional[0], MAX_INPUT_BYTES), positional[0]);
        var grid = MapGridProbe.Build(loaded.map);
        var report = MapValidator.Check(loaded.map, grid);
        // The preview is painted before the verdict is looked at, so a map that fails its check
        // still gets a picture. If the picture cannot be written, the exception skips the report
        // below.
        if (preview != null) SavePreview(loaded.map, grid, preview, null, null);
        // Warnings go to stdout and do not affect the exit code; the errors decide that through
        // IsValid.
        foreach (var warning in report.warnings) Say(stdout, $"{loaded.source}: warning: {warning}");
        if (!report.IsValid)
        {
            foreach (var error in report.errors) Say(stderr, $"{loaded.source}: error: {error}");
            Say(stderr, $"{loaded.source}: check failed ({report.errors.Count} {(report.errors.Count == 1 ? "fault" : "faults")})");
            return FAILED;
        }
        Say(stdout, $"{loaded.source}: ok: \"{loaded.map.name}\", {grid.WIDTH} × {grid.HEIGHT} nodes, {grid.walkableNodes.Count} walkable, {grid.safeNodePositions.Count} safe in {grid.gridSafeSections.Count} sections, {loaded.map.spawnPoints.Count} spawn points");
        return OK;
    }

    private static int Route(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!TrySplit(args, "--preview", out var positional, out var preview, out var problem)) return Usage(stderr, problem!);
        if (positional.Count != 5) return Usage(stderr, "route takes a map file and four node coordinates X0 Y0 X1 Y1");
        // The coordinates sit at positions 1 to 4, after the map file. Parsing accepts a leading
        // sign but no spaces, decimals or group separators, whatever the machine's culture.
        var numbers = new int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(positional[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return Usage(stderr, $"\"{positional[i + 1]}\" is not a whole number");
        var loaded = MapLibrary.Load(ReadInput(positional[0], MAX_INPUT_BYTES), positional[0]);
        var grid = MapGridProbe.Build(loaded.map);
        var start = new GridPoint(numbers[0], numbers[1]);
        var end = new GridPoint(numbers[2], numbers[3]);
        // Both nodes must be inside before any flat index is formed from them: on a grid 10 wide,
        // (-1, 1) would give -1 + 10 × 1 = 9 and silently address node (9, 0).
        foreach (var (node, what) in new[] { (start, "start"), (end, "destination") })
            if (!grid.IsInside(node))
            {
                Say(stderr, $"error: the {what} node {node} lies off the {grid.WIDTH} × {grid.HEIGHT} grid of {loaded.source} (x 0 to {grid.WIDTH - 1}, y 0 to {grid.HEIGHT - 1})");
                return FAILED;
            }

        var currentPath = new List<Vector2>();
        bool hasPath = false;
        // CalculatePath fills and returns the list passed in, so path and currentPath are one
        // list. hasPath is needed for the call, but the count is what gets read here.
        var path = grid.Paths.CalculatePath(start, end, ref currentPath, ref hasPath);
        Say(stdout, $"route: {path.Count} waypoints");
        foreach (var p in path)
        {
            var node = grid.GetNodeIndex(p);
            Say(stdout, $"{node.x} {node.y}");
        }
        // Notes go to stderr, so stdout keeps just the waypoint count and the coordinate lines.
        if (path.Count == 0) Say(stderr, "note: " + WhyNoRoute(loaded.map, grid, start, end));
        else if (!Walkable(grid, start)) Say(stderr, "note: the start node is not walkable, so the route's first step is dropped and a rival heads for the next one");
        if (preview != null) SavePreview(loaded.map, grid, preview, start, path);
        return OK;
    }

    /// <summary>
    /// Does no bounds check of its own; callers must have passed the node through IsInside.
    /// </summary>
    private static bool Walkable(GridSystem grid, GridPoint node) => grid.statesOfWalkableNodes[node.x + grid.WIDTH * node.y];

    private static string WhyNoRoute(MapFile map, GridSystem grid, GridPoint start, GridPoint end)
    {
        // Expects that the search came back empty and tests causes from the most specific to the
        // general one. Walls are blamed last, after the destination is known to be walkable and
        // the single-step case is excluded.
        if (start == end) return "the start is the destination: a rival standing there takes another destination";
        if (!Walkable(grid, end)) return $"the destination {end} is not walkable";
        // The larger of the two axis distances is 1 for all eight neighbours, diagonals included.
        // The route then holds one node, and CalculatePath, starting its loop at Count - 2 = -1,
        // adds no waypoint.
        if (!Walkable(grid, start) && Math.Max(Math.Abs(start.x - end.x), Math.Abs(start.y - end.y)) == 1)
            return "the start node is not walkable and the route has a single step, which is dropped with the start";
        var reachable = MapValidator.ReachableFromSpawns(map, grid);
        var why = $"walls separate the start {start} from the destination {end}";
        // The flags are indexed like the grid, x + width × y. An unreachable destination adds a
        // hint that the fault lies with that area rather than with the chosen start.
        return reachable[end.x + grid.WIDTH * end.y] ? why : why + ", which cannot be reached from the spawn points either";
    }

    private static void SavePreview(MapFile map, GridSystem grid, string path, GridPoint? start, IReadOnlyList<Vector2>? route)
    {
        // File errors are rewrapped so Run can report them with the preview's path; Check passes
        // null for start and route, which paints the map alone.
        try
        {
            MapPreview.Save(map, grid, path, start, route);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new MapLoadException(path, "cannot be written: " + e.Message);
        }
    }
}
