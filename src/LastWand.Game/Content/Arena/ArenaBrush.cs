using SkiaSharp;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// Reusable fill and stroke paints for the bake's many small shapes, one set per painting thread: making a paint
/// per shape would cost more than drawing it.
/// </summary>
internal sealed class ArenaBrush : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };

    public ArenaBrush(SKCanvas canvas) => Canvas = canvas;

    public SKCanvas Canvas { get; }

    public void Rect(float x, float y, float w, float h, SKColor c)
    {
        fill.Color = c;
        fill.Shader = null;
        Canvas.DrawRect(x, y, w, h, fill);
    }

    public void RoundRect(float x, float y, float w, float h, float r, SKColor c)
    {
        fill.Color = c;
        fill.Shader = null;
        Canvas.DrawRoundRect(x, y, w, h, r, r, fill);
    }

    public void Oval(float cx, float cy, float rx, float ry, SKColor c)
    {
        fill.Color = c;
        fill.Shader = null;
        Canvas.DrawOval(cx, cy, rx, ry, fill);
    }

    public void Path(SKPath path, SKColor c)
    {
        fill.Color = c;
        fill.Shader = null;
        Canvas.DrawPath(path, fill);
    }

    /// <summary>A rectangle shaded from <paramref name="from"/> at its top to <paramref name="to"/> at its bottom.</summary>
    public void VerticalRect(float x, float y, float w, float h, SKColor from, SKColor to)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + h), new[] { from, to }, SKShaderTileMode.Clamp);
        fill.Shader = shader;
        fill.Color = SKColors.White;
        Canvas.DrawRect(x, y, w, h, fill);
        fill.Shader = null;
    }

    /// <summary>A rectangle shaded from <paramref name="from"/> at its left to <paramref name="to"/> at its right.</summary>
    public void HorizontalRect(float x, float y, float w, float h, SKColor from, SKColor to)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x + w, 0), new[] { from, to }, SKShaderTileMode.Clamp);
        fill.Shader = shader;
        fill.Color = SKColors.White;
        Canvas.DrawRect(x, y, w, h, fill);
        fill.Shader = null;
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor c, float width, bool round = true)
    {
        stroke.Color = c;
        stroke.StrokeWidth = width;
        stroke.StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt;
        Canvas.DrawLine(x0, y0, x1, y1, stroke);
    }

    public void StrokePath(SKPath path, SKColor c, float width)
    {
        stroke.Color = c;
        stroke.StrokeWidth = width;
        stroke.StrokeCap = SKStrokeCap.Round;
        Canvas.DrawPath(path, stroke);
    }

    public void Arc(float cx, float cy, float r, float start, float sweep, SKColor c, float width)
    {
        stroke.Color = c;
        stroke.StrokeWidth = width;
        stroke.StrokeCap = SKStrokeCap.Round;
        Canvas.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep, false, stroke);
    }

    /// <summary>A soft blurred shape: shadows and glows.</summary>
    public void Blurred(SKPath path, SKColor c, float sigma)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        fill.Color = c;
        fill.Shader = null;
        fill.MaskFilter = mask;
        Canvas.DrawPath(path, fill);
        fill.MaskFilter = null;
    }

    /// <summary>Fills with a repeating picture laid in the picture's own pixel grid, so it runs on across pieces.</summary>
    public void Pattern(SKRect area, SKImage image, float alpha, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        fill.Shader = shader;
        fill.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
        fill.BlendMode = blend;
        Canvas.DrawRect(area, fill);
        fill.Shader = null;
        fill.BlendMode = SKBlendMode.SrcOver;
    }

    public void Dispose()
    {
        fill.Dispose();
        stroke.Dispose();
    }
}
