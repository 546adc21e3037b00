using System.Numerics;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Templates;
using LastWand.Game.Map;
using LastWand.Game.Match.Floor;

namespace LastWand.Game.Tests.Content.Arena;

/// <summary>What the islands show is what the floor spares: the hero's foot test against the baked island pictures.</summary>
public class IslandCoverageTests
{
    /// <summary>Screen pixels per world unit in a 1280×720 window, where the camera shows 10 units top to bottom.</summary>
    private const float SCREEN_PPU = 720f / (2f * MatchCameraTemplate.ORTHOGRAPHIC_SIZE);

    /// <summary>Two screen pixels, in world units.</summary>
    private const float TOLERANCE = 2f / SCREEN_PPU;

    /// <summary>An island pixel this opaque is drawn as island; its glow outside is fainter.</summary>
    private const byte DRAWN_ALPHA = 230;

    public static TheoryData<string> Maps => new(MapLibrary.LoadAll().maps.Select(m => m.map.name));

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheDrawnIslandsCoverTheAreaTheHerosFootTestSparesToWithinTwoPixels(string name)
    {
        var map = MapLibrary.LoadAll().maps.Single(m => m.map.name == name).map;
        var grid = MapGridProbe.Build(map);
        var safe = grid.safeNodePositions.Select(p => ((int)MathF.Round(p.X * 2f), (int)MathF.Round(p.Y * 2f))).ToHashSet();
        var art = ArenaMaps.ArtOf(map);
        var faults = new List<string>();
        foreach (var island in art.Islands)
        {
            var sprite = island.Sprite;
            float ppu = sprite.PixelsPerUnit;
            int reach = (int)MathF.Ceiling(TOLERANCE * ppu);
            bool Drawn(int x, int y) => x >= 0 && y >= 0 && x < sprite.Width && y < sprite.Height && sprite.GetPixel(x, y).a >= DRAWN_ALPHA;
            Vector2 World(int x, int y) => island.Position + new Vector2((x + 0.5f) / ppu, (sprite.Height - y - 0.5f) / ppu);
            for (int y = 0; y < sprite.Height; y++)
            for (int x = 0; x < sprite.Width; x++)
            {
                var p = World(x, y);
                float off = DistanceToSpared(p, safe);
                if (Drawn(x, y) && off > TOLERANCE) faults.Add($"drawn but deadly at {p} ({off * SCREEN_PPU:0.0} px off)");
                if (off == 0f && !NearDrawn(x, y)) faults.Add($"spared but not drawn at {p}");
            }
            bool NearDrawn(int x, int y)
            {
                for (int dy = -reach; dy <= reach; dy++)
                for (int dx = -reach; dx <= reach; dx++)
                    if (dx * dx + dy * dy <= reach * reach && Drawn(x + dx, y + dy)) return true;
                return false;
            }
        }
        Assert.Equal(FloorSafety.SAFE_HALF_SIZE, IslandPainter.SPARED_HALF_SIZE);
        Assert.True(faults.Count == 0, $"{faults.Count} faults on {name}, first: {string.Join("; ", faults.Take(5))}");
    }

    // How far a foot at p is from the nearest spot the deadly floor spares: 0 inside a safe node's square.
    private static float DistanceToSpared(Vector2 p, HashSet<(int, int)> safe)
    {
        int nx = (int)MathF.Round(p.X * 2f), ny = (int)MathF.Round(p.Y * 2f);
        float best = float.MaxValue;
        for (int y = ny - 1; y <= ny + 1; y++)
        for (int x = nx - 1; x <= nx + 1; x++)
        {
            if (!safe.Contains((x, y))) continue;
            var centre = new Vector2(x * 0.5f, y * 0.5f);
            if (FloorSafety.CheckSafeNode(p, centre)) return 0f;
            var d = Vector2.Max(Vector2.Abs(p - centre) - new Vector2(FloorSafety.SAFE_HALF_SIZE), Vector2.Zero);
            best = MathF.Min(best, d.Length());
        }
        return best;
    }
}
