/*
 * Draws the white and coloured glyphs for buttons and tabs from code. GLYPHS ties a key to a
 * painter that takes a centre and a radius, and Recipes wraps each entry in a 96 pixel sprite;
 * HudArt also hands PaintHouse to its button painter directly. Offsets are fractions of the radius
 * r with y growing downward, so a glyph scales as a whole. Most painters build a path and pass it
 * to Glyph for filled shapes or to Line for strokes, which keep the outline weight alike. The
 * painters hold no state between calls.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// White glyphs with the ink outline, for buttons and tabs. Each glyph is drawn around a centre with a radius,
/// so a button painter can put it on its face and the icon sprites can stand alone.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// Turns a table key into a sprite name, "sound.off" into "ui.icon.sound.off". It does not
    /// check that the key is in GLYPHS, so a misspelt key still gives a name.
    /// </summary>
    public static string Name(string key) => $"ui.icon.{key}";

    /// <summary>
    /// The order here is the order in which Recipes yields, and two equal keys would yield two
    /// recipes of the same name. The on and off variants share one painter through a flag, so their
    /// common part cannot drift apart.
    /// </summary>
    internal static readonly IReadOnlyList<(string Key, Action<Painter, float, float, float> Paint)> GLYPHS = new (string, Action<Painter, float, float, float>)[]
    {
        ("settings", PaintGear),
        ("sound", (p, x, y, r) => PaintSpeaker(p, x, y, r, on: true)),
        ("sound.off", (p, x, y, r) => PaintSpeaker(p, x, y, r, on: false)),
        ("music", (p, x, y, r) => PaintNote(p, x, y, r, on: true)),
        ("music.off", (p, x, y, r) => PaintNote(p, x, y, r, on: false)),
        ("play", PaintPlay),
        ("home", PaintHouse),
        ("customize", PaintShirt),
        ("modes", PaintGrid),
        ("tutorial", PaintQuestion),
        ("star", PaintStar),
        ("privacy", PaintShield),
        ("terms", PaintDocument),
        ("crown", PaintCrown),
        ("palette", PaintPalette),
        ("hats", PaintHatGlyph),
        ("skins", PaintSkinGlyph),
        ("close", PaintCross),
        ("check", PaintCheck),
        ("lock", PaintLock),
        ("replay", PaintReplay),
        ("plus", PaintPlus),
    };

    /// <summary>
    /// Lazy, like the recipes of the HUD. A radius of 36 about the centre 48 leaves 12 pixels on
    /// each side for the outline, the shadow and shapes that pass the radius slightly, such as the
    /// gear at 1.02 r.
    /// </summary>
    internal static IEnumerable<ArtRecipe> Recipes()
    {
        foreach (var (key, paint) in GLYPHS)
        {
            // The delegate captures this local, which is new in each pass, so a recipe painted
            // long after the loop has moved on still draws its own glyph.
            var glyph = paint;
            yield return new ArtRecipe(Name(key), ArtGroups.ICON, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => glyph(p, 48, 48, 36));
        }
    }

    /// <summary>
    /// Shared finish for filled shapes: shadow, fill, then outline on top. The outline is 12% of r,
    /// 4.32 pixels at r 36, but never under 2.5, a floor that applies below a radius of about 21.
    /// Pass the radius of the whole glyph, not of one part, or the parts get outlines of different
    /// weight.
    /// </summary>
    private static void Glyph(Painter p, SKPath path, float r, SKColor? color = null)
    {
        p.SoftShadow(path, 0, r * 0.08f, r * 0.05f, Ink.Shadow);
        p.FillVertical(path, color ?? Ink.White, (color ?? Ink.White).Darker(0.1f));
        p.Outline(path, Math.Max(2.5f, r * 0.12f));
    }

    /// <summary>
    /// Shared finish for open strokes: a dark stroke below, wider by one outline width on each
    /// side. With r 36 and width 10.08 the dark one is 10.08 + 2 × 4.32 = 18.72. The outline
    /// formula repeats the one in Glyph, so change both together.
    /// </summary>
    private static void Line(Painter p, SKPath path, float r, float width, SKColor? color = null)
    {
        p.Stroke(path, Ink.Line, width + Math.Max(2.5f, r * 0.12f) * 2);
        p.Stroke(path, color ?? Ink.White, width);
    }

    /// <summary>
    /// The disc of 0.8 r is merged in to fill the valleys between the teeth, which alone would dip
    /// towards 0.74 r. The hole is subtracted, so the background shows through it.
    /// </summary>
    private static void PaintGear(Painter p, float cx, float cy, float r)
    {
        using var body = Shapes.Circle(cx, cy, r * 0.8f);
        using var gear = Shapes.Union(Shapes.Smooth(StarPoints(cx, cy, r * 1.02f, r * 0.74f, 8)), body);
        using var hole = Shapes.Circle(cx, cy, r * 0.32f);
        using var shape = Shapes.Subtract(gear, hole);
        Glyph(p, shape, r);
    }

    /// <summary>
    /// Returns x and y in turn, four points per tooth: two on the outer radius, then two on the
    /// inner one in the valley. With 8 teeth a step is 45 degrees and w is 10.125, so the valley
    /// points lie at 22.275 and 22.725 degrees. The angles must keep rising: 0.45 × 2.2 = 0.99
    /// keeps the first valley point just before the middle, and a larger product would make the
    /// outline cross itself.
    /// </summary>
    private static float[] StarPoints(float cx, float cy, float outer, float inner, int points)
    {
        var xy = new float[points * 8];
        for (int i = 0; i < points; i++)
        {
            var a = i * 2 * MathF.PI / points;
            var w = MathF.PI / points * 0.45f;
            var k = i * 8;
            xy[k] = cx + outer * MathF.Cos(a - w); xy[k + 1] = cy + outer * MathF.Sin(a - w);
            xy[k + 2] = cx + outer * MathF.Cos(a + w); xy[k + 3] = cy + outer * MathF.Sin(a + w);
            xy[k + 4] = cx + inner * MathF.Cos(a + w * 2.2f); xy[k + 5] = cy + inner * MathF.Sin(a + w * 2.2f);
            xy[k + 6] = cx + inner * MathF.Cos(a + MathF.PI * 2 / points - w * 2.2f); xy[k + 7] = cy + inner * MathF.Sin(a + MathF.PI * 2 / points - w * 2.2f);
        }
        return xy;
    }

    private static void PaintSpeaker(Painter p, float cx, float cy, float r, bool on)
    {
        using var speaker = Shapes.Polygon(cx - r * 0.9f, cy - r * 0.3f, cx - r * 0.45f, cy - r * 0.3f, cx + r * 0.1f, cy - r * 0.8f, cx + r * 0.1f, cy + r * 0.8f, cx - r * 0.45f, cy + r * 0.3f, cx - r * 0.9f, cy + r * 0.3f);
        Glyph(p, speaker, r);
        if (on)
        {
            for (int i = 0; i < 2; i++)
            {
                // Two arcs of radius 0.45 r and 0.8 r about the speaker's mouth, each from -45 to
                // 45 degrees, so they open to the right.
                var rr = r * (0.45f + i * 0.35f);
                using var wave = new SKPathBuilder();
                wave.ArcTo(new SKRect(cx + r * 0.1f - rr, cy - rr, cx + r * 0.1f + rr, cy + rr), -45, 90, true);
                using var path = wave.Detach();
                Line(p, path, r, r * 0.14f);
            }
        }
        else
        {
            // The red cross takes the place of the sound waves, to the right of the speaker.
            using var x1 = Shapes.Polyline(cx + r * 0.35f, cy - r * 0.35f, cx + r * 0.95f, cy + r * 0.35f);
            using var x2 = Shapes.Polyline(cx + r * 0.95f, cy - r * 0.35f, cx + r * 0.35f, cy + r * 0.35f);
            Line(p, x1, r, r * 0.16f, Ink.Red);
            Line(p, x2, r, r * 0.16f, Ink.Red);
        }
    }

    /// <summary>
    /// Stems, beam and both heads are merged into one shape, so the outline runs round the whole
    /// note and not across the joins. The off state adds a red slash over it.
    /// </summary>
    private static void PaintNote(Painter p, float cx, float cy, float r, bool on)
    {
        using var stems = Shapes.Polygon(cx - r * 0.35f, cy + r * 0.45f, cx - r * 0.35f, cy - r * 0.65f, cx + r * 0.75f, cy - r * 0.9f, cx + r * 0.75f, cy + r * 0.25f,
            cx + r * 0.57f, cy + r * 0.25f, cx + r * 0.57f, cy - r * 0.5f, cx - r * 0.17f, cy - r * 0.32f, cx - r * 0.17f, cy + r * 0.45f);
        using var head1 = Shapes.Ellipse(cx - r * 0.52f, cy + r * 0.5f, r * 0.3f, r * 0.24f);
        using var head2 = Shapes.Ellipse(cx + r * 0.58f, cy + r * 0.3f, r * 0.3f, r * 0.24f);
        using var note = Shapes.Union(Shapes.Union(stems, head1), head2);
        Glyph(p, note, r);
        if (!on)
        {
            using var slash = Shapes.Polyline(cx - r * 0.9f, cy - r * 0.9f, cx + r * 0.9f, cy + r * 0.9f);
            Line(p, slash, r, r * 0.16f, Ink.Red);
        }
    }

    /// <summary>
    /// Reaches 0.85 r to the right but 0.55 r to the left, because a triangle's weight lies near
    /// its base; this puts its centroid only about 0.08 r from the centre.
    /// </summary>
    private static void PaintPlay(Painter p, float cx, float cy, float r)
    {
        using var sharp = Shapes.Polygon(cx - r * 0.55f, cy - r * 0.8f, cx + r * 0.85f, cy, cx - r * 0.55f, cy + r * 0.8f);
        Glyph(p, sharp, r);
    }

    /// <summary>
    /// One closed polygon, with the door as a notch in the bottom edge, so the background shows
    /// through the door and the outline follows it.
    /// </summary>
    internal static void PaintHouse(Painter p, float cx, float cy, float r)
    {
        using var house = Shapes.Polygon(cx, cy - r * 0.9f, cx + r * 0.9f, cy - r * 0.05f, cx + r * 0.6f, cy - r * 0.05f, cx + r * 0.6f, cy + r * 0.8f,
            cx + r * 0.18f, cy + r * 0.8f, cx + r * 0.18f, cy + r * 0.3f, cx - r * 0.18f, cy + r * 0.3f, cx - r * 0.18f, cy + r * 0.8f,
            cx - r * 0.6f, cy + r * 0.8f, cx - r * 0.6f, cy - r * 0.05f, cx - r * 0.9f, cy - r * 0.05f);
        Glyph(p, house, r);
    }

    private static void PaintShirt(Painter p, float cx, float cy, float r)
    {
        using var shirt = Shapes.Polygon(cx - r * 0.35f, cy - r * 0.8f, cx - r * 0.95f, cy - r * 0.45f, cx - r * 0.7f, cy, cx - r * 0.5f, cy - r * 0.1f,
            cx - r * 0.5f, cy + r * 0.8f, cx + r * 0.5f, cy + r * 0.8f, cx + r * 0.5f, cy - r * 0.1f, cx + r * 0.7f, cy,
            cx + r * 0.95f, cy - r * 0.45f, cx + r * 0.35f, cy - r * 0.8f, cx, cy - r * 0.55f);
        Glyph(p, shirt, r);
        using var star = Shapes.Star(cx, cy + r * 0.2f, r * 0.25f, r * 0.11f, 5);
        p.Fill(star, Ink.Gold);
    }

    /// <summary>
    /// Bit by bit over i, the remainder picks the column and the half picks the row. Cells span 0.1
    /// r to 0.85 r from the centre on each side, which leaves a gap of 0.2 r. Glyph gets the full
    /// r, so the cells have the same outline weight as other icons.
    /// </summary>
    private static void PaintGrid(Painter p, float cx, float cy, float r)
    {
        for (int i = 0; i < 4; i++)
        {
            var x = cx + (i % 2 == 0 ? -r * 0.85f : r * 0.1f);
            var y = cy + (i < 2 ? -r * 0.85f : r * 0.1f);
            using var cell = Shapes.RoundRect(x, y, r * 0.75f, r * 0.75f, r * 0.18f);
            Glyph(p, cell, r);
        }
    }

    /// <summary>
    /// The hook starts at the left (180 degrees) and sweeps 250 degrees over the top to 70 degrees,
    /// a little right of the middle, from where a line runs back to the centre axis. The dot is a
    /// separate filled shape below.
    /// </summary>
    private static void PaintQuestion(Painter p, float cx, float cy, float r)
    {
        using var hook = new SKPathBuilder();
        hook.ArcTo(new SKRect(cx - r * 0.5f, cy - r * 0.9f, cx + r * 0.5f, cy + r * 0.1f), 180, 250, true);
        hook.LineTo(cx, cy + r * 0.3f);
        using var path = hook.Detach();
        Line(p, path, r, r * 0.28f);
        using var dot = Shapes.Circle(cx, cy + r * 0.72f, r * 0.18f);
        Glyph(p, dot, r);
    }

    /// <summary>
    /// The centre is lowered by 0.05 r because a star reaches a full r upward but only about 0.81 r
    /// downward.
    /// </summary>
    private static void PaintStar(Painter p, float cx, float cy, float r)
    {
        using var star = Shapes.Smooth(StarTips(cx, cy + r * 0.05f, r, r * 0.48f));
        Glyph(p, star, r, Ink.Gold);
    }

    /// <summary>
    /// Ten corners, 36 degrees apart, even ones on the outer radius and odd ones on the inner. The
    /// start at -90 degrees puts the first tip straight up, at (cx, cy - outer).
    /// </summary>
    private static float[] StarTips(float cx, float cy, float outer, float inner)
    {
        var xy = new float[20];
        for (int i = 0; i < 10; i++)
        {
            var rr = i % 2 == 0 ? outer : inner;
            var a = (-90 + i * 36) * MathF.PI / 180f;
            xy[i * 2] = cx + rr * MathF.Cos(a);
            xy[i * 2 + 1] = cy + rr * MathF.Sin(a);
        }
        return xy;
    }

    /// <summary>
    /// The right side is drawn downward and the left side back up with mirrored control points, so
    /// change both curves together. The tick is a plain stroke without a dark border.
    /// </summary>
    private static void PaintShield(Painter p, float cx, float cy, float r)
    {
        using var shield = new SKPathBuilder();
        shield.MoveTo(cx, cy - r * 0.9f);
        shield.LineTo(cx + r * 0.75f, cy - r * 0.6f);
        shield.CubicTo(cx + r * 0.75f, cy + r * 0.2f, cx + r * 0.4f, cy + r * 0.7f, cx, cy + r * 0.95f);
        shield.CubicTo(cx - r * 0.4f, cy + r * 0.7f, cx - r * 0.75f, cy + r * 0.2f, cx - r * 0.75f, cy - r * 0.6f);
        shield.Close();
        using var path = shield.Detach();
        Glyph(p, path, r);
        using var tick = Shapes.Polyline(cx - r * 0.32f, cy, cx - r * 0.05f, cy + r * 0.28f, cx + r * 0.38f, cy - r * 0.25f);
        p.Stroke(tick, Ink.Green.Darker(0.2f), r * 0.16f);
    }

    /// <summary>
    /// The cut corner at the upper right suggests a folded page. The three text lines lie at -0.2
    /// r, 0.1 r and 0.4 r from the centre.
    /// </summary>
    private static void PaintDocument(Painter p, float cx, float cy, float r)
    {
        using var doc = Shapes.Polygon(cx - r * 0.65f, cy - r * 0.9f, cx + r * 0.3f, cy - r * 0.9f, cx + r * 0.65f, cy - r * 0.55f, cx + r * 0.65f, cy + r * 0.9f, cx - r * 0.65f, cy + r * 0.9f);
        Glyph(p, doc, r);
        for (int i = 0; i < 3; i++)
        {
            using var line = Shapes.Polyline(cx - r * 0.38f, cy - r * 0.2f + i * r * 0.3f, cx + r * 0.38f, cy - r * 0.2f + i * r * 0.3f);
            p.Stroke(line, Ink.Line.Alpha(0.6f), r * 0.1f);
        }
    }

    private static void PaintCrown(Painter p, float cx, float cy, float r)
    {
        using var crown = Shapes.Polygon(cx - r * 0.85f, cy + r * 0.6f, cx - r * 0.95f, cy - r * 0.55f, cx - r * 0.45f, cy - r * 0.05f, cx, cy - r * 0.8f,
            cx + r * 0.45f, cy - r * 0.05f, cx + r * 0.95f, cy - r * 0.55f, cx + r * 0.85f, cy + r * 0.6f);
        Glyph(p, crown, r, Ink.Gold);
        using var gem = Shapes.Circle(cx, cy + r * 0.25f, r * 0.15f);
        p.Fill(gem, Ink.Red);
    }

    private static void PaintPalette(Painter p, float cx, float cy, float r)
    {
        using var board = Shapes.Smooth(cx - r * 0.9f, cy, cx - r * 0.6f, cy - r * 0.8f, cx + r * 0.4f, cy - r * 0.85f, cx + r * 0.95f, cy - r * 0.1f,
            cx + r * 0.6f, cy + r * 0.75f, cx + r * 0.05f, cy + r * 0.5f, cx - r * 0.3f, cy + r * 0.9f);
        using var thumb = Shapes.Circle(cx + r * 0.25f, cy + r * 0.35f, r * 0.16f);
        using var shape = Shapes.Subtract(board, thumb);
        Glyph(p, shape, r);
        var colors = new[] { Ink.Red, Ink.Gold, Ink.Green, Ink.Blue, Ink.Violet };
        // Offsets in units of r, matched to colors by index. The loop count of 5 must not exceed
        // the length of either array.
        var spots = new[] { (-0.5f, -0.05f), (-0.3f, -0.5f), (0.2f, -0.55f), (0.55f, -0.15f), (-0.25f, 0.4f) };
        for (int i = 0; i < 5; i++)
        {
            using var dab = Shapes.Circle(cx + r * spots[i].Item1, cy + r * spots[i].Item2, r * 0.15f);
            p.Fill(dab, colors[i]);
            p.Outline(dab, r * 0.06f);
        }
    }

    /// <summary>
    /// The brim is painted after the cone and hides its flat base: the base lies at 0.5 r, within
    /// the brim's span of 0.33 r to 0.77 r.
    /// </summary>
    private static void PaintHatGlyph(Painter p, float cx, float cy, float r)
    {
        using var cone = Shapes.Polygon(cx - r * 0.55f, cy + r * 0.5f, cx + r * 0.1f, cy - r * 0.95f, cx + r * 0.55f, cy + r * 0.5f);
        Glyph(p, cone, r, new SKColor(0x6A, 0x7C, 0xF8));
        using var brim = Shapes.Ellipse(cx, cy + r * 0.55f, r * 0.95f, r * 0.22f);
        Glyph(p, brim, r, new SKColor(0x6A, 0x7C, 0xF8));
        using var star = Shapes.Star(cx, cy, r * 0.18f, r * 0.08f, 5);
        p.Fill(star, Ink.Gold);
    }

    /// <summary>
    /// Draws a real character figure, so it skips Glyph. The scale makes 128 figure units span 1.85
    /// r, about 0.52 at r 36.
    /// </summary>
    private static void PaintSkinGlyph(Painter p, float cx, float cy, float r)
    {
        CharacterArt.PaintFigure(p, SkinDesigns.Get(1), 0, Ink.Green, cx - r * 0.05f, cy + r, r * 1.85f / 128f);
    }

    /// <summary>
    /// Both dark strokes come before both white ones. Finishing one arm at a time, as Line does,
    /// would lay the second arm's dark border across the first arm's white at the crossing.
    /// </summary>
    private static void PaintCross(Painter p, float cx, float cy, float r)
    {
        using var a = Shapes.Polyline(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f);
        using var b = Shapes.Polyline(cx + r * 0.6f, cy - r * 0.6f, cx - r * 0.6f, cy + r * 0.6f);
        p.Stroke(a, Ink.Line, r * 0.5f);
        p.Stroke(b, Ink.Line, r * 0.5f);
        p.Stroke(a, Ink.White, r * 0.26f);
        p.Stroke(b, Ink.White, r * 0.26f);
    }

    private static void PaintCheck(Painter p, float cx, float cy, float r)
    {
        using var tick = Shapes.Polyline(cx - r * 0.7f, cy, cx - r * 0.2f, cy + r * 0.5f, cx + r * 0.75f, cy - r * 0.55f);
        Line(p, tick, r, r * 0.3f);
    }

    private static void PaintLock(Painter p, float cx, float cy, float r)
    {
        using var shackle = new SKPathBuilder();
        shackle.MoveTo(cx - r * 0.45f, cy);
        shackle.LineTo(cx - r * 0.45f, cy - r * 0.35f);
        // A half circle from left over the top to right. The last argument is false, so it
        // continues the left leg instead of starting a new contour.
        shackle.ArcTo(new SKRect(cx - r * 0.45f, cy - r * 0.85f, cx + r * 0.45f, cy + r * 0.05f), 180, 180, false);
        shackle.LineTo(cx + r * 0.45f, cy);
        using var path = shackle.Detach();
        Line(p, path, r, r * 0.2f, new SKColor(0xC8, 0xC8, 0xD8));
        // Painted after the shackle to cover the ends of its legs, which run 0.1 r into the body.
        using var body = Shapes.RoundRect(cx - r * 0.7f, cy - r * 0.1f, r * 1.4f, r * 1.0f, r * 0.2f);
        Glyph(p, body, r, Ink.Gold);
        using var key = Shapes.Circle(cx, cy + r * 0.3f, r * 0.14f);
        p.Fill(key, Ink.Line);
    }

    /// <summary>
    /// The arc starts at -60 degrees and sweeps 290, which leaves a gap of 70 degrees at the top.
    /// The head sits on the arc's start, about (11.7, -20.3) from the centre at r 36. Its corner
    /// offsets are fixed for that direction, so another start angle needs the change in both places
    /// and a reshaped head.
    /// </summary>
    private static void PaintReplay(Painter p, float cx, float cy, float r)
    {
        using var arc = new SKPathBuilder();
        arc.ArcTo(new SKRect(cx - r * 0.65f, cy - r * 0.65f, cx + r * 0.65f, cy + r * 0.65f), -60, 290, true);
        using var path = arc.Detach();
        Line(p, path, r, r * 0.24f);
        var a = -60f * MathF.PI / 180f;
        var tipX = cx + MathF.Cos(a) * r * 0.65f;
        var tipY = cy + MathF.Sin(a) * r * 0.65f;
        using var head = Shapes.Polygon(tipX - r * 0.42f, tipY - r * 0.2f, tipX + r * 0.22f, tipY - r * 0.5f, tipX + r * 0.18f, tipY + r * 0.25f);
        Glyph(p, head, r);
    }

    /// <summary>
    /// Uses the same stroke order as PaintCross, dark arms before white ones, to keep the crossing
    /// clean.
    /// </summary>
    private static void PaintPlus(Painter p, float cx, float cy, float r)
    {
        using var a = Shapes.Polyline(cx - r * 0.65f, cy, cx + r * 0.65f, cy);
        using var b = Shapes.Polyline(cx, cy - r * 0.65f, cx, cy + r * 0.65f);
        p.Stroke(a, Ink.Line, r * 0.5f);
        p.Stroke(b, Ink.Line, r * 0.5f);
        p.Stroke(a, Ink.White, r * 0.26f);
        p.Stroke(b, Ink.White, r * 0.26f);
    }
}
