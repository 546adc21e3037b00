/*
 * Lays sprites out in a grid so that a whole art set, or part of it, can be looked over at once.
 * Write filters the sprites, sizes the sheet to the number left, then gives each cell a
 * checkerboard, the picture and a caption. ToBitmap is the shared bridge from the engine's sprites
 * to Skia, which the other picture tools call too.
 */
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using SkiaSharp;

namespace LastWand.Bench.Content;

/// <summary>Paints every sprite of an art set, scaled into labelled cells on a checkerboard, into one PNG.</summary>
public static class ContactSheet
{
    /// <summary>
    /// A cell is the picture plus a 9-pixel margin on both sides: 150 + 2 * 9 = 168.
    /// </summary>
    private const int CELL = 168;
    private const int PICTURE = 150;
    private const int LABEL = 18;

    public static void Write(ArtSet set, string file, string? group)
    {
        var groups = group?.Split(',');
        // An entry matches a group or a single sprite's name exactly; spaces after a comma are not
        // trimmed.
        var sprites = set.Sprites.Where(s => groups == null || groups.Contains(set.RecipeOf(s.Name).Group) || groups.Contains(s.Name)).ToList();
        var columns = 10;
        // Rounds up, so 21 sprites get 3 rows.
        var rows = (sprites.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * CELL, rows * (CELL + LABEL));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x1A, 0x16, 0x26));
        var fontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        using var typeface = File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : SKTypeface.Default;
        using var font = new SKFont(typeface, 11);
        using var textPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var x = (i % columns) * CELL;
            var y = (i / columns) * (CELL + LABEL);
            Checker(canvas, x + 9, y + 9, PICTURE, PICTURE);
            using var bmp = ToBitmap(s);
            // Large pictures shrink to fit and keep their proportions (300x100 becomes 150x50).
            // Those up to 40 pixels each way are then doubled, to 80 at most, which still fits.
            var scale = Math.Min(1f, Math.Min(PICTURE / (float)s.Width, PICTURE / (float)s.Height));
            if (s.Width <= 40 && s.Height <= 40) scale = 2f;
            var w = s.Width * scale;
            var h = s.Height * scale;
            var dst = new SKRect(x + 9 + (PICTURE - w) / 2, y + 9 + (PICTURE - h) / 2, 0, 0);
            dst.Right = dst.Left + w;
            dst.Bottom = dst.Top + h;
            using var image = SKImage.FromBitmap(bmp);
            canvas.DrawImage(image, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText($"{s.Name} {s.Width}x{s.Height}", x + 6, y + CELL + 8, SKTextAlign.Left, font, textPaint);
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 90);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    private static void Checker(SKCanvas canvas, float x, float y, float w, float h)
    {
        using var dark = new SKPaint { Color = new SKColor(0x3A, 0x36, 0x48) };
        using var light = new SKPaint { Color = new SKColor(0x48, 0x44, 0x58) };
        for (int cy = 0; cy < h; cy += 15)
        for (int cx = 0; cx < w; cx += 15)
            canvas.DrawRect(x + cx, y + cy, Math.Min(15, w - cx), Math.Min(15, h - cy), ((cx + cy) / 15) % 2 == 0 ? dark : light);
    }

    /// <summary>A sprite's straight-alpha RGBA as a Skia bitmap.</summary>
    public static SKBitmap ToBitmap(Sprite s)
    {
        // Declared unpremultiplied because the pixels carry straight alpha; read as premultiplied,
        // half-transparent edges would blend wrongly. The caller owns the bitmap and disposes it.
        var bmp = new SKBitmap(new SKImageInfo(s.Width, s.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        s.Pixels.AsSpan().CopyTo(bmp.GetPixelSpan());
        return bmp;
    }
}
