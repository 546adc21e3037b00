using LastWand.Engine.Core;

namespace LastWand.Game.Map;

/// <summary>Places a map in a private headless world and builds its grid, for checks and tools.</summary>
public static class MapGridProbe
{
    public static GridSystem Build(MapFile map, int seed = 1)
    {
        var world = new World(new WorldOptions { Seed = seed });
        world.RethrowExceptions = true;
        GridSystem grid;
        using (world.Enter())
        {
            var root = GameObject.Instantiate(MapTemplate.For(map));
            grid = root.GetComponentInChildren<GridSystem>()!;
        }
        world.Step(1f / 60f);
        return grid;
    }
}
