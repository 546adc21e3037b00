/*
 * Drives MapCommand.Run inside the test process, with string writers in place of the console, and
 * checks the exit code, the output and the error text. xUnit makes a new instance for each test,
 * so the constructor and Dispose give every test a folder of its own. Tests that need a good map
 * call BuildRooms first, which itself goes through the build command; check and route then read
 * the file it wrote. The codes expected are 0 for a finished command, 1 for input or a map that
 * fails, and 2 for a wrong command line. The layout is drawn with the top row first, but node rows
 * count from 0 at the bottom.
 */
using LastWand.Game.Map;
using LastWand.Game.Map.Tools;

namespace LastWand.Game.Tests.Map;

public sealed class MapCommandTests : IDisposable
{
    /// <summary>
    /// The GUID keeps tests and test runs that overlap from meeting in the same folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lastwand-map-tests-" + Guid.NewGuid().ToString("N"));

    public MapCommandTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Recursive, because tests leave layouts, maps and previews behind and a plain delete refuses
    /// a folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Returns both texts whole once the command has ended, so a test can also assert that one of
    /// them is empty or lacks a character.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = MapCommand.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    // Two rooms joined by a door; the east room holds the only safe island.
    private const string LAYOUT =
        """
        name: Rooms
        spawn 1 0.5 0.5
        spawn 2 0.2 0.2
        grid:
        ##########
        #...2#+++#
        #.1..#+A+#
        #........#
        ##########
        """;

    /// <summary>
    /// Writes LAYOUT, builds it and returns the path of the JSON map. A broken build command fails
    /// here first, with its own error text as the message, so look at build before the test that
    /// called this.
    /// </summary>
    private string BuildRooms()
    {
        File.WriteAllText(FilePath("rooms.layout.txt"), LAYOUT);
        var (code, output, error) = Run("build", FilePath("rooms.layout.txt"), "-o", FilePath("rooms.json"));
        Assert.True(code == 0, error);
        Assert.Contains("built \"Rooms\", 10 × 5 nodes", output);
        return FilePath("rooms.json");
    }

    [Fact]
    public void ABuiltMapPassesTheCheckAndPaintsAPreview()
    {
        var map = BuildRooms();
        var (code, output, error) = Run("check", map, "--preview", FilePath("rooms.png"));
        Assert.True(code == 0, error);
        Assert.Contains("ok: \"Rooms\", 10 × 5 nodes", output);
        // The size only shows that a picture was written; its content is not compared.
        Assert.True(new FileInfo(FilePath("rooms.png")).Length > 100);
    }

    [Fact]
    public void RoutePrintsTheWaypointsInWalkingOrder()
    {
        // The start node is left out of the printed route: from (1, 1) to (5, 1) there are four
        // steps along the open bottom row, through the door at column 5. Line ends are normalised
        // because they differ by platform.
        var map = BuildRooms();
        var (code, output, _) = Run("route", map, "1", "1", "5", "1", "--preview", FilePath("route.png"));
        Assert.Equal(0, code);
        Assert.Equal("route: 4 waypoints\n2 1\n3 1\n4 1\n5 1\n", output.Replace("\r\n", "\n"));
        Assert.True(File.Exists(FilePath("route.png")));

        (code, output, var error) = Run("route", map, "1", "1", "5", "2");
        // Node (5, 2) is the wall above the door. A destination in a wall still ends with code 0:
        // the route is empty and the reason goes to the error text.
        Assert.Equal(0, code);
        Assert.StartsWith("route: 0 waypoints", output);
        Assert.Contains("is not walkable", error);
    }

