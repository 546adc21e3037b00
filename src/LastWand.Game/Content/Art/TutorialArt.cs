/*
 * Builds one picture recipe per tutorial page. Recipes pairs an index with a page routine, Recipe
 * wraps it in Frame, and Frame lays a checkered stone floor, runs the routine inside the rounded
 * card and draws the border last. Page routines therefore paint only their scene, in the card's
 * 480 × 300 coordinates, using shared helpers for sticks, figures and motion arrows. Later shapes
 * cover earlier ones, so their order sets what stands in front.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The pictures of the paged match tutorial: moving with the left stick, aiming the wand with the right
/// stick, calling a deadly floor and standing on a safe island, and the extra abilities.
/// </summary>
public static class TutorialArt
{
    public static string Page(int index) => $"tutorial.page.{index}";

    /// <summary>
    /// Must equal the number of recipes below, whose indexes run from 0 to 3; Page builds a name
    /// for whatever index it gets, without a check.
    /// </summary>
    public const int PAGE_COUNT = 4;

    internal static IEnumerable<ArtRecipe> Recipes()
    {
        yield return Recipe(0, PaintMove);
        yield return Recipe(1, PaintAim);
        yield return Recipe(2, PaintFloor);
        yield return Recipe(3, PaintAbilities);
    }

    private static ArtRecipe Recipe(int index, Action<Painter> paint) =>
        new(Page(index), ArtGroups.TUTORIAL, 480, 300, ArtScale.CENTRE, ArtScale.UI_PPU, p => Frame(p, paint));

    private static void Frame(Painter p, Action<Painter> paint)
    {
        using var card = Shapes.RoundRect(6, 6, 468, 288, 30);
        p.Inside(card, () =>
        {
            for (int y = 0; y < 8; y++)
            for (int x = 0; x < 10; x++)
            {
                // Slabs of 46 × 40 on a 50 × 44 grid leave gaps of 4 between them.
                using var slab = Shapes.RoundRect(x * 50 - 8, y * 44 - 10, 46, 40, 6);
                var stone = (x + y) % 2 == 0 ? new SKColor(0x46, 0x3E, 0x66) : new SKColor(0x40, 0x38, 0x5E);
                p.FillVertical(slab, stone.Lighter(0.05f), stone.Darker(0.1f));
            }
            paint(p);
        });
        p.Outline(card, 6);
    }

    /// <summary>
    /// The offsets dx and dy shift the knob from the ring's centre, with negative dy pushing it up.
    /// The pages use offsets about 28 long, such as (24, -14), so the knob of radius 20 just
    /// overlaps the ring of radius 44.
    /// </summary>
    private static void Stick(Painter p, float cx, float cy, float dx, float dy)
    {
        using var ring = Shapes.Circle(cx, cy, 44);
        p.Fill(ring, new SKColor(0x10, 0x0A, 0x1C, 0x80));
        p.Stroke(ring, Ink.White.Alpha(0.8f), 4);
        using var knob = Shapes.Circle(cx + dx, cy + dy, 20);
        p.FillRadial(knob, new SKPoint(cx + dx - 6, cy + dy - 6), 26, Ink.White, new SKColor(0xD8, 0xD0, 0xF0));
        p.Outline(knob, 4);
    }

    private static void Hero(Painter p, float x, float y, float scale = 0.75f, bool mirror = false) =>
        CharacterArt.PaintFigure(p, SkinDesigns.Get(0), 1, new SKColor(0xFF, 0xD4, 0x3B), x, y, scale, mirror);

    private static void Rival(Painter p, int skin, SKColor color, float x, float y, bool dead = false, bool mirror = true) =>
        CharacterArt.PaintFigure(p, SkinDesigns.Get(skin), 0, color, x, y, 0.6f, mirror, dead);

    private static void Motion(Painter p, float x0, float y0, float x1, float y1)
    {
        using var trail = Shapes.Polyline(x0, y0, x1, y1);
        p.Stroke(trail, Ink.White.Alpha(0.5f), 6);
        var a = MathF.Atan2(y1 - y0, x1 - x0) * 180f / MathF.PI;
        // The head is drawn pointing up, hence the extra 90 degrees. From (190, 200) to (300, 160)
        // the angle is about -20, so the head turns by 70 and points right and slightly up.
        p.Transformed(x1, y1, a + 90, 1, () =>
        {
            using var head = Shapes.Polygon(0, -14, 12, 6, -12, 6);
            p.Fill(head, Ink.White.Alpha(0.8f));
        });
    }

    private static void PaintMove(Painter p)
    {
        Motion(p, 190, 200, 300, 160);
        Hero(p, 320, 190);
        Stick(p, 80, 220, 24, -14);
    }

    private static void PaintAim(Painter p)
    {
        Hero(p, 140, 200);
        Rival(p, 0, new SKColor(0x3F, 0x7D, 0xF2), 360, 190);
        using var beam = Shapes.Polyline(185, 148, 345, 140);
        p.Glow(beam, new SKColor(0xFF, 0x5A, 0x7A, 0xC0), 7);
        p.Stroke(beam, new SKColor(0xFF, 0xC0, 0xD0), 8);
        using var hit = Shapes.Sparkle(348, 140, 24, 8, 8);
        p.Fill(hit, Ink.White);
        Stick(p, 400, 240, 26, -10);
    }

    private static void PaintFloor(Painter p)
    {
        using var lava = Shapes.Rect(0, 0, 480, 300);
        // At alpha 0xB0 the lava is about 69% opaque, so the slabs show through.
        p.Fill(lava, new SKColor(0xE8, 0x4A, 0x1A, 0xB0));
        p.Noise(lava, 0.02f, 2, 9, new SKColor(0xFF, 0xD0, 0x40), 0.4f);
        using var island = Shapes.RoundRect(250, 110, 150, 120, 14);
        p.FillVertical(island, new SKColor(0x4A, 0xAA, 0x9A), new SKColor(0x2E, 0x7A, 0x6A));
        p.Outline(island, 5);
        Hero(p, 320, 200);
        Rival(p, 3, Ink.Red, 110, 210, dead: true);
        using var arrow = Shapes.ArrowUp(325, 70, 40, 56);
        using var down = new SKPath();
        // Turning the up arrow by 180 degrees about (325, 70) makes it point down at the island,
        // whose centre is also at x = 325.
        arrow.Transform(SKMatrix.CreateRotationDegrees(180, 325, 70), down);
        p.Cartoon(down, new SKColor(0x3A, 0xE0, 0xB0), 4);
    }

    private static void PaintAbilities(Painter p)
    {
        Hero(p, 240, 200);
        using var ring = Shapes.Circle(240, 165, 110);
        p.Stroke(ring, new SKColor(0xFF, 0x9A, 0xC0, 0xC0), 10);
        Rival(p, 0, new SKColor(0x3D, 0xBE, 0x6B), 120, 230, dead: true);
        Rival(p, 5, Ink.Violet, 370, 220, dead: true, mirror: false);
        using var badge = Shapes.Circle(420, 56, 40);
        p.Cartoon(badge, new SKColor(0x8A, 0x5C, 0xF2), 5);
        // The glyph is looked up by key when the page is painted; First throws if no glyph has the
        // key "crown".
        IconArt.GLYPHS.First(g => g.Key == "crown").Paint(p, 420, 56, 30);
    }
}
