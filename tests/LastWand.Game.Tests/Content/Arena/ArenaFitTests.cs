using System.Numerics;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Painting;
using LastWand.Game.Content.Templates.Match;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Tests.Match;
using SkiaSharp;

namespace LastWand.Game.Tests.Content.Arena;

/// <summary>What the arena shows agrees with what blocks: water is drawn over exactly the squares of its blocked nodes, and the hero stops at the drawn edge.</summary>
public class ArenaFitTests
{
    public static TheoryData<string> ShippedMaps() => ArenaTests.ShippedMaps();

    private static MapFile Map(string name) => MapLibrary.LoadAll().maps.Single(m => m.map.name == name).map;

    private const float HALF = 0.25f;

    // How far into and out of a square the picture is sampled: past the pool's outline stroke, within its bank.
    private const float DEPTH = 0.05f;

    private static readonly (int dx, int dy)[] SIDES = { (1, 0), (-1, 0), (0, 1), (0, -1) };

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void WaterIsDrawnOverItsBlockedSquaresToTheirCornersAndNoFurther(string name)
    {
        var map = Map(name);
        var art = ArenaMaps.ArtOf(map);
        var layout = art.Layout;
        var faults = new List<string>();
        foreach (var (x, y, dx, dy) in WaterEdges(layout))
        {
            // (dx, dy) points from the water node out to the open one; (ax, ay) runs along the shared edge.
            var edge = ArenaLayout.NodeCentre(x, y) + new Vector2(dx, dy) * HALF;
            var along = new Vector2(dy, dx);
            foreach (var t in new[] { -HALF + 0.03f, 0f, HALF - 0.03f })
            {
                var inside = edge + along * t - new Vector2(dx, dy) * DEPTH;
                if (!IsWet(art, inside)) faults.Add($"({x}, {y}) side ({dx}, {dy}) at {t:0.00}: floor drawn inside the water's square");
                var outside = edge + along * t + new Vector2(dx, dy) * DEPTH;
                if (!NearInnerCorner(layout, outside) && IsWater(art, outside)) faults.Add($"({x}, {y}) side ({dx}, {dy}) at {t:0.00}: water drawn outside its square");
            }
        }
        Assert.True(faults.Count == 0, $"{name}: {faults.Count} faults, first: {string.Join("; ", faults.Take(8))}");
    }

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void WalkedIntoWaterOrAWallTheHeroStopsItsBodyWidthFromTheDrawnEdge(string name)
    {
        var map = Map(name);
        var art = ArenaMaps.ArtOf(map);
        var layout = art.Layout;
        var walls = WallEdges(layout).Where((_, i) => i % 3 == 0);
        var waters = WaterEdges(layout).Where((_, i) => i % 9 == 0).Select(e => (e.x, e.y, e.dx, e.dy, wall: false));
        var faults = new List<string>();
        foreach (var (x, y, dx, dy, wall) in waters.Concat(walls.Select(e => (e.x, e.y, e.dx, e.dy, wall: true))))
        {
            // The hero starts on the open node and walks towards the blocked one.
            var start = ArenaLayout.NodeCentre(x + dx, y + dy);
            var towards = -new Vector2(dx, dy);
            using var f = new HeroFixture(mapFile: map, heroAt: start);
            f.State = GameState.Active;
            f.Release();
            f.Hero.wallsWatchdog!.Watch();
            f.HoldMoveStick(towards);
            f.Game.Host.StepSeconds(0.5f);
            var foot = f.Hero.FootPosition;
            var drawn = DrawnEdge(art, foot, towards, wall);
            var gap = Vector2.Dot(drawn - foot, towards);
            if (MathF.Abs(gap - HeroTemplate.BODY_RADIUS) > 0.04f || f.Game.Log.Contains(WallsWatchdog.WALLS_FIXED_WARNING))
                faults.Add($"from ({x + dx}, {y + dy}) into {(wall ? "wall" : "water")} ({x}, {y}): stopped {gap:0.000} from the drawn edge");
        }
        Assert.True(faults.Count == 0, $"{name}: {string.Join("; ", faults.Take(8))}");
    }

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void ASolidTrunkIsRingedOnTheFloorWhereItStopsTheHero(string name)
    {
        var map = Map(name);
        var art = ArenaMaps.ArtOf(map);
        var faults = new List<string>();
        foreach (var trunk in map.walls.Where(w => w.shape == MapShapeKind.Circle))
        foreach (var side in new[] { 1f, -1f })
        {
            // Above and below the trunk, clear of the flat shadow the scenery casts to its sides.
            var up = new Vector2(0f, side);
            var ring = Luma(FloorPixel(art, trunk.position + up * (trunk.radius - 0.015f)));
            var ground = Luma(FloorPixel(art, trunk.position + up * (trunk.radius + 0.06f)));
            if (ring > ground - 20) faults.Add($"{trunk.position} side {side}: no ring at its radius ({ring:0} vs {ground:0})");

            using var f = new HeroFixture(mapFile: map, heroAt: trunk.position + up * (trunk.radius + 0.6f));
            f.State = GameState.Active;
            f.Release();
            f.HoldMoveStick(-up);
            f.Game.Host.StepSeconds(0.5f);
            var gap = Vector2.Distance(f.Hero.FootPosition, trunk.position) - trunk.radius;
            if (MathF.Abs(gap - HeroTemplate.BODY_RADIUS) > 0.04f) faults.Add($"{trunk.position} side {side}: stopped {gap:0.000} from the ring");
        }
        Assert.True(faults.Count == 0, $"{name}: {string.Join("; ", faults.Take(8))}");
    }

