/*
 * Holds the hat catalogue and the code that paints each entry. ALL ties a key and title to a paint
 * method, and a caller runs that method with a Painter to get the picture. The methods share no
 * state beyond the constants BRIM and CX, from which most coordinates are measured so that the
 * hats line up on a head. Parts are painted back to front, and seams are hidden by letting a later
 * part overlap an earlier one. Where a pattern is clipped into a finished shape, the outline is
 * usually drawn again, because the pattern covers its inner edge.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The hats, in catalogue order. Entry 0 means "no hat" and is never worn; its picture is the cell icon for
/// taking the hat off. Each hat is painted on a 112 × 104 canvas with its brim at y = 92.
/// </summary>
internal static class HatDesigns
{
    /// <summary>
    /// Height of the line where a hat meets the head. It leaves 12 units below it on the canvas,
    /// which brims and visors use for their lower edge and outline.
    /// </summary>
    public const float BRIM = 92f;
    /// <summary>
    /// Middle of the 112 wide canvas; left and right parts are placed at equal distances from it.
    /// </summary>
    private const float CX = 56f;

    /// <summary>
    /// A hat is identified by its position, and position 0 must remain the "none" entry. Inserting
    /// or reordering entries changes which hat an existing index means, so new hats belong at the
    /// end.
    /// </summary>
    public static readonly IReadOnlyList<(string Key, string Title, Action<Painter> Paint)> ALL = new (string, string, Action<Painter>)[]
    {
        ("none", "No Hat", PaintNone),
        ("wizard", "Wizard Hat", PaintWizard),
        ("crown", "Crown", PaintCrown),
        ("tophat", "Top Hat", PaintTopHat),
        ("cap", "Cap", PaintCap),
        ("party", "Party Hat", PaintParty),
        ("viking", "Horned Helmet", PaintViking),
        ("chef", "Chef Hat", PaintChef),
        ("cowboy", "Ranch Hat", PaintCowboy),
        ("beanie", "Beanie", PaintBeanie),
        ("flowers", "Flower Crown", PaintFlowers),
        ("propeller", "Propeller Cap", PaintPropeller),
        ("halo", "Halo", PaintHalo),
    };

    private static void PaintNone(Painter p)
    {
        using var ring = Shapes.Ring(CX, 52, 34, 24);
        using var bar = Shapes.Polygon(CX - 28, 70, CX + 22, 26, CX + 28, 33, CX - 22, 77);
        // Joined into one shape so that a single outline runs round the whole sign; painted
        // separately, the bar and ring would show lines where they cross.
        using var sign = Shapes.Union(ring, bar);
        p.Cartoon(sign, new SKColor(0xC8, 0xC4, 0xD8), 4);
    }

    private static void PaintWizard(Painter p)
    {
        using var cone = new SKPathBuilder();
        // The cone ends at y = 88, behind the brim ellipse that spans 80 to 98 and is painted
        // later, so its flat base does not show.
        cone.MoveTo(CX - 30, BRIM - 4);
        cone.QuadTo(CX - 10, 40, CX + 6, 8);
        cone.QuadTo(CX + 26, 2, CX + 36, 14);
        cone.QuadTo(CX + 18, 14, CX + 16, 30);
        cone.QuadTo(CX + 22, 60, CX + 30, BRIM - 4);
        cone.Close();
        using var conePath = cone.Detach();
        var blue = new SKColor(0x4A, 0x5C, 0xE8);
        p.Cartoon(conePath, blue, 4);
        // Clipped to the cone so that no star can spill over its curved sides.
        p.Inside(conePath, () =>
        {
            foreach (var (x, y, r) in new[] { (CX - 6, 60f, 7f), (CX + 12, 40f, 5f), (CX + 4, 24f, 4f) })
            {
                using var star = Shapes.Star(x, y, r, r * 0.45f, 5);
                p.Fill(star, Ink.Gold);
            }
        });
        using var brim = Shapes.Ellipse(CX, BRIM - 3, 46, 9);
        p.Cartoon(brim, blue.Darker(0.1f), 4, shadow: false);
        // Comes after the brim because the two overlap: the band covers y = 76 to 85 and the brim
        // begins at 80.
        using var band = Shapes.RoundRect(CX - 28, BRIM - 16, 56, 9, 4);
        p.FillVertical(band, Ink.Gold.Lighter(0.2f), Ink.Gold.Darker(0.1f));
        p.Outline(band, 3);
    }

    private static void PaintCrown(Painter p)
    {
        using var crown = Shapes.Polygon(CX - 34, BRIM, CX - 38, 44, CX - 20, 62, CX, 34, CX + 20, 62, CX + 38, 44, CX + 34, BRIM);
        p.Cartoon(crown, Ink.Gold, 4);
        // The balls sit 2 units above the three tips of the crown polygon (y = 44, 34 and 44).
        // Move them together with the tips.
        foreach (var (x, y) in new[] { (CX - 38, 42f), (CX, 32f), (CX + 38, 42f) })
        {
            using var ball = Shapes.Circle(x, y, 5);
            p.Cartoon(ball, Ink.Gold.Lighter(0.2f), 3, shadow: false);
        }
        using var gem = Shapes.Polygon(CX, 62, CX + 8, 72, CX, 82, CX - 8, 72);
        p.Cartoon(gem, new SKColor(0xFF, 0x4A, 0x7A), 3, shadow: false);
        foreach (var x in new[] { CX - 22, CX + 22 })
        {
            using var side = Shapes.Circle(x, 76, 5);
            p.Cartoon(side, new SKColor(0x4A, 0xC8, 0xFF), 2.5f, shadow: false);
        }
    }

    private static void PaintTopHat(Painter p)
    {
        var black = new SKColor(0x3A, 0x34, 0x4E);
        // The tube is 66 high and ends at y = 88, 4 units below the top of the brim, which hides
        // the joint.
        using var tube = Shapes.RoundRect(CX - 26, 22, 52, BRIM - 26, 6);
        p.Cartoon(tube, black, 4);
        using var band = Shapes.Rect(CX - 26, BRIM - 24, 52, 12);
        p.FillVertical(band, new SKColor(0xF2, 0x4B, 0x5B), new SKColor(0xC0, 0x2A, 0x3A));
        p.Outline(band, 3);
        using var brim = Shapes.RoundRect(CX - 44, BRIM - 8, 88, 12, 6);
        p.Cartoon(brim, black, 4, shadow: false);
    }

    private static void PaintCap(Painter p)
    {
        var red = new SKColor(0xF2, 0x4B, 0x4B);
        // Painted before the dome, which covers its inner end from x = 66 to about 92. The tip
        // reaches x = 110, close to the canvas edge at 112.
        using var visor = Shapes.Smooth(CX + 10, BRIM - 10, CX + 52, BRIM - 8, CX + 54, BRIM, CX + 10, BRIM + 2);
        p.Cartoon(visor, red.Darker(0.15f), 4);
        using var dome = new SKPathBuilder();
        dome.MoveTo(CX - 36, BRIM);
        // A cubic with both control points at one height rises three quarters of the way towards
        // them: from 92 towards 44 its top is at 56. The seam and the button start from that
        // height, so they must follow if the curve changes.
        dome.CubicTo(CX - 38, 44, CX + 38, 44, CX + 36, BRIM);
        dome.Close();
        using var domePath = dome.Detach();
        p.Cartoon(domePath, red, 4);
        using var seam = Shapes.Polyline(CX, 56, CX + 4, BRIM);
        p.Stroke(seam, red.Darker(0.4f), 2.5f);
        using var button = Shapes.Circle(CX, 55, 5);
        p.Cartoon(button, Ink.White, 2.5f, shadow: false);
        using var logo = Shapes.Star(CX - 14, 74, 7, 3, 5);
        p.Fill(logo, Ink.White);
    }

    private static void PaintParty(Painter p)
    {
        using var cone = Shapes.Polygon(CX - 28, BRIM, CX, 14, CX + 28, BRIM);
        // Filled, striped, glossed and outlined in separate steps so that the stripes lie under
        // both the gloss and the outline.
        p.FillVertical(cone, new SKColor(0x5A, 0xD8, 0xF8), new SKColor(0x2E, 0x9A, 0xE8));
        p.Inside(cone, () =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Each stripe is 8 thick and drops 16 from right to left. Their upper edges cross
                // the middle at y = 22, 40, 58, 76 and 94; the ends reach far outside the cone and
                // are clipped off.
                using var stripe = Shapes.Polygon(CX - 60, 30 + i * 18, CX + 60, 14 + i * 18, CX + 60, 22 + i * 18, CX - 60, 38 + i * 18);
                p.Fill(stripe, new SKColor(0xFF, 0xE0, 0x4A));
            }
        });
        p.Gloss(cone, 0.4f);
        p.Outline(cone, 4);
        // Centred on the cone's tip at y = 14 to cover the sharp point, so it has to be painted
        // after the outline.
        using var pom = Shapes.Cloud(CX, 14, 10, 6, 3);
        p.Cartoon(pom, new SKColor(0xFF, 0x6A, 0xB8), 3);
    }

    private static void PaintViking(Painter p)
    {
        var horn = new SKColor(0xFF, 0xF0, 0xD0);
        // side is -1 for the left horn and 1 for the right, mirroring every x offset about CX. The
        // horns go first so that the dome overlaps their roots.
        foreach (var side in new[] { -1f, 1f })
        {
            using var h = new SKPathBuilder();
            h.MoveTo(CX + side * 26, 70);
            h.QuadTo(CX + side * 52, 62, CX + side * 50, 22);
            h.QuadTo(CX + side * 40, 52, CX + side * 24, 56);
            h.Close();
            using var hp = h.Detach();
            p.Cartoon(hp, horn, 3.5f);
        }
        using var dome = new SKPathBuilder();
        dome.MoveTo(CX - 36, BRIM);
        dome.CubicTo(CX - 38, 36, CX + 38, 36, CX + 36, BRIM);
        dome.Close();
        using var domePath = dome.Detach();
        p.Cartoon(domePath, new SKColor(0xB8, 0xC0, 0xD4), 4);
        using var band = Shapes.RoundRect(CX - 38, BRIM - 12, 76, 12, 5);
        p.Cartoon(band, new SKColor(0xC8, 0x90, 0x48), 3.5f, shadow: false);
        // Runs from y = 46, just above the dome's top at 50, down to 80, exactly where the band
        // begins.
        using var ridge = Shapes.RoundRect(CX - 5, 46, 10, BRIM - 58, 4);
        p.Cartoon(ridge, new SKColor(0xC8, 0x90, 0x48), 3, shadow: false);
    }

    private static void PaintChef(Painter p)
    {
        using var puff = Shapes.Cloud(CX, 38, 30, 7, 11);
        p.Cartoon(puff, new SKColor(0xFA, 0xFA, 0xFF), 4);
        // The band overlaps the lower part of the puff, which is centred at y = 38 with a radius
        // of 30, and so gives it a straight edge. Its height, BRIM - 56, makes it end on the brim
        // line.
        using var band = Shapes.RoundRect(CX - 28, 56, 56, BRIM - 56, 6);
        p.Cartoon(band, new SKColor(0xF0, 0xF0, 0xF8), 4, shadow: false);
        foreach (var x in new[] { CX - 12, CX, CX + 12 })
        {
            using var fold = Shapes.Polyline(x, 62, x, BRIM - 6);
            p.Stroke(fold, new SKColor(0xC8, 0xC8, 0xDA), 2.5f);
        }
    }

    private static void PaintCowboy(Painter p)
    {
        var tan = new SKColor(0xC8, 0x8A, 0x4A);
        // The brim's path is built here but painted last, over the foot of the crown. The crown
        // ends at y = 86, while the brim's upper edge is at about 83 to 84 there, so the crown's
        // base stays hidden.
        using var brim = new SKPathBuilder();
        brim.MoveTo(CX - 54, BRIM - 20);
        brim.QuadTo(CX - 40, BRIM + 4, CX, BRIM + 2);
        brim.QuadTo(CX + 40, BRIM + 4, CX + 54, BRIM - 20);
        brim.QuadTo(CX + 40, BRIM - 6, CX, BRIM - 8);
        brim.QuadTo(CX - 40, BRIM - 6, CX - 54, BRIM - 20);
        brim.Close();
        using var brimPath = brim.Detach();
        using var crown = Shapes.Smooth(CX - 28, BRIM - 6, CX - 30, 44, CX - 10, 36, CX, 46, CX + 10, 36, CX + 30, 44, CX + 28, BRIM - 6);
        p.Cartoon(crown, tan, 4);
        // Lies at y = 70 to 79, just above the brim's upper edge, and is a plain fill without an
        // outline.
        using var band = Shapes.Rect(CX - 29, BRIM - 22, 58, 9);
        p.Fill(band, new SKColor(0x5A, 0x3A, 0x2A));
        p.Cartoon(brimPath, tan.Darker(0.08f), 4, shadow: false);
    }

    private static void PaintBeanie(Painter p)
    {
        var green = new SKColor(0x3D, 0xBE, 0x8B);
        using var dome = new SKPathBuilder();
        dome.MoveTo(CX - 36, BRIM - 6);
        dome.CubicTo(CX - 40, 30, CX + 40, 30, CX + 36, BRIM - 6);
        dome.Close();
        using var domePath = dome.Detach();
        p.Cartoon(domePath, green, 4);
        // Eight ribs, 10 apart from x = 16 to 86, are drawn taller than needed and cut to the
        // dome.
        p.Inside(domePath, () =>
        {
            for (float x = CX - 40; x < CX + 40; x += 10)
            {
                using var rib = Shapes.Polyline(x, 30, x, BRIM);
                p.Stroke(rib, green.Darker(0.25f), 2);
            }
        });
        // The ribs have painted over the inner half of the outline, so it is drawn again.
        p.Outline(domePath, 4);
        // Covers y = 74 to 92 and with it the dome's flat base at 86.
        using var cuff = Shapes.RoundRect(CX - 40, BRIM - 18, 80, 18, 8);
        p.Cartoon(cuff, green.Lighter(0.2f), 4, shadow: false);
        using var pom = Shapes.Cloud(CX, 30, 12, 7, 5);
        p.Cartoon(pom, new SKColor(0xFF, 0xF4, 0xE0), 3, shadow: false);
    }

    private static void PaintFlowers(Painter p)
    {
        using var vine = new SKPathBuilder();
        vine.MoveTo(CX - 40, BRIM - 6);
        vine.QuadTo(CX, BRIM - 24, CX + 40, BRIM - 6);
        using var vinePath = vine.Detach();
        // A 10 wide dark stroke under a 5 wide green one leaves a 2.5 wide outline on each side,
        // since an open line cannot be filled and outlined like the other shapes.
        p.Stroke(vinePath, Ink.Line, 10);
        p.Stroke(vinePath, new SKColor(0x5A, 0xC0, 0x4A), 5);
        var colors = new[] { new SKColor(0xFF, 0x7E, 0xB6), new SKColor(0xFF, 0xD4, 0x3B), new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x9B, 0x8C, 0xFF), new SKColor(0xFF, 0x8A, 0x3D) };
        for (int i = 0; i < 5; i++)
        {
            // Places the flowers on an arch: t runs from 0 to 1, and the squared term makes the
            // lift 0 at both ends and 16 in the middle. The first flower is at (18, 84), the
            // second at (37, 72) and the third at (56, 68). The loop indexes colors directly, so
            // more flowers need more colours.
            var t = i / 4f;
            var x = CX - 38 + 76 * t;
            var y = BRIM - 8 - 16 * (1 - (2 * t - 1) * (2 * t - 1));
            using var petals = Shapes.Sparkle(x, y, 11, 4, 5, i * 20);
            p.Cartoon(petals, colors[i], 3, shadow: false);
            using var centre = Shapes.Circle(x, y, 3.5f);
            p.Fill(centre, new SKColor(0xFF, 0xB0, 0x20));
        }
    }

    private static void PaintPropeller(Painter p)
    {
        using var dome = new SKPathBuilder();
        dome.MoveTo(CX - 36, BRIM);
        dome.CubicTo(CX - 38, 44, CX + 38, 44, CX + 36, BRIM);
        dome.Close();
        using var domePath = dome.Detach();
        p.Cartoon(domePath, new SKColor(0x4A, 0x8C, 0xF2), 4);
        p.Inside(domePath, () =>
        {
            // Starts above the dome and ends below the brim line on purpose; the clip trims it to
            // the dome's curve.
            using var wedge = Shapes.Polygon(CX - 6, 40, CX + 6, 40, CX + 22, BRIM + 4, CX - 22, BRIM + 4);
            p.Fill(wedge, new SKColor(0xFF, 0xD4, 0x3B));
        });
        p.Outline(domePath, 4);
        using var stick = Shapes.Polyline(CX, 52, CX, 34);
        p.Stroke(stick, Ink.Line, 6);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each blade is 40 long and centred 20 from the middle, so the two meet at CX, where
            // the hub painted afterwards covers the join.
            using var blade = Shapes.Ellipse(CX + side * 20, 30, 20, 6);
            p.Cartoon(blade, side < 0 ? new SKColor(0xF2, 0x4B, 0x4B) : new SKColor(0x3D, 0xBE, 0x6B), 3, shadow: false);
        }
        using var hub = Shapes.Circle(CX, 30, 5);
        p.Cartoon(hub, Ink.Gold, 2.5f, shadow: false);
    }

    private static void PaintHalo(Painter p)
    {
        using var ring = Shapes.Ring(CX, 56, 38, 28);
        using var squashed = new SKPath();
        // Squashes the flat ring into a tilted one about its own centre: the outer half-height
        // becomes about 12 and the inner 9, so the band is 10 wide at the sides but only about 3
        // at front and back. Scaling the path rather than the canvas keeps the outline an even 3
        // wide. The ring ends near y = 68 and so floats above the brim line.
        var m = SKMatrix.CreateScale(1f, 0.32f, CX, 56);
        ring.Transform(m, squashed);
        p.Glow(squashed, new SKColor(0xFF, 0xE8, 0x80, 0xC0), 8);
        p.FillVertical(squashed, new SKColor(0xFF, 0xF8, 0xC0), Ink.Gold);
        p.Outline(squashed, 3);
    }
}
