using SkiaSharp;

namespace LastWand.Game.Content.Painting;

/// <summary>
/// Drawing operations of the house style on one sprite's canvas: fills, gradients, outlines, soft shadows,
/// glows, gloss, noise textures and wrap-around drawing for tiles. Pixel coordinates, y down.
/// </summary>
public sealed class Painter
{
    public Painter(SKCanvas canvas, int width, int height)
    {
        Canvas = canvas;
        Width = width;
        Height = height;
    }

    public SKCanvas Canvas { get; }

    public int Width { get; }

    public int Height { get; }

    public float CentreX => Width / 2f;

    public float CentreY => Height / 2f;

    /// <summary>Outline width that reads the same at every sprite size of the house style.</summary>
    public float LineWidth => Math.Max(2f, MathF.Round(Math.Min(Width, Height) / 22f));

    private static SKPaint NewPaint() => new() { IsAntialias = true, IsDither = true };

    public void Fill(SKPath path, SKColor color)
    {
        using var paint = NewPaint();
        paint.Color = color;
        Canvas.DrawPath(path, paint);
    }

    public void FillShader(SKPath path, SKShader shader, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = NewPaint();
        paint.Shader = shader;
        paint.BlendMode = blend;
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a gradient running from the top of the path's bounds to its bottom.</summary>
    public void FillVertical(SKPath path, params SKColor[] colors)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), colors, SKShaderTileMode.Clamp);
        FillShader(path, shader);
    }

    public void FillLinear(SKPath path, SKPoint from, SKPoint to, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp);
        FillShader(path, shader);
    }

    public void FillRadial(SKPath path, SKPoint centre, float radius, params SKColor[] colors)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp);
        FillShader(path, shader);
    }

    public void FillRadial(SKPath path, SKPoint centre, float radius, SKColor[] colors, float[] stops)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp);
        FillShader(path, shader);
    }

    public void Stroke(SKPath path, SKColor color, float width, bool round = true)
    {
        using var paint = NewPaint();
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = color;
        paint.StrokeWidth = width;
        paint.StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt;
        paint.StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter;
        Canvas.DrawPath(path, paint);
    }

    public void StrokeShader(SKPath path, SKShader shader, float width)
    {
        using var paint = NewPaint();
        paint.Style = SKPaintStyle.Stroke;
        paint.Shader = shader;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        Canvas.DrawPath(path, paint);
    }

    /// <summary>The house outline: ink-coloured, round-joined, centred on the path's edge.</summary>
    public void Outline(SKPath path, float? width = null, SKColor? color = null) =>
        Stroke(path, color ?? Ink.Line, width ?? LineWidth);

    /// <summary>A blurred copy of the shape, offset, under what is drawn next.</summary>
    public void SoftShadow(SKPath path, float dx, float dy, float blur, SKColor? color = null)
    {
        using var paint = NewPaint();
        paint.Color = color ?? Ink.Shadow;
        if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        Canvas.Save();
        Canvas.Translate(dx, dy);
        Canvas.DrawPath(path, paint);
        Canvas.Restore();
    }

    /// <summary>A blurred halo of the shape, drawn additively: magic, fire, pickups.</summary>
    public void Glow(SKPath path, SKColor color, float blur, bool additive = false)
    {
        using var paint = NewPaint();
        paint.Color = color;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, blur));
        if (additive) paint.BlendMode = SKBlendMode.Plus;
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Runs <paramref name="draw"/> clipped to the inside of <paramref name="path"/>.</summary>
    public void Inside(SKPath path, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        draw();
        Canvas.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> with a transform that is undone afterwards.</summary>
    public void Transformed(float dx, float dy, float rotationDegrees, float scale, Action draw)
    {
        Canvas.Save();
        Canvas.Translate(dx, dy);
        if (rotationDegrees != 0) Canvas.RotateDegrees(rotationDegrees);
        if (scale != 1) Canvas.Scale(scale);
        draw();
        Canvas.Restore();
    }

    /// <summary>
    /// A white sheen on the upper part of the shape (light from the top-left), clipped to the shape.
    /// </summary>
    public void Gloss(SKPath path, float strength = 0.45f)
    {
        var b = path.Bounds;
        Inside(path, () =>
        {
            using var sheen = Shapes.Ellipse(b.MidX - b.Width * 0.12f, b.Top + b.Height * 0.18f, b.Width * 0.42f, b.Height * 0.26f);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Top + b.Height * 0.45f),
                new[] { Ink.White.Alpha(strength), Ink.White.Alpha(0) }, SKShaderTileMode.Clamp);
            FillShader(sheen, shader);
        });
    }

    /// <summary>A darker band along the lower edge of the shape, clipped to it: the turned-away side.</summary>
    public void Shade(SKPath path, SKColor shade, float fromFraction = 0.55f)
    {
        var b = path.Bounds;
        Inside(path, () =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top + b.Height * fromFraction), new SKPoint(b.MidX, b.Bottom),
                new[] { shade.WithAlpha(0), shade }, SKShaderTileMode.Clamp);
            FillShader(path, shader);
        });
    }

    /// <summary>
    /// The standard cartoon shape: soft drop shadow, a top-to-bottom gradient of the base colour,
    /// a shade along the bottom, a gloss on the top and the ink outline.
    /// </summary>
    public void Cartoon(SKPath path, SKColor baseColor, float? lineWidth = null, bool shadow = true, float gloss = 0.4f)
    {
        var lw = lineWidth ?? LineWidth;
        if (shadow) SoftShadow(path, lw * 0.35f, lw * 0.9f, lw * 0.9f);
        FillVertical(path, baseColor.Lighter(0.18f), baseColor, baseColor.Darker(0.12f));
        Shade(path, baseColor.Darker(0.35f).WithAlpha(170));
        if (gloss > 0) Gloss(path, gloss);
        Outline(path, lw);
    }

    /// <summary>
    /// Fractal noise as a tint over <paramref name="area"/>: the noise's brightness becomes the alpha of
    /// <paramref name="tint"/>. With <paramref name="tileSize"/> set, the noise wraps at that size.
    /// </summary>
    public void Noise(SKPath area, float frequency, int octaves, int seed, SKColor tint, float strength, SKSizeI? tileSize = null)
    {
        using var noise = tileSize is { } t
            ? SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, octaves, seed, t)
            : SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, octaves, seed);
        // Brightness of the noise (red channel) drives the alpha; colour is the tint.
        var k = strength * 2.2f;
        var matrix = new float[]
        {
            0, 0, 0, 0, tint.Red / 255f,
            0, 0, 0, 0, tint.Green / 255f,
            0, 0, 0, 0, tint.Blue / 255f,
            k, 0, 0, 0, -k * 0.42f,
        };
        using var filter = SKColorFilter.CreateColorMatrix(matrix);
        using var paint = NewPaint();
        paint.Shader = noise;
        paint.ColorFilter = filter;
        Canvas.DrawPath(area, paint);
    }

    /// <summary>
    /// Draws <paramref name="draw"/> nine times, shifted by the sprite's size, so that whatever crosses an
    /// edge comes back in on the opposite side: the picture tiles without a seam.
    /// </summary>
    public void Wrapped(Action draw)
    {
        for (int oy = -1; oy <= 1; oy++)
        for (int ox = -1; ox <= 1; ox++)
        {
            Canvas.Save();
            Canvas.Translate(ox * Width, oy * Height);
            draw();
            Canvas.Restore();
        }
    }

    /// <summary>The whole sprite as a path.</summary>
    public SKPath Bounds() => Shapes.Rect(0, 0, Width, Height);
}
