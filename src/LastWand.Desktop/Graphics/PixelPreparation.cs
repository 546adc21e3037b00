using System.Buffers;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Readies painted RGBA pixels for filtered drawing: a border of copied edge pixels around the picture, so
/// scaled and mipmapped sampling never picks up a neighbour in the atlas, and fully transparent pixels take the
/// colour of their visible neighbours, so edges do not darken when filtered.
/// </summary>
public static class PixelPreparation
{
    /// <summary>
    /// The picture readied for an atlas page, in the one array that is uploaded: bled (or whitened) and padded by
    /// <paramref name="pad"/> pixels, and on the right and at the bottom by as many more as make each side a whole
    /// multiple of <paramref name="align"/>.
    /// </summary>
    public static byte[] Pad(ReadOnlySpan<byte> rgba, int width, int height, int pad, bool silhouette, int align = 1)
    {
        var result = new byte[PaddedSide(width, pad, align) * PaddedSide(height, pad, align) * 4];
        PadInto(rgba, width, height, pad, silhouette, align, result);
        return result;
    }

    /// <summary>As <see cref="Pad"/>, into <paramref name="result"/> (at least the padded picture's bytes; cleared first).</summary>
    public static void PadInto(ReadOnlySpan<byte> rgba, int width, int height, int pad, bool silhouette, int align, Span<byte> result)
    {
        var pw = PaddedSide(width, pad, align);
        var ph = PaddedSide(height, pad, align);
        result = result[..(pw * ph * 4)];
        result.Clear();
        var stride = pw * 4;
        var inside = pad * stride + pad * 4;
        for (int y = 0; y < height; y++) rgba.Slice(y * width * 4, width * 4).CopyTo(result[(inside + y * stride)..]);
        if (silhouette) WhitenInPlace(result);
        else BleedInPlace(result[inside..], width, height, stride);
        // The border repeats the edge pixels: first along each row, then whole rows above and below.
        for (int y = pad; y < pad + height; y++)
        {
            var row = result.Slice(y * stride, stride);
            var first = row.Slice(pad * 4, 4);
            var last = row.Slice((pad + width - 1) * 4, 4);
            for (int x = 0; x < pad; x++) first.CopyTo(row[(x * 4)..]);
            for (int x = pad + width; x < pw; x++) last.CopyTo(row[(x * 4)..]);
        }
        for (int y = 0; y < pad; y++) result.Slice(pad * stride, stride).CopyTo(result[(y * stride)..]);
        for (int y = pad + height; y < ph; y++) result.Slice((pad + height - 1) * stride, stride).CopyTo(result[(y * stride)..]);
    }

    /// <summary>A side of <paramref name="side"/> pixels padded by <paramref name="pad"/> on both ends and rounded up to a multiple of <paramref name="align"/>.</summary>
    public static int PaddedSide(int side, int pad, int align) => (side + 2 * pad + align - 1) / align * align;

    /// <summary>The picture's shape in white, keeping its alpha.</summary>
    public static byte[] Silhouette(ReadOnlySpan<byte> rgba)
    {
        var result = rgba.ToArray();
        WhitenInPlace(result);
        return result;
    }

    /// <summary>Turns every pixel white in place, keeping its alpha.</summary>
    public static void WhitenInPlace(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = 255;
            rgba[i + 1] = 255;
            rgba[i + 2] = 255;
        }
    }

    /// <summary>Copies, giving each fully transparent pixel the average colour of its visible neighbours (two rings deep).</summary>
    public static byte[] BleedIntoTransparent(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var result = rgba.ToArray();
        BleedInPlace(result, width, height, width * 4);
        return result;
    }

    /// <summary>
    /// Gives each fully transparent pixel the average colour of its visible neighbours, two rings deep, in place: rows
    /// of <paramref name="width"/> pixels, <paramref name="stride"/> bytes apart. Each ring reads its neighbours as they
    /// were before it began, so the result is the same as bleeding from a copy.
    /// </summary>
    public static void BleedInPlace(Span<byte> rgba, int width, int height, int stride)
    {
        if (!HasEmptyPixel(rgba, width, height, stride)) return;
        // One flag a pixel: empty when its ring began. Only empty pixels are written, so the colours read stay as
        // they were, and a pixel written in this ring is still skipped as a neighbour until the next.
        var rented = ArrayPool<bool>.Shared.Rent(width * height);
        var empty = rented.AsSpan(0, width * height);
        try
        {
            for (int ring = 0; ring < 2; ring++)
            {
                for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    empty[y * width + x] = IsEmpty(rgba, y * stride + x * 4);
                for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    if (!empty[y * width + x]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if ((dx == 0 && dy == 0) || nx < 0 || ny < 0 || nx >= width || ny >= height || empty[ny * width + nx]) continue;
                        var j = ny * stride + nx * 4;
                        r += rgba[j]; g += rgba[j + 1]; b += rgba[j + 2]; n++;
                    }
                    if (n == 0) continue;
                    var i = y * stride + x * 4;
                    rgba[i] = (byte)(r / n);
                    rgba[i + 1] = (byte)(g / n);
                    rgba[i + 2] = (byte)(b / n);
                }
            }
        }
        finally
        {
            ArrayPool<bool>.Shared.Return(rented);
        }
    }

    // Fully transparent and black: what painting leaves where nothing was drawn.
    private static bool IsEmpty(ReadOnlySpan<byte> rgba, int i) => rgba[i + 3] == 0 && (rgba[i] | rgba[i + 1] | rgba[i + 2]) == 0;

    private static bool HasEmptyPixel(ReadOnlySpan<byte> rgba, int width, int height, int stride)
    {
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            if (IsEmpty(rgba, y * stride + x * 4)) return true;
        return false;
    }

    /// <summary>
    /// The opaque rectangle of a picture: its bounds shrunk one line at a time on the side whose edge line is the most
    /// see-through, until every edge line is opaque; kept only if everything inside is opaque too, null otherwise.
    /// </summary>
    public static PixelRect? OpaqueArea(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int left = 0, top = 0, right = width - 1, bottom = height - 1;
        while (left <= right && top <= bottom)
        {
            float w = right - left + 1, h = bottom - top + 1;
            var t = ClearInRow(rgba, width, top, left, right) / w;
            var b = ClearInRow(rgba, width, bottom, left, right) / w;
            var l = ClearInColumn(rgba, width, left, top, bottom) / h;
            var r = ClearInColumn(rgba, width, right, top, bottom) / h;
            var most = MathF.Max(MathF.Max(t, b), MathF.Max(l, r));
            if (most == 0f) break;
            if (most == t) top++;
            else if (most == b) bottom--;
            else if (most == l) left++;
            else right--;
        }
        if (left > right || top > bottom) return null;
        for (int y = top; y <= bottom; y++)
            if (ClearInRow(rgba, width, y, left, right) > 0) return null;
        return new PixelRect(left, top, right + 1, bottom + 1);
    }

    private static int ClearInRow(ReadOnlySpan<byte> rgba, int width, int y, int x0, int x1)
    {
        int n = 0;
        for (int x = x0; x <= x1; x++)
            if (rgba[(y * width + x) * 4 + 3] != 255) n++;
        return n;
    }

    private static int ClearInColumn(ReadOnlySpan<byte> rgba, int width, int x, int y0, int y1)
    {
        int n = 0;
        for (int y = y0; y <= y1; y++)
            if (rgba[(y * width + x) * 4 + 3] != 255) n++;
        return n;
    }
}

/// <summary>A rectangle of pixels, y down, right and bottom exclusive.</summary>
public readonly record struct PixelRect(int Left, int Top, int Right, int Bottom);