    private static float Luma(Color32 c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;

    // Every side of a water node that borders a node walkers stand on: the water node and the way out of it.
    private static IEnumerable<(int x, int y, int dx, int dy)> WaterEdges(ArenaLayout layout)
    {
        var walkable = layout.Map.mapDataSO.statesOfWalkableNodes;
        for (int y = 0; y < layout.Height; y++)
        for (int x = 0; x < layout.Width; x++)
        {
            if (!layout.IsWater(x, y)) continue;
            foreach (var (dx, dy) in SIDES)
                if (layout.Inside(x + dx, y + dy) && walkable[x + dx + layout.Width * (y + dy)]) yield return (x, y, dx, dy);
        }
    }

    // The fronts of wall nodes a walker meets face on: the strip's ends sit on the squares' sides (checked with the
    // bake), and over the back the wall top leans, hiding whoever stands behind it.
    private static IEnumerable<(int x, int y, int dx, int dy)> WallEdges(ArenaLayout layout)
    {
        var walkable = layout.Map.mapDataSO.statesOfWalkableNodes;
        for (int y = 1; y < layout.Height; y++)
        for (int x = 0; x < layout.Width; x++)
            if (layout.IsWall(x, y) && !layout.IsWall(x, y - 2) && walkable[x + layout.Width * (y - 1)] && layout.KindAt(x, y - 1) == ArenaNode.Floor)
                yield return (x, y, 0, -1);
    }

    // Inner corners of a pool are rounded into the open node, where no walker's body reaches: not checked there.
    private static bool NearInnerCorner(ArenaLayout layout, Vector2 p)
    {
        int x = (int)MathF.Round(p.X * 2f), y = (int)MathF.Round(p.Y * 2f);
        var centre = ArenaLayout.NodeCentre(x, y);
        int sx = p.X >= centre.X ? 1 : -1, sy = p.Y >= centre.Y ? 1 : -1;
        var corner = centre + new Vector2(sx, sy) * HALF;
        return layout.IsWater(x + sx, y) && layout.IsWater(x, y + sy) && Vector2.Distance(p, corner) < HeroTemplate.BODY_RADIUS;
    }

    // Where the picture first shows the blocked thing along the walk: water or a bank for water, a wall strip for a wall.
    private static Vector2 DrawnEdge(ArenaArt art, Vector2 from, Vector2 towards, bool wall)
    {
        bool Blocked(Vector2 p) => wall ? art.Walls.Any(piece => Opaque(piece, p)) : IsWet(art, p);
        for (float d = 0; d < 1f; d += 1f / ArenaGeometry.PPU)
        {
            var p = from + towards * d;
            // A pixel or two of a stroke or a speck is not an edge: the blocked look has to hold for a few pixels on.
            if (Enumerable.Range(0, 4).All(k => Blocked(p + towards * (k / ArenaGeometry.PPU)))) return p;
        }
        return from + towards;
    }

    private static bool Opaque(ArenaPiece piece, Vector2 world)
    {
        var (min, max) = piece.Bounds;
        if (world.X < min.X || world.X >= max.X || world.Y < min.Y || world.Y >= max.Y) return false;
        return Pixel(piece, world).a > 128;
    }

    private static bool IsWet(ArenaArt art, Vector2 world) =>
        Nearest(art, world, WetColours(art.Theme)) < Nearest(art, world, DryColours(art.Theme, bank: false));

    private static bool IsWater(ArenaArt art, Vector2 world) =>
        Nearest(art, world, WaterColours(art.Theme)) < Nearest(art, world, DryColours(art.Theme, bank: true));

    private static SKColor[] WaterColours(ArenaTheme t) => new[] { t.Water, t.WaterDeep, t.WaterDeep.Mix(t.Water, 0.55f), t.Water.Lighter(0.55f) };

    private static SKColor[] WetColours(ArenaTheme t) => WaterColours(t).Concat(new[] { t.Bank, t.Bank.Darker(0.5f), t.Bank.Mix(t.Water.Lighter(0.55f), 0.63f) }).ToArray();

    // The ground in its lit and shaded tones (stone undersides, shadows of walls and scenery). Reed beds by the water
    // are painted in the bank's earth: for "is this water?" the bank counts as dry ground.
    private static SKColor[] DryColours(ArenaTheme t, bool bank) =>
        new[] { t.FloorA, t.FloorB, t.FloorA.Mix(t.FloorB, 0.5f), t.Grout, t.PatchColor }
            .SelectMany(c => new[] { c, c.Darker(0.3f), c.Darker(0.45f), c.Lighter(0.18f) })
            .Concat(bank ? new[] { t.Bank } : []).ToArray();

    private static float Nearest(ArenaArt art, Vector2 world, SKColor[] palette)
    {
        var c = FloorPixel(art, world);
        return palette.Min(p => MathF.Abs(c.r - p.Red) + MathF.Abs(c.g - p.Green) + MathF.Abs(c.b - p.Blue));
    }

    private static Color32 FloorPixel(ArenaArt art, Vector2 world) =>
        Pixel(art.Floor.First(p => world.X >= p.Bounds.min.X && world.X < p.Bounds.max.X && world.Y >= p.Bounds.min.Y && world.Y < p.Bounds.max.Y), world);

    private static Color32 Pixel(ArenaPiece piece, Vector2 world)
    {
        var local = (world - piece.Position) * piece.Sprite.PixelsPerUnit;
        int x = Math.Clamp((int)MathF.Floor(local.X), 0, piece.Sprite.Width - 1);
        int y = Math.Clamp(piece.Sprite.Height - 1 - (int)MathF.Floor(local.Y), 0, piece.Sprite.Height - 1);
        return piece.Sprite.GetPixel(x, y);
    }
}
