/*
 * Paints the square floor pictures for the four hazards, made to repeat in both directions, and a
 * small switch icon for each. A floor painter lays a flat base, adds noise fitted to the tile,
 * then scatters shapes through the painter's Wrapped call, so that what overhangs one edge is
 * continued at the opposite one. Random positions come from fixed seeds and are settled before
 * Wrapped is entered, so the shapes stay the same however often it runs its callback. The floor
 * kind is an index shared by BY_KIND, ICONS and the cases of PaintIcon, so the three must keep the
 * same order.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The four deadly-floor pictures (lava, water splash, explosion, acid) that the hazard surface repeats over every
/// unsafe node of the arena while a hazard runs. Each repeats without a seam; the safe islands are left clear.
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

    /// <summary>
    /// Noise frequencies are written as a whole number over SIZE, so that a whole number of cycles
    /// fits the tile; a fractional count would break the pattern at the edges.
    /// </summary>
    private const int SIZE = 256;

    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ppu = ArtScale.WORLD_PPU;
        yield return new ArtRecipe(LAVA, ArtGroups.FLOOR, SIZE, SIZE, ArtScale.CENTRE, ppu, PaintLava) { Tiles = Tiling.Both };
        yield return new ArtRecipe(WATER, ArtGroups.FLOOR, SIZE, SIZE, ArtScale.CENTRE, ppu, PaintWater) { Tiles = Tiling.Both };
        yield return new ArtRecipe(EXPLOSION, ArtGroups.FLOOR, SIZE, SIZE, ArtScale.CENTRE, ppu, PaintEmbers) { Tiles = Tiling.Both };
        yield return new ArtRecipe(ACID, ArtGroups.FLOOR, SIZE, SIZE, ArtScale.CENTRE, ppu, PaintAcid) { Tiles = Tiling.Both };
        // The icon's index and the kind passed to PaintIcon must match, here and in the next three
        // recipes.
        yield return new ArtRecipe(ICONS[0], ArtGroups.HUD, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => PaintIcon(p, 0));
        yield return new ArtRecipe(ICONS[1], ArtGroups.HUD, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => PaintIcon(p, 1));
        yield return new ArtRecipe(ICONS[2], ArtGroups.HUD, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => PaintIcon(p, 2));
        yield return new ArtRecipe(ICONS[3], ArtGroups.HUD, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => PaintIcon(p, 3));
    }

    /// <summary>
    /// Handed to the Noise calls as the repeat size, so it has to equal the picture size for the
    /// edges to meet.
    /// </summary>
    private static readonly SKSizeI Tile = new(SIZE, SIZE);

    /// <summary>
    /// Only the midpoint of the two colours reaches the picture: lava's F0 4A 14 and C0 26 10 give
    /// about D8 38 12.
    /// </summary>
    private static void Base(Painter p, SKColor top, SKColor bottom)
    {
        using var all = p.Bounds();
        // A flat base: a vertical gradient would show a seam where tiles stack.
        p.Fill(all, top.Mix(bottom, 0.5f));
    }

    /// <summary>
    /// Scatters count splats with radii from minR up to maxR and lets paint draw each one. The path
    /// is disposed as soon as paint returns, so the callback must not keep it.
    /// </summary>
    private static void Blobs(Painter p, int seed, int count, float minR, float maxR, Action<SKPath, float> paint)
    {
        var rng = new Random(seed);
        var spots = new List<(float X, float Y, float R)>();
        for (int i = 0; i < count; i++)
            spots.Add(((float)rng.NextDouble() * SIZE, (float)rng.NextDouble() * SIZE, minR + (float)rng.NextDouble() * (maxR - minR)));
        // Centres may fall anywhere on the tile, so a radius of 40 at x 250 reaches 34 pixels past
        // the edge and has to show up again on the other side.
        p.Wrapped(() =>
        {
            foreach (var (x, y, r) in spots)
            {
                // The splat's seed comes from its position alone, so each pass draws the same
                // outline: x 100.5 and y 20 give 3135.
                using var blob = Shapes.Splat(x, y, r, 6, (int)(x * 31 + y), 0.25f);
                paint(blob, r);
            }
        });
    }

    // Molten rock: a bright flow under a few cooling crust plates whose edges still glow, and rising bubbles.
    private static void PaintLava(Painter p)
    {
        Base(p, new SKColor(0xF0, 0x4A, 0x14), new SKColor(0xC0, 0x26, 0x10));
        using var all = p.Bounds();
        p.Noise(all, 3f / SIZE, 3, 11, new SKColor(0xFF, 0xC8, 0x3A), 0.85f, Tile);
        p.Noise(all, 6f / SIZE, 2, 12, new SKColor(0x8A, 0x14, 0x0C), 0.5f, Tile);
        Blobs(p, 3, 5, 26, 40, (blob, r) =>
        {
            // The glow goes down first so that the plate covers its middle and only a halo is left
            // around the rim.
            p.Glow(blob, new SKColor(0xFF, 0x9A, 0x20, 0xD0), 6);
            p.Fill(blob, new SKColor(0x4A, 0x12, 0x10, 0xE8));
            // The clip keeps the noise on the plate. Its seed is the whole part of the radius, so
            // plates differ unless those parts are equal.
            p.Inside(blob, () => p.Noise(blob, 10f / SIZE, 2, (int)r, new SKColor(0x7A, 0x22, 0x14), 0.6f, Tile));
            p.Outline(blob, 2.5f, new SKColor(0xFF, 0x7A, 0x20, 0xE0));
        });
        Blobs(p, 4, 7, 3, 6, (blob, r) =>
        {
            p.Glow(blob, new SKColor(0xFF, 0xE0, 0x60, 0xC0), 3);
            p.Fill(blob, new SKColor(0xFF, 0xF4, 0xA0));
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
            // Rows sit 32 pixels apart, from 12 to 236. With a swing of 5 and a 3-pixel stroke
            // they stay between y 5 and 243, so they never cross the top or bottom edge and need
            // no wrapping.
            var y0 = row * SIZE / 8f + 12;
            using var wave = new SKPathBuilder();
            // Starting and ending 4 pixels outside the tile keeps the line's ends out of sight.
            for (int x = -4; x <= SIZE + 4; x += 4)
            {
                // Four periods of 64 pixels make the height at x 0 equal the height at x 256. The
                // row term only shifts the phase, about 24 pixels a row, so the crests do not line
                // up.
                var y = y0 + 5 * MathF.Sin((x / (float)SIZE * 4 + row * 0.37f) * 2 * MathF.PI);
                if (x == -4) wave.MoveTo(x, y); else wave.LineTo(x, y);
            }
            using var path = wave.Detach();
            p.Stroke(path, new SKColor(0xC8, 0xF0, 0xFF, 0x90), 3);
        }
        Blobs(p, 5, 16, 2, 4, (blob, r) => p.Fill(blob, Ink.White.Alpha(0.8f)));
    }

    // Blasted ground: dark scorched rock split by glowing fissures, with embers in the cracks.
    private static void PaintEmbers(Painter p)
    {
        Base(p, new SKColor(0x3A, 0x1C, 0x20), new SKColor(0x26, 0x12, 0x16));
        using var all = p.Bounds();
        p.Noise(all, 4f / SIZE, 3, 31, new SKColor(0xA0, 0x34, 0x14), 0.55f, Tile);
        p.Noise(all, 9f / SIZE, 2, 32, new SKColor(0x0A, 0x04, 0x06), 0.5f, Tile);
        var rng = new Random(33);
        var cracks = new List<float[]>();
        for (int c = 0; c < 7; c++)
        {
            float x = (float)rng.NextDouble() * SIZE, y = (float)rng.NextDouble() * SIZE;
            var heading = (float)(rng.NextDouble() * Math.PI * 2);
            // Six points stored as x, y pairs; the position worked out after the sixth is not
            // used.
            var xy = new float[12];
            for (int i = 0; i < 6; i++)
            {
                xy[i * 2] = x;
                xy[i * 2 + 1] = y;
                // The heading turns by at most 0.7 radians a step, which bends the crack without
                // folding it sharply. Five steps of under 30 pixels keep it within 150 pixels of
                // its start, so it overhangs by less than one tile.
                heading += (float)(rng.NextDouble() - 0.5) * 1.4f;
                var step = 14f + (float)rng.NextDouble() * 16f;
                x += MathF.Cos(heading) * step;
                y += MathF.Sin(heading) * step;
            }
            cracks.Add(xy);
        }
        p.Wrapped(() =>
        {
            foreach (var xy in cracks)
            {
                using var crack = Shapes.Polyline(xy);
                // Three strokes from wide and dim to narrow and bright build the glow, so their
                // order matters.
                p.Stroke(crack, new SKColor(0xFF, 0x5A, 0x10, 0x90), 9);
                p.Stroke(crack, new SKColor(0xFF, 0xA0, 0x30), 4);
                p.Stroke(crack, new SKColor(0xFF, 0xF0, 0xB0), 1.5f);
            }
        });
        // Embers are scattered by their own seed, independently of where the cracks run.
        Blobs(p, 7, 14, 2, 4, (blob, r) =>
        {
            p.Glow(blob, new SKColor(0xFF, 0x8A, 0x20, 0xB0), 3);
            p.Fill(blob, new SKColor(0xFF, 0xE0, 0x70));
        });
    }

    // Acid: a murky toxic pool with a sickly sheen, bubbles with bright rims and rings where others burst.
    private static void PaintAcid(Painter p)
    {
        Base(p, new SKColor(0x4A, 0x9A, 0x12), new SKColor(0x2A, 0x6A, 0x0C));
        using var all = p.Bounds();
        p.Noise(all, 3f / SIZE, 3, 41, new SKColor(0xC8, 0xF0, 0x20), 0.6f, Tile);
        p.Noise(all, 7f / SIZE, 2, 42, new SKColor(0x16, 0x3A, 0x0A), 0.55f, Tile);
        // One generator feeds both lists, so changing the number of bubbles also moves every ring.
        var rng = new Random(9);
        var bubbles = new List<(float X, float Y, float R)>();
        for (int i = 0; i < 12; i++) bubbles.Add(((float)rng.NextDouble() * SIZE, (float)rng.NextDouble() * SIZE, 4 + (float)rng.NextDouble() * 9));
        var rings = new List<(float X, float Y, float R)>();
        for (int i = 0; i < 5; i++) rings.Add(((float)rng.NextDouble() * SIZE, (float)rng.NextDouble() * SIZE, 10 + (float)rng.NextDouble() * 8));
        p.Wrapped(() =>
        {
            foreach (var (x, y, r) in rings)
            {
                // Ring radii start at 10, so the inner radius is at least 7.5 and stays positive.
                using var ring = Shapes.Ring(x, y, r, r - 2.5f);
                p.Fill(ring, new SKColor(0xE8, 0xFF, 0x70, 0x90));
            }
            foreach (var (x, y, r) in bubbles)
            {
                using var b = Shapes.Circle(x, y, r);
                p.Fill(b, new SKColor(0x9A, 0xE0, 0x20, 0xA0));
                p.Outline(b, 2f, new SKColor(0xE8, 0xFF, 0x80, 0xE0));
                // The highlight's far edge lies about 0.75 r from the bubble's centre (0.35 r on
                // both axes plus 0.25 r), so it stays inside at any size.
                using var shine = Shapes.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f);
                p.Fill(shine, Ink.White.Alpha(0.8f));
            }
        });
    }

    /// <summary>
    /// Draws in fixed coordinates for a 96-pixel picture. Any kind other than 0, 1 or 2 gets the
    /// acid flask.
    /// </summary>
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
                // The same centre and point count as the outer burst make the core's tips line up
                // with it.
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

    /// <summary>
    /// Returns x, y pairs that alternate between the outer and inner radius, hence four floats per
    /// point. It starts at the top, since y grows downwards, and turns by 180 / points degrees:
    /// with centre 48, radii 38 and 20 and 8 points, the first two are (48, 10) and about (55.7,
    /// 29.5).
    /// </summary>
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
