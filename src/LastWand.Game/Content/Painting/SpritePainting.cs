using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
        var sprite = new Sprite(name, width, height, () => PaintPixels(width, height, draw), pivot, pixelsPerUnit, border,
            destination => PaintAt(destination, width, height, draw));
        if (ahead) _ = sprite.Pixels;
        return sprite;
    }

    // Painted straight into the managed array the sprite keeps, then turned to straight alpha in place: no second
    // copy, and no native buffer whose freed pages the allocator would keep (pictures of megabytes, on every core).
    private static byte[] PaintPixels(int width, int height, Action<Painter> draw)
    {
        var rgba = GC.AllocateUninitializedArray<byte>(width * height * 4);
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            PaintAt(pinned.AddrOfPinnedObject(), width, height, draw);
        }
        finally
        {
            pinned.Free();
        }
        return rgba;
    }

    // Paints into width × height × 4 bytes at the address, straight alpha: a window's buffer on its way to the
    // graphics card, or the sprite's own pinned array.
    private static void PaintAt(nint destination, int width, int height, Action<Painter> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var bitmap = new SKBitmap())
        {
            if (!bitmap.InstallPixels(info, destination, info.RowBytes)) throw new InvalidOperationException($"A {width} x {height} picture could not be painted.");
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            draw(new Painter(canvas, width, height));
            canvas.Flush();
        }
        using var pixmap = new SKPixmap(info, destination, info.RowBytes);
        Unpremultiply(pixmap.GetPixelSpan<byte>());
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }
}
