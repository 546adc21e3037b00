using System.Numerics;
using LastWand.Game.Map;

namespace LastWand.Game.Tests.Map;

/// <summary>Small maps drawn as layouts (top row first) for the grid and path tests.</summary>
internal static class MapFixtures
{
    public static string Layout(string[] header, params string[] rows) =>
        "name: Test\n" + string.Join("\n", header) + "\ngrid:\n" + string.Join("\n", rows) + "\n";

    public static MapFile Map(params string[] rows) => MapAuthoring.Build(MapLayout.Parse(Layout([], rows), "test.layout.txt"));

    public static GridSystem Grid(params string[] rows) => MapGridProbe.Build(Map(rows));

    /// <summary>The path a rival gets between two nodes, as node coordinates.</summary>
    public static List<(int, int)> Route(GridSystem grid, (int X, int Y) from, (int X, int Y) to, out bool hasPath)
    {
        var currentPath = new List<Vector2>();
        hasPath = false;
        var path = grid.Paths.CalculatePath(new GridPoint(from.X, from.Y), new GridPoint(to.X, to.Y), ref currentPath, ref hasPath);
        Assert.Same(currentPath, path);
        return path.Select(p => (ToNode(p.X), ToNode(p.Y))).ToList();
    }

    private static int ToNode(float world) => (int)MathF.Round(world * 2f);
}