    /// <summary>
    /// Plants three unrelated faults in one map and expects a message for each, so the check must
    /// go on after the first fault it finds.
    /// </summary>
    [Fact]
    public void CheckNamesEveryFaultOfABrokenMap()
    {
        var map = MapFileJson.Read(File.ReadAllText(BuildRooms()), "rooms.json");
        map.spawnPoints[0] = map.spawnPoints[0] with { xRadius = 3f };        // its ellipse runs into the wall
        // Nodes are stored row by row as x + width * y, so this is column 5 of row 1, the only gap
        // between the two rooms.
        map.mapDataSO.statesOfWalkableNodes[5 + 10 * 1] = false;              // the door is walled up
        for (int i = 0; i < 60; i++) map.spawnPoints.Add(map.spawnPoints[1]);  // more than a size allows
        File.WriteAllText(FilePath("broken.json"), MapFileJson.Write(map));

        var (code, _, error) = Run("check", FilePath("broken.json"));
        Assert.Equal(1, code);
        Assert.Contains("spawn point 1 at (1, 1): its ellipse (3 × 0.5) leaves the walkable floor at ", error);
        // The 2 spawn points of the layout and the 60 copies make 62.
        Assert.Contains("62 spawn points are too many for \"100_Players\": its 100 players allow at most 50", error);
        // All five + marks and the A count as safe nodes, which gives 6, and the closed door cuts
        // off every one of them. The marker stands on node (7, 2), which is (3.5, 1) in world
        // units at two nodes per unit.
        Assert.Contains("safe section 1 (marker at (3.5, 1)): 6 of its 6 safe nodes cannot be reached from the spawn points", error);
        Assert.Contains("check failed (", error);
    }

