/*
 * Builds the SkiaSharp paths that the painting code fills, strokes and clips. Most methods collect
 * a contour in a short-lived SKPathBuilder and detach a new path, which the caller owns and
 * disposes; Splat and ArrowUp only work out points and leave the contour to Smooth and Polygon,
 * while Cloud, Union and Subtract combine finished paths. No state is shared: the seeded shapes
 * create their own Random for each call, so equal arguments give equal outlines. With y down, an
 * angle of -90 degrees points up and growing angles turn clockwise.
 */
using SkiaSharp;

namespace LastWand.Game.Content.Painting;

/// <summary>Path builders for the shapes the art is made of. Coordinates are pixels, y down.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(cx, cy, r);
        return p.Detach();
    }

    /// <summary>
    /// Takes the centre and the half-axes, unlike Rect and RoundRect, which take the top-left
    /// corner and the full size.
    /// </summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p.Detach();
    }

    public static SKPath Rect(float x, float y, float w, float h)
    {
        using var p = new SKPathBuilder();
        p.AddRect(new SKRect(x, y, x + w, y + h));
        return p.Detach();
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p.Detach();
    }

    /// <summary>A closed polygon through the given points (x0, y0, x1, y1, ...).</summary>
    public static SKPath Polygon(params float[] xy)
    {
        using var p = new SKPathBuilder();
        // At least one point is required, or this indexing throws. The loop takes whole pairs
        // only, so a leftover last number is ignored: with five numbers it draws to (xy[2], xy[3])
        // and stops at i = 4.
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p.Detach();
    }

    /// <summary>An open polyline, for strokes.</summary>
    public static SKPath Polyline(params float[] xy)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return p.Detach();
    }

    /// <summary>A closed shape through the points with rounded corners (quadratic joins at the midpoints).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        var n = xy.Length / 2;
        using var p = new SKPathBuilder();
        // The index wraps round, so the last curves can ask for the points after the end: with
        // four points, Pt(4) is Pt(0) and Pt(5) is Pt(1).
        SKPoint Pt(int i) => new(xy[(i % n) * 2], xy[(i % n) * 2 + 1]);
        SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        p.MoveTo(Mid(Pt(0), Pt(1)));
        // Each given point is only a control point; the outline passes through the midpoints of
        // the sides. For the square (0,0), (10,0), (10,10), (0,10) it starts at (5,0), bends
        // towards (10,0) and reaches (10,5), and the fourth curve ends at (5,0) again.
        for (int i = 1; i <= n; i++) p.QuadTo(Pt(i), Mid(Pt(i), Pt(i + 1)));
        p.Close();
        return p.Detach();
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDegrees = 0)
    {
        using var p = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            // Tips and valleys alternate, half a tip's spacing apart: five points give ten corners
            // 36 degrees apart, the even ones on the outer radius.
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDegrees - 90 + i * 180f / points) * MathF.PI / 180f;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>A soft, rounded star (the tips are quadratic curves), the cartoon sparkle.</summary>
    public static SKPath Sparkle(float cx, float cy, float outer, float inner, int points, float rotationDegrees = 0)
    {
        using var p = new SKPathBuilder();
        for (int i = 0; i < points; i++)
        {
            var a0 = (rotationDegrees - 90 + i * 360f / points) * MathF.PI / 180f;
            var a1 = a0 + MathF.PI / points;
            var tip = new SKPoint(cx + outer * MathF.Cos(a0), cy + outer * MathF.Sin(a0));
            var next = new SKPoint(cx + outer * MathF.Cos(a0 + 2 * MathF.PI / points), cy + outer * MathF.Sin(a0 + 2 * MathF.PI / points));
            var valley = new SKPoint(cx + inner * MathF.Cos(a1), cy + inner * MathF.Sin(a1));
            if (i == 0) p.MoveTo(tip);
            // The valley is a control point that the curve bends towards without reaching. With
            // four points, outer 10 and inner 2, the side comes no nearer to the centre than about
            // 4.5.
            p.QuadTo(valley, next);
        }
        p.Close();
        return p.Detach();
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2f;
        using var p = new SKPathBuilder();
        // Runs from the bottom tip up the left lobe to the notch, then mirrors it back down the
        // right. For size 20, s is 10, so the tip lies 9.5 below the centre and the notch 4.5
        // above it.
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 1.25f, cy + s * 0.1f, cx - s * 1.05f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 1.05f, cy - s * 1.05f, cx + s * 1.25f, cy + s * 0.1f, cx, cy + s * 0.95f);
        p.Close();
        return p.Detach();
    }

    /// <summary>A drop shape, round at the bottom and pointed at the top.</summary>
    public static SKPath Drop(float cx, float cy, float r)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy - r * 1.7f);
        p.CubicTo(cx + r * 0.35f, cy - r * 1.0f, cx + r, cy - r * 0.55f, cx + r, cy);
        // Sweeps clockwise through the bottom, from the right end of the first curve to the left
        // start of the second. The centre is that of this round part, so the drop reaches 1.7 r
        // above it but only r below.
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        p.CubicTo(cx - r, cy - r * 0.55f, cx - r * 0.35f, cy - r * 1.0f, cx, cy - r * 1.7f);
        p.Close();
        return p.Detach();
    }

    public static SKPath Ring(float cx, float cy, float outer, float inner)
    {
        // Even-odd filling makes the hole: a point within the inner circle lies in both circles,
        // an even count, and stays empty.
        using var p = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(cx, cy, outer);
        p.AddCircle(cx, cy, inner);
        return p.Detach();
    }

    /// <summary>An irregular splat: a disc with bulges, seeded so it is the same every run.</summary>
    public static SKPath Splat(float cx, float cy, float r, int lobes, int seed, float wobble = 0.35f)
    {
        var rng = new Random(seed);
        var pts = new float[lobes * 4];
        for (int i = 0; i < lobes * 2; i++)
        {
            // Neighbouring angles are π / lobes apart and shift by less than 0.2 radians, so up to
            // 15 lobes the points keep their order round the centre. The angle is drawn before the
            // radius; changing that order changes every seeded splat.
            var a = i * MathF.PI / lobes + (float)rng.NextDouble() * 0.2f;
            // Even points bulge out and odd ones dip in. At the default wobble they range up to
            // 1.35 r and down to 0.79 r.
            var rr = r * (i % 2 == 0 ? 1f + wobble * (float)rng.NextDouble() : 1f - wobble * 0.6f * (float)rng.NextDouble());
            pts[i * 2] = cx + rr * MathF.Cos(a);
            pts[i * 2 + 1] = cy + rr * MathF.Sin(a);
        }
        return Smooth(pts);
    }

    /// <summary>A puffy cloud made of overlapping circles, unioned into one outline.</summary>
    public static SKPath Cloud(float cx, float cy, float r, int puffs, int seed)
    {
        var rng = new Random(seed);
        var result = Circle(cx, cy, r * 0.75f);
        for (int i = 0; i < puffs; i++)
        {
            var a = i * 2 * MathF.PI / puffs + (float)rng.NextDouble() * 0.4f;
            // A puff's radius is 0.38 r to 0.58 r and its centre lies 0.62 r out, so it always
            // overlaps the 0.75 r core and the cloud stays in one piece, reaching at most 1.2 r.
            var pr = r * (0.38f + 0.2f * (float)rng.NextDouble());
            using var puff = Circle(cx + MathF.Cos(a) * r * 0.62f, cy + MathF.Sin(a) * r * 0.62f, pr);
            // Op gives null when it fails; the cloud then goes on without this puff. The reference
            // check below keeps that surviving path from being disposed.
            var merged = result.Op(puff, SKPathOp.Union) ?? result;
            if (!ReferenceEquals(merged, result)) result.Dispose();
            result = merged;
        }
        return result;
    }

    /// <summary>
    /// Neither input is disposed. If the operation fails the result is a itself, not a new path, so
    /// disposing a would then dispose the result too. Subtract follows the same rule.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? a;

    public static SKPath Subtract(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;

    /// <summary>An arrow pointing up, centred on (cx, cy), for hints and page buttons.</summary>
    public static SKPath ArrowUp(float cx, float cy, float w, float h)
    {
        var hw = w / 2f;
        // Half the shaft's width, as it is applied on both sides of cx: for w = 20 the shaft is
        // 8.8 wide.
        var shaft = w * 0.22f;
        var headH = h * 0.5f;
        return Polygon(
            cx, cy - h / 2,
            cx + hw, cy - h / 2 + headH,
            cx + shaft, cy - h / 2 + headH,
            cx + shaft, cy + h / 2,
            cx - shaft, cy + h / 2,
            cx - shaft, cy - h / 2 + headH,
            cx - hw, cy - h / 2 + headH);
    }
}
