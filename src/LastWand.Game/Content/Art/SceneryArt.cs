/*
 * Draws the standing pieces of a map's scenery in vector shapes and lists each one as an art
 * recipe. Recipes ties a sprite name to a canvas size, a shared pivot and a paint routine, and a
 * routine paints only when its recipe's draw delegate is run. The routines use fixed pixel
 * coordinates on the canvas size their recipe gives, so the two must change together. Each routine
 * layers from back to front, so the order of its calls decides what covers what. They share no
 * mutable state.
 */
using System.Numerics;
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The scenery a map can stand on its arena, under the sprite names its map file gives them: each piece painted
/// standing on its foot, so it rises from the spot the map places it on. The floor, walls and safe islands
/// round it are not tiles of the art set: they are painted for each map from its own layout.
/// </summary>
public static class SceneryArt
{
    /// <summary>
    /// A new piece needs its name here, an entry in SCENERY and a recipe in Recipes; nothing in
    /// this class links the three by itself.
    /// </summary>
    public const string CRATE = "map.crate";
    public const string BARREL = "map.barrel";
    public const string ROCK = "map.rock";
    public const string BUSH = "map.bush";
    public const string PILLAR = "map.pillar";
    public const string TORCH = "map.torch";
    public const string CRYSTAL = "map.crystal";
    public const string TREE = "map.tree";
    public const string MUSHROOM = "map.mushroom";

    /// <summary>Every scenery sprite a map may name.</summary>
    public static readonly IReadOnlyList<string> SCENERY = new[] { CRATE, BARREL, ROCK, BUSH, PILLAR, TORCH, CRYSTAL, TREE, MUSHROOM };

    /// <summary>
    /// A fraction of the canvas, so the foot has to be painted about 8% of the height above the
    /// bottom edge. For the 80-pixel crate that is 6.4 pixels up, at y 73.6, and its box ends at y
    /// 72.
    /// </summary>
    private static readonly Vector2 StandPivot = new(0.5f, 0.08f);