    /// <summary>
    /// Rows with code 2 are faults of the command line itself. They name files that no test here
    /// creates, so the arguments must be judged before a file is opened, or the code would be 1.
    /// The last two rows are well formed and fail on reading.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 2, "usage: lastwand map build")]
    [InlineData(new[] { "paint" }, 2, "unknown map command \"paint\"")]
    [InlineData(new[] { "build", "x.layout.txt" }, 2, "build needs -o MAP.json")]
    [InlineData(new[] { "build", "x.layout.txt", "-o" }, 2, "-o needs a file name")]
    [InlineData(new[] { "check" }, 2, "check takes one map file")]
    [InlineData(new[] { "check", "a.json", "--fast" }, 2, "unknown option \"--fast\"")]
    [InlineData(new[] { "route", "a.json", "1", "2", "3" }, 2, "route takes a map file and four node coordinates")]
    [InlineData(new[] { "route", "a.json", "1", "2", "3", "four" }, 2, "\"four\" is not a whole number")]
    [InlineData(new[] { "check", "/no/such/dir/map.json" }, 1, "/no/such/dir/map.json: cannot be read")]
    [InlineData(new[] { "build", "/no/such/dir/x.layout.txt", "-o", "x.json" }, 1, "/no/such/dir/x.layout.txt: cannot be read")]
    public void BadInvocationsExplainThemselves(string[] args, int expectedCode, string message)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(expectedCode, code);
        Assert.Contains(message, error);
    }

    [Fact]
    public void RouteRejectsNodesOffTheGrid()
    {
        var map = BuildRooms();
        // Columns run from 0 to 9, so 10 is the first one outside. Unlike a destination in a wall,
        // this is an error with code 1 and no output.
        var (code, output, error) = Run("route", map, "1", "1", "10", "1");
        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.Contains("the destination node (10, 1) lies off the 10 × 5 grid", error);
    }

    [Fact]
    public void BuildReportsALayoutFaultWithoutWritingAFile()
    {
        File.WriteAllText(FilePath("bad.layout.txt"), "name: Bad\ngrid:\n..\n...\n");
        var (code, _, error) = Run("build", FilePath("bad.layout.txt"), "-o", FilePath("bad.json"));
        Assert.Equal(1, code);
        Assert.Contains("bad.layout.txt: line 4: the row has 3 marks, the first row has 2", error);
        // A failed build must leave nothing behind that could pass for a map.
        Assert.False(File.Exists(FilePath("bad.json")));
    }

    // Each of these would run for minutes (or hang) without its limit, so each runs apart under a deadline.
    private static async Task<(int Code, string Out, string Err)> RunWithin(int seconds, params string[] args) =>
        await Task.Run(() => Run(args)).WaitAsync(TimeSpan.FromSeconds(seconds));

    [Fact]
    public async Task TrailingBlankLinesEndTheLayoutAtOnce()
    {
        // LAYOUT ends without a line break, so the first added one closes the last row. The rest,
        // including a line of spaces with a Windows line end, must not count as rows: the size
        // stays 10 × 5.
        File.WriteAllText(FilePath("rooms.layout.txt"), LAYOUT + new string('\n', 1_000_000) + "   \r\n\n");
        var (code, output, error) = await RunWithin(30, "build", FilePath("rooms.layout.txt"), "-o", FilePath("rooms.json"));
        Assert.True(code == 0, error);
        Assert.Contains("10 × 5 nodes", output);
    }

    [Fact]
    public async Task AGridPastTheNodeLimitIsRefusedWhileItIsRead()
    {
        var row = new string('.', 2000);
        File.WriteAllText(FilePath("huge.layout.txt"), "name: Huge\ngrid:\n" + string.Join("\n", Enumerable.Repeat(row, 3000)) + "\n");
        // The deadline makes the test fail but does not stop the search for the end: a command
        // that hangs keeps its thread until the process ends.
        var (code, _, error) = await RunWithin(30, "build", FilePath("huge.layout.txt"), "-o", FilePath("huge.json"));
        Assert.Equal(1, code);
        Assert.Contains($"line {2 + MapFileJson.MAX_NODES / 2000 + 1}: the grid grows past {MapFileJson.MAX_NODES} nodes", error);
        Assert.False(File.Exists(FilePath("huge.json")));
    }

    [Fact]
    public void MessagesShowUnprintableCharactersOfTheInputEscaped()
    {
        File.WriteAllText(FilePath("esc.layout.txt"), "name: \u001b]0;pwned\u0007Esc\ngrid:\n#\u001b[2J#\n");
        var (code, _, error) = Run("build", FilePath("esc.layout.txt"), "-o", FilePath("esc.json"));
        Assert.Equal(1, code);
        Assert.Contains("line 3, column 2: unknown mark '\\x1B'", error);
        Assert.DoesNotContain('\u001b', error);

        File.WriteAllText(FilePath("named.layout.txt"), LAYOUT.Replace("name: Rooms", "name: \u001b[31mRed\u202Eroom"));
        (code, var output, error) = Run("build", FilePath("named.layout.txt"), "-o", FilePath("named.json"));
        Assert.True(code == 0, error);
        Assert.Contains("built \"\\x1B[31mRed\\u202Eroom\"", output);
        (code, output, _) = Run("check", FilePath("named.json"));
        // The name now comes from the JSON file instead of the layout, and check has to escape it
        // as well.
        Assert.Equal(0, code);
        Assert.DoesNotContain('\u001b', output);
    }

    [Fact]
    public void AFolderGivenForAFileIsNamedAsOne()
    {
        var map = BuildRooms();
        // The three commands share one wording for a folder given as input; a folder given as the
        // output of build gets its own message below.
        foreach (var args in new[] { new[] { "check", folder }, new[] { "route", folder, "1", "1", "2", "1" }, new[] { "build", folder, "-o", FilePath("x.json") } })
        {
            var (code, _, error) = Run(args);
            Assert.Equal(1, code);
            Assert.Contains($"{folder}: is a folder, not a file", error);
        }
        File.WriteAllText(FilePath("rooms.layout.txt"), LAYOUT);
        var (outCode, _, outError) = Run("build", FilePath("rooms.layout.txt"), "-o", folder);
        Assert.Equal(1, outCode);
        Assert.Contains("is a folder: -o needs the name of the map file to write", outError);
        Assert.True(File.Exists(map));
    }
}
