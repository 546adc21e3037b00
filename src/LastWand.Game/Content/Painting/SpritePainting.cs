using System.Numerics;
using System.Runtime.CompilerServices;
using LastWand.Engine.Rendering;
using SkiaSharp;

namespace LastWand.Game.Content.Painting;

/// <summary>
/// Turns a painting routine into an engine sprite: RGBA, straight alpha, rows from the top. The sprite keeps the
/// routine, so its pixels can be let go after upload and painted again; <paramref name="ahead"/> false leaves them
/// unpainted until they are first read.
/// </summary>
public static class SpritePainting
{
    public static Sprite Paint(string name, int width, int height, Vector2 pivot, float pixelsPerUnit, Action<Painter> draw, Vector4 border = default, bool ahead = true)
    {
        var sprite = new Sprite(name, width, height, () => PaintPixels(width, height, draw), pivot, pixelsPerUnit, border);
        if (ahead) _ = sprite.Pixels;
        return sprite;
    }

    private static byte[] PaintPixels(int width, int height, Action<Painter> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(new Painter(canvas, width, height));
            canvas.Flush();
        }
        return Unpremultiply(bitmap.GetPixelSpan(), width * height);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Unpremultiply(ReadOnlySpan<byte> premul, int pixels)
    {
        var result = new byte[pixels * 4];
        for (int i = 0; i < result.Length; i += 4)
        {
            int a = premul[i + 3];
            if (a == 0) continue;
            result[i + 3] = (byte)a;
            if (a == 255)
            {
                result[i] = premul[i];
                result[i + 1] = premul[i + 1];
                result[i + 2] = premul[i + 2];
                continue;
            }
            result[i] = (byte)Math.Min(255, (premul[i] * 255 + a / 2) / a);
            result[i + 1] = (byte)Math.Min(255, (premul[i + 1] * 255 + a / 2) / a);
            result[i + 2] = (byte)Math.Min(255, (premul[i + 2] * 255 + a / 2) / a);
        }
        return result;
    }
}
