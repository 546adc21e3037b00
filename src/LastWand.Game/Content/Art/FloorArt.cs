using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The four deadly-floor overlays (lava, water splash, explosion, acid), tiled over the whole arena while a
/// hazard runs. Each is 2 × 2 units and repeats without a seam; safe tiles are drawn above the overlay.
/// </summary>
public static class FloorArt
{
    public const string LAVA = "floor.lava";
    public const string WATER = "floor.water";
    public const string EXPLOSION = "floor.explosion";
    public const string ACID = "floor.acid";

    /// <summary>Overlay pictures indexed by floor kind.</summary>
    public static readonly IReadOnlyList<string> BY_KIND = new[] { LAVA, WATER, EXPLOSION, ACID };

    /// <summary>Switch icons indexed by floor kind.</summary>
    public static readonly IReadOnlyList<string> ICONS = new[] { "hud.icon.floor.lava", "hud.icon.floor.water", "hud.icon.floor.explosion", "hud.icon.floor.acid" };

    public static readonly IReadOnlyList<string> TITLES = new[] { "Lava", "Water Splash", "Explosion", "Acid" };

    private const int SIZE = 256;

    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ppu = ArtScale.WORLD_PPU;
        yield return new ArtRecipe(LAVA, ArtGroups.FLOOR, SIZE, SIZE, ArtScale.CENTRE, ppu, PaintLava) { Tiles = Tiling.Both };
        yield return new ArtRecipe(WATER, ArtGroups.FLOOR, SIZE, SIZE, ArtScale.CENTRE, ppu, PaintWater) { Tiles = Tiling.Both };
        yield return new ArtRecipe(EXPLOSION, ArtGroups.FLOOR, SIZE, SIZE, ArtScale.CENTRE, ppu, PaintEmbers) { Tiles = Tiling.Both };
        yield return new ArtRecipe(ACID, ArtGroups.FLOOR, SIZE, SIZE, ArtScale.CENTRE, ppu, PaintAcid) { Tiles = Tiling.Both };
        yield return new ArtRecipe(ICONS[0], ArtGroups.HUD, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => PaintIcon(p, 0));
        yield return new ArtRecipe(ICONS[1], ArtGroups.HUD, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => PaintIcon(p, 1));
        yield return new ArtRecipe(ICONS[2], ArtGroups.HUD, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => PaintIcon(p, 2));
        yield return new ArtRecipe(ICONS[3], ArtGroups.HUD, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => PaintIcon(p, 3));
    }

    private static readonly SKSizeI Tile = new(SIZE, SIZE);

    private static void Base(Painter p, SKColor top, SKColor bottom)
    {
        using var all = p.Bounds();
        // A flat base: a vertical gradient would show a seam where tiles stack.
        p.Fill(all, top.Mix(bottom, 0.5f));
    }

    private static void Blobs(Painter p, int seed, int count, float minR, float maxR, Action<SKPath, float> paint)
    {
        var rng = new Random(seed);
        var spots = new List<(float X, float Y, float R)>();
        for (int i = 0; i < count; i++)
            spots.Add(((float)rng.NextDouble() * SIZE, (float)rng.NextDouble() * SIZE, minR + (float)rng.NextDouble() * (maxR - minR)));
        p.Wrapped(() =>
        {
            foreach (var (x, y, r) in spots)
            {
                using var blob = Shapes.Splat(x, y, r, 6, (int)(x * 31 + y), 0.25f);
                paint(blob, r);
            }
        });
    }

    private static void PaintLava(Painter p)
    {
        Base(p, new SKColor(0xE8, 0x3A, 0x1A), new SKColor(0xB8, 0x22, 0x14));
        using var all = p.Bounds();
        p.Noise(all, 4f / SIZE, 3, 11, new SKColor(0xFF, 0x9A, 0x2A), 0.9f, Tile);
        p.Noise(all, 8f / SIZE, 2, 12, new SKColor(0x6A, 0x10, 0x10), 0.6f, Tile);
        Blobs(p, 3, 9, 14, 26, (blob, r) =>
        {
            p.Fill(blob, new SKColor(0x5A, 0x14, 0x12, 0xE0));
            p.Outline(blob, 3, new SKColor(0x2A, 0x08, 0x10, 0xC0));
        });
        Blobs(p, 4, 14, 5, 10, (blob, r) =>
        {
            p.Glow(blob, new SKColor(0xFF, 0xE0, 0x60, 0xC0), 4);
            p.Fill(blob, new SKColor(0xFF, 0xF0, 0x90));
        });
    }

    private static void PaintWater(Painter p)
    {
        Base(p, new SKColor(0x2E, 0x8A, 0xE8), new SKColor(0x1E, 0x66, 0xC8));
        using var all = p.Bounds();
        p.Noise(all, 4f / SIZE, 3, 21, new SKColor(0x7A, 0xD8, 0xFF), 0.6f, Tile);
        // Wave crests: each row of waves has a whole number of periods across the tile.
        for (int row = 0; row < 8; row++)
        {
            var y0 = row * SIZE / 8f + 12;
            using var wave = new SKPathBuilder();
            for (int x = -4; x <= SIZE + 4; x += 4)
            {
                var y = y0 + 5 * MathF.Sin((x / (float)SIZE * 4 + row * 0.37f) * 2 * MathF.PI);
                if (x == -4) wave.MoveTo(x, y); else wave.LineTo(x, y);
            }
            using var path = wave.Detach();
            p.Stroke(path, new SKColor(0xC8, 0xF0, 0xFF, 0x90), 3);
        }
        Blobs(p, 5, 16, 2, 4, (blob, r) => p.Fill(blob, Ink.White.Alpha(0.8f)));
    }

    private static void PaintEmbers(Painter p)
    {
        Base(p, new SKColor(0x4A, 0x24, 0x2A), new SKColor(0x34, 0x18, 0x20));
        using var all = p.Bounds();
        p.Noise(all, 4f / SIZE, 3, 31, new SKColor(0xFF, 0x5A, 0x1A), 0.7f, Tile);
        p.Noise(all, 10f / SIZE, 2, 32, new SKColor(0x10, 0x08, 0x0C), 0.55f, Tile);
        Blobs(p, 6, 7, 16, 24, (blob, r) =>
        {
            p.Glow(blob, new SKColor(0xFF, 0x7A, 0x1A, 0xB0), 8);
            p.Fill(blob, new SKColor(0xFF, 0xB0, 0x30, 0xE0));
            using var core = Shapes.Circle(blob.Bounds.MidX, blob.Bounds.MidY, r * 0.4f);
            p.Fill(core, new SKColor(0xFF, 0xF4, 0xB0));
        });
        Blobs(p, 7, 20, 2, 4, (blob, r) => p.Fill(blob, new SKColor(0xFF, 0xE0, 0x70)));
    }

    private static void PaintAcid(Painter p)
    {
        Base(p, new SKColor(0x5A, 0xC0, 0x1A), new SKColor(0x3A, 0x98, 0x10));
        using var all = p.Bounds();
        p.Noise(all, 4f / SIZE, 3, 41, new SKColor(0xD8, 0xFF, 0x6A), 0.6f, Tile);
        p.Noise(all, 8f / SIZE, 2, 42, new SKColor(0x1A, 0x50, 0x10), 0.45f, Tile);
        var rng = new Random(9);
        var bubbles = new List<(float X, float Y, float R)>();
        for (int i = 0; i < 18; i++) bubbles.Add(((float)rng.NextDouble() * SIZE, (float)rng.NextDouble() * SIZE, 4 + (float)rng.NextDouble() * 10));
        p.Wrapped(() =>
        {
            foreach (var (x, y, r) in bubbles)
            {
                using var b = Shapes.Circle(x, y, r);
                p.Fill(b, new SKColor(0xC8, 0xFF, 0x6A, 0xB0));
                p.Outline(b, 2.5f, new SKColor(0x1E, 0x5A, 0x10, 0xD0));
                using var shine = Shapes.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.28f);
                p.Fill(shine, Ink.White.Alpha(0.85f));
            }
        });
    }

    private static void PaintIcon(Painter p, int kind)
    {
        switch (kind)
        {
            case 0:
            {
                using var drop = Shapes.Drop(48, 56, 24);
                p.Cartoon(drop, new SKColor(0xFF, 0x6A, 0x1A), 4);
                using var inner = Shapes.Drop(44, 62, 10);
                p.Fill(inner, new SKColor(0xFF, 0xE0, 0x60));
                break;
            }
            case 1:
            {
                using var drop = Shapes.Drop(48, 56, 24);
                p.Cartoon(drop, new SKColor(0x3A, 0xA8, 0xF8), 4, gloss: 0.6f);
                using var wave = Shapes.Polyline(30, 62, 38, 56, 48, 64, 58, 56, 66, 62);
                p.Stroke(wave, Ink.White, 4);
                break;
            }
            case 2:
            {
                using var boom = Shapes.Smooth(FireStar(48, 48, 38, 20, 8));
                p.Cartoon(boom, new SKColor(0xFF, 0x9A, 0x2A), 4);
                using var core = Shapes.Smooth(FireStar(48, 48, 20, 10, 8));
                p.Fill(core, new SKColor(0xFF, 0xF0, 0x90));
                break;
            }
            default:
            {
                using var flask = Shapes.Smooth(40, 14, 56, 14, 56, 36, 76, 72, 70, 82, 26, 82, 20, 72, 40, 36);
                p.Cartoon(flask, new SKColor(0x8A, 0xE0, 0x3A), 4);
                foreach (var (x, y, r) in new[] { (42f, 66f, 6f), (56f, 58f, 4f), (50f, 72f, 3f) })
                {
                    using var b = Shapes.Circle(x, y, r);
                    p.Fill(b, Ink.White.Alpha(0.8f));
                }
                break;
            }
        }
    }

    private static float[] FireStar(float cx, float cy, float outer, float inner, int points)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (-90 + i * 180f / points) * MathF.PI / 180f;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }
        return xy;
    }
}
