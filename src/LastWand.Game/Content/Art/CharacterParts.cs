/*
 * Draws each character part in fixed sprite pixels, y down, sized to match CharacterLayout.
 * CharacterArt calls these painters both for the separate sprites and for whole figures, and the
 * class keeps no state between calls. Within a painter the order of calls is the layering, and an
 * EyeStyle record selects how the eyes are drawn and can add drawing behind or in front of them.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>The shared silhouette of every character and the painting of its parts, in sprite pixels.</summary>
internal static class CharacterParts
{
    public const float S = CharacterLayout.BODY_SIZE;

    /// <summary>A rounded, slightly pear-shaped body: a dome on top, a flat round-cornered bottom.</summary>
    public static SKPath BodyPath()
    {
        using var b = new SKPathBuilder();
        // The outline is symmetric about x = 60: every point on the left has a partner at 120 - x,
        // such as 17 and 103 at y = 58. Change both sides together. The caller owns and disposes
        // the path.
        const float l = 16, r = 104, top = 10, bottom = 114;
        b.MoveTo(l + 10, bottom);
        b.CubicTo(l - 4, bottom - 2, l - 3, 74, l + 1, 58);
        b.CubicTo(l + 5, 24, 36, top, 60, top);
        b.CubicTo(84, top, r - 5, 24, r - 1, 58);
        b.CubicTo(r + 3, 74, r + 4, bottom - 2, r - 10, bottom);
        b.QuadTo(60, bottom + 4, l + 10, bottom);
        b.Close();
        return b.Detach();
    }

    public static SKPath BackArm() => Shapes.Ellipse(18, 82, 10, 13);

    public static SKPath FrontArm() => Shapes.Ellipse(101, 80, 10, 12);

    /// <summary>The body in one colour with the house shading; decorations are painted on top, clipped.</summary>
    public static void PaintBody(Painter p, SKColor color, Action<Painter, SKPath>? decorate = null, Action<Painter>? behind = null)
    {
        using var body = BodyPath();
        using var backArm = BackArm();
        using var frontArm = FrontArm();
        p.SoftShadow(body, 2, 4, 4);
        // Runs after the soft shadow but before the back arm and body, so whatever it draws is
        // covered where they overlap.
        behind?.Invoke(p);
        p.FillVertical(backArm, color.Darker(0.25f), color.Darker(0.4f));
        p.Outline(backArm, 4);
        p.FillVertical(body, color.Lighter(0.25f), color, color.Darker(0.1f));
        // Decoration goes between the base fill and the shading, so shade and gloss fall across it
        // too, and the later outline covers its clipped edge.
        if (decorate != null) p.Inside(body, () => decorate(p, body));
        p.Shade(body, color.Darker(0.45f).WithAlpha(150), 0.6f);
        p.Gloss(body, 0.5f);
        p.Outline(body, 5);
        // The front arm comes last so that its fill and outline lie over the body's edge.
        p.FillVertical(frontArm, color.Lighter(0.15f), color.Darker(0.1f));
        p.Outline(frontArm, 4);
    }

    public static void PaintLeg(Painter p, SKColor color, SKColor boot)
    {
        using var leg = Shapes.RoundRect(7, 0, 14, 30, 7);
        // The foot starts at y = 22 while the leg runs to 30, so the 8-pixel overlap hides the
        // joint. It sticks out 3 pixels to the left and 5 to the right, giving a toe that points
        // forward.
        using var foot = Shapes.RoundRect(4, 22, 22, 12, 6);
        p.FillVertical(leg, color.Lighter(0.1f), color.Darker(0.2f));
        p.Outline(leg, 3.5f);
        p.FillVertical(foot, boot.Lighter(0.2f), boot.Darker(0.2f));
        p.Outline(foot, 3.5f);
    }

    public static void PaintShadow(Painter p)
    {
        using var oval = Shapes.Ellipse(p.CentreX, p.CentreY, p.Width * 0.46f, p.Height * 0.4f);
        p.FillRadial(oval, new SKPoint(p.CentreX, p.CentreY), p.Width * 0.46f,
            new[] { new SKColor(0x10, 0x08, 0x1C, 0x90), new SKColor(0x10, 0x08, 0x1C, 0x60), new SKColor(0x10, 0x08, 0x1C, 0) },
            new[] { 0f, 0.6f, 1f });
    }

    /// <summary>Two cartoon eyes looking right (the way the character faces), front eye larger.</summary>
    public static void PaintEyes(Painter p, EyeStyle style)
    {
        // The style's hooks run once for the pair, not per eye, and draw in the coordinates of the
        // whole 72 by 44 piece.
        style.Behind?.Invoke(p);
        PaintEye(p, 22, 23, 12, 15, style);
        PaintEye(p, 50, 22, 14, 17, style);
        style.Front?.Invoke(p);
    }

    private static void PaintEye(Painter p, float cx, float cy, float rx, float ry, EyeStyle style)
    {
        // These three kinds replace the whole eye and return, so Sclera and Brows have no effect
        // on them. Coal ignores Iris as well.
        switch (style.Kind)
        {
            case EyeKind.Led:
            {
                using var led = Shapes.RoundRect(cx - rx, cy - ry * 0.55f, rx * 2, ry * 1.1f, 5);
                p.Glow(led, style.Iris.Alpha(0.8f), 4);
                p.FillVertical(led, style.Iris.Lighter(0.6f), style.Iris);
                p.Outline(led, 3);
                return;
            }
            case EyeKind.Carved:
            {
                using var tri = Shapes.Polygon(cx - rx, cy + ry * 0.6f, cx + rx, cy + ry * 0.6f, cx + rx * 0.2f, cy - ry * 0.8f);
                p.Glow(tri, style.Iris.Alpha(0.9f), 5);
                p.FillVertical(tri, style.Iris.Lighter(0.5f), style.Iris);
                p.Outline(tri, 3);
                return;
            }
            case EyeKind.Coal:
            {
                using var coal = Shapes.Circle(cx + 2, cy, rx * 0.6f);
                p.FillVertical(coal, new SKColor(0x55, 0x50, 0x66), new SKColor(0x18, 0x14, 0x22));
                p.Outline(coal, 2.5f);
                using var glint = Shapes.Circle(cx, cy - rx * 0.25f, rx * 0.16f);
                p.Fill(glint, Ink.White.Alpha(0.8f));
                return;
            }
        }
        var narrow = style.Kind == EyeKind.Narrow;
        // A narrow eye is squashed to 55 percent and lowered: the front eye, with cy 22 and ry 17,
        // spans about y 16 to 35 instead of 5 to 39.
        using var white = narrow ? Shapes.Ellipse(cx, cy + ry * 0.2f, rx, ry * 0.55f) : Shapes.Ellipse(cx, cy, rx, ry);
        p.FillVertical(white, style.Sclera, style.Sclera.Darker(0.12f));
        // The iris is shifted right by 0.38 rx with a radius of 0.62 rx, so it just reaches the
        // side of the white; the clip trims what would spill over the curve, most visibly on
        // narrow eyes.
        p.Inside(white, () =>
        {
            var px = cx + rx * 0.38f;
            var py = cy + (narrow ? ry * 0.25f : ry * 0.1f);
            if (style.Kind == EyeKind.Slit)
            {
                using var iris = Shapes.Ellipse(px, py, rx * 0.62f, ry * 0.8f);
                p.FillVertical(iris, style.Iris.Lighter(0.3f), style.Iris);
                using var slit = Shapes.Ellipse(px, py, rx * 0.16f, ry * 0.62f);
                p.Fill(slit, Ink.Line);
            }
            else
            {
                using var iris = Shapes.Circle(px, py, rx * 0.62f);
                p.FillVertical(iris, style.Iris.Lighter(0.3f), style.Iris);
                using var pupil = Shapes.Circle(px + 1, py, rx * 0.36f);
                p.Fill(pupil, Ink.Line);
            }
            using var glint = Shapes.Circle(px - rx * 0.15f, py - ry * 0.3f, rx * 0.2f);
            p.Fill(glint, Ink.White);
        });
        // Drawn outside the clip, otherwise the outer half of the line would be cut away.
        p.Outline(white, 3);
        if (style.Brows)
        {
            using var brow = Shapes.Polyline(cx - rx, cy - ry * 0.55f, cx + rx, cy - ry * 0.15f);
            p.Stroke(brow, Ink.Line, 4);
        }
    }

    /// <summary>Crossed-out eyes for a fallen character.</summary>
    public static void PaintDeadEyes(Painter p)
    {
        // The centres match those in PaintEyes, so swapping the sprite does not shift the eyes.
        foreach (var (cx, cy, r) in new[] { (22f, 23f, 10f), (50f, 22f, 12f) })
        {
            using var x1 = Shapes.Polyline(cx - r, cy - r, cx + r, cy + r);
            using var x2 = Shapes.Polyline(cx + r, cy - r, cx - r, cy + r);
            // Both wide white strokes go down before either dark one. Stroking one whole line
            // after the other would let the second white cut across the first dark stroke. A rim
            // of 2.25 pixels stays visible on each side.
            p.Stroke(x1, Ink.White, 9);
            p.Stroke(x2, Ink.White, 9);
            p.Stroke(x1, Ink.Line, 4.5f);
            p.Stroke(x2, Ink.Line, 4.5f);
        }
    }
}

internal enum EyeKind
{
    /// <summary>
    /// Has no branch of its own in PaintEye; it gets the full white with a round iris and pupil.
    /// </summary>
    Round,
    Slit,
    Narrow,
    Led,
    Carved,
    Coal,
}

internal sealed record EyeStyle(EyeKind Kind, SKColor Sclera, SKColor Iris, bool Brows = false)
{
    public Action<Painter>? Behind { get; init; }

    public Action<Painter>? Front { get; init; }
}
