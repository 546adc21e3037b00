namespace LastWand.Desktop.Graphics;

/// <summary>
/// Readies painted RGBA pixels for filtered drawing: a border of copied edge pixels around the picture, so
/// scaled and mipmapped sampling never picks up a neighbour in the atlas, and fully transparent pixels take the
/// colour of their visible neighbours, so edges do not darken when filtered.
/// </summary>
public static class PixelPreparation
{
    public static byte[] Pad(ReadOnlySpan<byte> rgba, int width, int height, int pad, bool silhouette)
    {
        var source = silhouette ? Silhouette(rgba) : BleedIntoTransparent(rgba, width, height);
        var pw = width + 2 * pad;
        var ph = height + 2 * pad;
        var result = new byte[pw * ph * 4];
        for (int y = 0; y < ph; y++)
        {
            var sy = Math.Clamp(y - pad, 0, height - 1);
            for (int x = 0; x < pw; x++)
            {
                var sx = Math.Clamp(x - pad, 0, width - 1);
                Buffer.BlockCopy(source, (sy * width + sx) * 4, result, (y * pw + x) * 4, 4);
            }
        }
        return result;
    }

    /// <summary>The picture's shape in white, keeping its alpha.</summary>
    public static byte[] Silhouette(ReadOnlySpan<byte> rgba)
    {
        var result = rgba.ToArray();
        for (int i = 0; i < result.Length; i += 4)
        {
            result[i] = 255;
            result[i + 1] = 255;
            result[i + 2] = 255;
        }
        return result;
    }

    /// <summary>Copies, giving each fully transparent pixel the average colour of its visible neighbours (two rings deep).</summary>
    public static byte[] BleedIntoTransparent(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var result = rgba.ToArray();
        for (int pass = 0; pass < 2; pass++)
        {
            var before = (byte[])result.Clone();
            for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                if (before[i + 3] != 0 || (before[i] | before[i + 1] | before[i + 2]) != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((dx == 0 && dy == 0) || nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                    var j = (ny * width + nx) * 4;
                    if (before[j + 3] == 0 && (before[j] | before[j + 1] | before[j + 2]) == 0) continue;
                    r += before[j]; g += before[j + 1]; b += before[j + 2]; n++;
                }
                if (n == 0) continue;
                result[i] = (byte)(r / n);
                result[i + 1] = (byte)(g / n);
                result[i + 2] = (byte)(b / n);
            }
        }
        return result;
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
