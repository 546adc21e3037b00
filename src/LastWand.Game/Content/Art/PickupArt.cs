/*
 * Supplies the recipes for the two floor pickups and their glow, pairing each name and canvas size
 * with the routine that paints it. Listing the recipes paints nothing; a routine runs when its
 * recipe is drawn. The heart and mana routines scale a 64-unit layout to the painter's width,
 * while the glow uses fixed coordinates for its 96 × 48 canvas.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>The two floor pickups ("heart" and "mana") and the glow they float on.</summary>
public static class PickupArt
{
    public const string HEART = "pickup.heart";
    public const string MANA = "pickup.mana";
    public const string GLOW = "pickup.glow";

    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ppu = ArtScale.WORLD_PPU;
        yield return new ArtRecipe(HEART, ArtGroups.PICKUP, 64, 64, ArtScale.CENTRE, ppu, PaintHeart);
        yield return new ArtRecipe(MANA, ArtGroups.PICKUP, 64, 64, ArtScale.CENTRE, ppu, PaintMana);
        yield return new ArtRecipe(GLOW, ArtGroups.PICKUP, 96, 48, ArtScale.CENTRE, ppu, PaintGlow);
    }

    internal static void PaintHeart(Painter p)
    {
        // Scale comes from the width alone, so the canvas should be square: at 128 pixels s is 2
        // and the heart is placed at (64, 68).
        var s = p.Width / 64f;
        using var heart = Shapes.Heart(32 * s, 34 * s, 46 * s);
        p.Glow(heart, Ink.Health.Alpha(0.6f), 5 * s);
        p.Cartoon(heart, Ink.Health, 4 * s, gloss: 0.6f);
        using var shine = Shapes.Ellipse(22 * s, 24 * s, 6 * s, 4 * s);
        p.Fill(shine, Ink.White.Alpha(0.9f));
    }

    /// <summary>A round potion bottle of blue mana with a cork and a star on its label.</summary>
    internal static void PaintMana(Painter p)
    {
        var s = p.Width / 64f;
        using var bottle = Shapes.Union(Shapes.Circle(32 * s, 40 * s, 19 * s), Shapes.RoundRect(25 * s, 10 * s, 14 * s, 22 * s, 4 * s));
        p.Glow(bottle, Ink.Mana.Alpha(0.6f), 5 * s);
        p.SoftShadow(bottle, 1 * s, 3 * s, 3 * s);
        p.FillVertical(bottle, new SKColor(0xE8, 0xF4, 0xFF), new SKColor(0xC8, 0xE0, 0xF8));
        p.Inside(bottle, () =>
        {
            // Wider and deeper than the bottle, relying on Inside to trim it; only the top edge,
            // at 30, shows as the liquid's level.
            using var liquid = Shapes.Rect(0, 30 * s, 64 * s, 40 * s);
            p.FillVertical(liquid, Ink.Mana.Lighter(0.3f), Ink.Mana.Darker(0.2f));
            using var bubble = Shapes.Circle(38 * s, 46 * s, 3 * s);
            p.Fill(bubble, Ink.White.Alpha(0.8f));
        });
        p.Gloss(bottle, 0.55f);
        // Outlined after the liquid, so the line covers the trimmed edge.
        p.Outline(bottle, 4 * s);
        using var cork = Shapes.RoundRect(24 * s, 4 * s, 16 * s, 10 * s, 3 * s);
        p.Cartoon(cork, new SKColor(0xC8, 0x8A, 0x50), 3 * s, shadow: false);
        using var star = Shapes.Star(32 * s, 42 * s, 7 * s, 3 * s, 5);
        p.Fill(star, Ink.White);
    }

    private static void PaintGlow(Painter p)
    {
        using var oval = Shapes.Ellipse(48, 24, 44, 20);
        // The gradient's radius equals the oval's half-width, so the glow reaches zero alpha at
        // its left and right ends.
        p.FillRadial(oval, new SKPoint(48, 24), 44, new[] { new SKColor(0xFF, 0xF4, 0xC0, 0xA0), new SKColor(0xFF, 0xE0, 0x80, 0x40), new SKColor(0xFF, 0xE0, 0x80, 0) }, new[] { 0f, 0.5f, 1f });
    }
}