    /// <summary>
    /// Runs lazily, yielding one recipe at a time in the order of SCENERY. The paint routines are
    /// only passed along as delegates, so enumerating the recipes draws nothing.
    /// </summary>
    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ppu = ArtScale.WORLD_PPU;
        const string g = ArtGroups.SCENERY;
        yield return new ArtRecipe(CRATE, g, 72, 80, StandPivot, ppu, PaintCrate);
        yield return new ArtRecipe(BARREL, g, 60, 80, StandPivot, ppu, PaintBarrel);
        yield return new ArtRecipe(ROCK, g, 80, 60, StandPivot, ppu, PaintRock);
        yield return new ArtRecipe(BUSH, g, 88, 68, StandPivot, ppu, PaintBush);
        yield return new ArtRecipe(PILLAR, g, 64, 144, StandPivot, ppu, PaintPillar);
        yield return new ArtRecipe(TORCH, g, 44, 120, StandPivot, ppu, PaintTorch);
        yield return new ArtRecipe(CRYSTAL, g, 64, 88, StandPivot, ppu, PaintCrystal);
        yield return new ArtRecipe(TREE, g, 128, 168, StandPivot, ppu, PaintTree);
        yield return new ArtRecipe(MUSHROOM, g, 60, 60, StandPivot, ppu, PaintMushroom);
    }

    private static void PaintCrate(Painter p)
    {
        var wood = new SKColor(0xC8, 0x84, 0x48);
        // Spans x 6 to 66 of the 72-pixel canvas, which leaves room at both sides for the outline.
        using var box = Shapes.RoundRect(6, 10, 60, 62, 6);
        p.Cartoon(box, wood, 4);
        using var inner = Shapes.RoundRect(14, 18, 44, 46, 3);
        p.Stroke(inner, wood.Darker(0.35f), 3);
        using var brace = Shapes.Polyline(16, 60, 56, 22);
        // The same line is stroked twice: 9 pixels of ink, then 5 of wood on top, leaving a
        // 2-pixel ink edge along each side.
        p.Stroke(brace, Ink.Line, 9);
        p.Stroke(brace, wood.Lighter(0.1f), 5);
    }

    private static void PaintBarrel(Painter p)
    {
        var wood = new SKColor(0xB0, 0x6A, 0x3A);
        using var body = Shapes.Smooth(10, 10, 50, 10, 56, 42, 50, 74, 10, 74, 4, 42);
        p.Cartoon(body, wood, 4);
        foreach (var y in new[] { 22f, 62f })
        {
            // Ink first and metal over it, as 7 and 3.5 pixels, so 1.75 pixels of ink show above
            // and below the hoop.
            using var hoop = Shapes.Polyline(8, y, 52, y);
            p.Stroke(hoop, Ink.Line, 7, round: false);
            p.Stroke(hoop, new SKColor(0x9A, 0xA4, 0xB8), 3.5f, round: false);
        }
        // Painted last because it straddles the body's top edge at y 10, reaching from y 7 to 17.
        using var lid = Shapes.Ellipse(30, 12, 20, 5);
        p.Cartoon(lid, wood.Lighter(0.15f), 3, shadow: false);
    }

    private static void PaintRock(Painter p)
    {
        using var rock = Shapes.Smooth(8, 50, 6, 30, 22, 12, 46, 8, 68, 18, 74, 40, 70, 52);
        p.Cartoon(rock, new SKColor(0x8A, 0x86, 0xA8), 4);
        // Filled after the rock is finished and slightly transparent, so the stone's shading still
        // shows through.
        using var moss = Shapes.Smooth(22, 16, 40, 10, 58, 14, 50, 22, 30, 22);
        p.Fill(moss, new SKColor(0x6A, 0xC0, 0x5A, 0xD0));
    }

    private static void PaintBush(Painter p)
    {
        using var bush = Shapes.Cloud(44, 36, 32, 7, 19);
        p.Cartoon(bush, new SKColor(0x4A, 0xB0, 0x5A), 4);
        foreach (var (x, y) in new[] { (30f, 30f), (56f, 24f), (48f, 44f) })
        {
            using var berry = Shapes.Circle(x, y, 4.5f);
            p.Cartoon(berry, new SKColor(0xFF, 0x5A, 0x7A), 2, shadow: false);
        }
    }

    private static void PaintPillar(Painter p)
    {
        var stone = new SKColor(0xB8, 0xB0, 0xD8);
        using var shaft = Shapes.Rect(16, 22, 32, 104);
        p.Cartoon(shaft, stone, 4);
        // The flutes run the shaft's whole height, y 22 to 126; clipping to the shaft keeps their
        // stroke ends from spilling past it.
        p.Inside(shaft, () =>
        {
            foreach (var x in new[] { 26f, 38f })
            {
                using var flute = Shapes.Polyline(x, 22, x, 126);
                p.Stroke(flute, stone.Darker(0.25f), 3);
            }
        });
        // Cap and foot each overlap the shaft by 4 pixels (y 22 to 26 and 122 to 126), so they
        // must come after it to hide its ends.
        using var cap = Shapes.RoundRect(8, 10, 48, 16, 4);
        p.Cartoon(cap, stone.Lighter(0.1f), 4, shadow: false);
        using var foot = Shapes.RoundRect(8, 122, 48, 16, 4);
        p.Cartoon(foot, stone.Darker(0.05f), 4, shadow: false);
    }

    private static void PaintTorch(Painter p)
    {
        using var post = Shapes.RoundRect(17, 44, 10, 66, 4);
        p.Cartoon(post, new SKColor(0x8A, 0x5A, 0x3A), 3);
        using var bowl = Shapes.Smooth(8, 40, 36, 40, 30, 54, 14, 54);
        p.Cartoon(bowl, new SKColor(0x9A, 0xA4, 0xB8), 3, shadow: false);
        // The glow goes down first to stay behind the flame, and the outline last so that the fill
        // does not cover its inner half.
        using var flame = EffectArt.FlamePath(22, 42, 30, 40);
        p.Glow(flame, new SKColor(0xFF, 0x9A, 0x2A, 0xC0), 6);
        p.FillVertical(flame, new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xFF, 0x7A, 0x20));
        p.Outline(flame, 3);
    }

    private static void PaintCrystal(Painter p)
    {
        var blue = new SKColor(0x6A, 0xB8, 0xFF);
        using var glow = Shapes.Ellipse(32, 50, 28, 34);
        p.Glow(glow, blue.Alpha(0.45f), 10);
        // Each entry is centre x, height, half-width and colour. The tall middle shard comes last
        // because it overlaps both neighbours: it covers x 18 to 46, the left one 6 to 30 and the
        // right one 35 to 57.
        foreach (var (x, h, w, col) in new[] { (18f, 44f, 12f, blue.Darker(0.1f)), (46f, 38f, 11f, new SKColor(0xB0, 0x8A, 0xFF)), (32f, 70f, 14f, blue) })
        {
            // All shards stand on y 80 and are widest at 70% of their height. With h 70 and w 14
            // the tip is at y 10, the shoulders at y 31 and the foot runs from x 20.8 to 43.2.
            using var shard = Shapes.Polygon(x, 80 - h, x + w, 80 - h * 0.7f, x + w * 0.8f, 80, x - w * 0.8f, 80, x - w, 80 - h * 0.7f);
            p.Cartoon(shard, col, 3, shadow: false, gloss: 0.6f);
        }
    }

    private static void PaintTree(Painter p)
    {
        using var trunk = Shapes.Smooth(54, 156, 56, 100, 50, 84, 78, 84, 72, 100, 74, 156);
        p.Cartoon(trunk, new SKColor(0x8A, 0x5A, 0x3A), 4);
        // Painted over the trunk, so the leaves cover its flared top.
        using var crown = Shapes.Cloud(64, 62, 54, 8, 27);
        p.Cartoon(crown, new SKColor(0x3D, 0xB0, 0x6B), 4.5f);
        foreach (var (x, y) in new[] { (40f, 52f), (80f, 40f), (70f, 80f) })
        {
            using var fruit = Shapes.Circle(x, y, 6);
            p.Cartoon(fruit, new SKColor(0xFF, 0xB8, 0x3A), 2.5f, shadow: false);
        }
    }

    private static void PaintMushroom(Painter p)
    {
        using var stem = Shapes.RoundRect(22, 26, 16, 28, 6);
        p.Cartoon(stem, new SKColor(0xF4, 0xEC, 0xDA), 3);
        // Reaches down to y 32 while the stem starts at y 26, so painting it second hides the
        // stem's top.
        using var cap = Shapes.Smooth(4, 32, 10, 10, 30, 4, 50, 10, 56, 32);
        p.Cartoon(cap, new SKColor(0xB0, 0x6A, 0xF2), 3.5f);
        foreach (var (x, y, r) in new[] { (20f, 18f, 4f), (38f, 14f, 3f), (44f, 26f, 3f) })
        {
            using var dot = Shapes.Circle(x, y, r);
            p.Fill(dot, Ink.White.Alpha(0.9f));
        }
    }

}
