using System.Numerics;
using LastWand.Engine.Mathematics;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.UI;

/// <summary>
/// The shapes of filled images, in the image's local coordinates. A renderer draws the shown part with
/// texture coordinates taken from each point's place in the full rectangle: uv = (p − min) / size.
/// </summary>
public static class ImageFill
{
    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill shows.</summary>
    public static Rect LinearFillRect(Rect rect, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            var w = rect.width * amount;
            return origin == FillOrigin.RIGHT ? new Rect(rect.XMax - w, rect.y, w, rect.height) : rect with { width = w };
        }
        var h = rect.height * amount;
        return origin == FillOrigin.TOP ? new Rect(rect.x, rect.YMax - h, rect.width, h) : rect with { height = h };
    }

    /// <summary>Angle of a radial origin, degrees counter-clockwise from +x: bottom 270, right 0, top 90, left 180.</summary>
    public static float RadialOriginAngle(int origin) => origin switch
    {
        FillOrigin.RADIAL_RIGHT => 0f,
        FillOrigin.RADIAL_TOP => 90f,
        FillOrigin.RADIAL_LEFT => 180f,
        _ => 270f,
    };

    /// <summary>
    /// The pie a radial fill shows: it starts at <paramref name="startDegrees"/> (counter-clockwise from +x)
    /// and sweeps <paramref name="sweepDegrees"/>, negative when clockwise; ±360 at a full fill.
    /// </summary>
    public static void RadialAngleRange(int origin, bool clockwise, float amount, out float startDegrees, out float sweepDegrees)
    {
        startDegrees = RadialOriginAngle(origin);
        var sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        sweepDegrees = clockwise ? -sweep : sweep;
    }

    /// <summary>
    /// Writes the radial fill as a triangle fan into <paramref name="fan"/> (cleared first): the centre, then
    /// points along the rectangle's edge from the start angle to the end angle. Angles are taken in the
    /// rectangle's normalised square, so a quarter fill always reaches a corner whatever the proportions.
    /// An empty fill writes nothing.
    /// </summary>
    public static void RadialFillFan(Rect rect, int origin, bool clockwise, float amount, List<Vector2> fan)
    {
        fan.Clear();
        RadialAngleRange(origin, clockwise, amount, out var start, out var sweep);
        if (sweep == 0f || rect.width <= 0 || rect.height <= 0) return;
        var center = rect.Center;
        var half = rect.Size / 2f;
        fan.Add(center);
        fan.Add(center + EdgePoint(start) * half);
        var dir = MathF.Sign(sweep);
        var end = start + sweep;
        // Corners of the square sit at 45 + 90k degrees; add those strictly inside the sweep, in sweep order.
        var k = dir > 0 ? MathF.Floor((start - 45f) / 90f) + 1 : MathF.Ceiling((start - 45f) / 90f) - 1;
        for (var corner = 45f + 90f * k; dir > 0 ? corner < end - 1e-4f : corner > end + 1e-4f; corner += 90f * dir)
            fan.Add(center + EdgePoint(corner) * half);
        fan.Add(center + EdgePoint(end) * half);
    }

    // A point on the edge of the square [−1, 1]² in the direction of the angle.
    private static Vector2 EdgePoint(float degrees)
    {
        var rad = degrees * Mathf.DEG_2_RAD;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }
}
