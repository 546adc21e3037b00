namespace LastWand.Desktop.Graphics;

/// <summary>
/// A picture with its smaller levels, each half the one before (rounded down, at least one pixel) down to 1 × 1, laid
/// one after another as the graphics card takes them. Made on any thread, so a large picture's levels cost the frame
/// that uploads it nothing.
/// </summary>
public static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes the levels of a picture of <paramref name="width"/> × <paramref name="height"/> take.</summary>
    public static int ByteCount(int width, int height)
    {
        long total = 0;
        for (int w = width, h = height, l = LevelCount(width, height); l > 0; l--, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * 4;
        return checked((int)total);
    }

    /// <summary>The levels of <paramref name="rgba"/>, the full size first; each pixel of a level averages the 2 × 2 pixels above it.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var result = GC.AllocateUninitializedArray<byte>(ByteCount(width, height));
        Build(rgba, width, height, result);
        return result;
    }

    /// <summary>Writes the levels into <paramref name="result"/>, which holds <see cref="ByteCount"/> bytes.</summary>
    public static void Build(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> result)
    {
        rgba.CopyTo(result);
        BuildSmallerLevels(result, width, height);
    }

    /// <summary>Writes the smaller levels of a chain whose full-size level is already at its start.</summary>
    public static void BuildSmallerLevels(Span<byte> result, int width, int height)
    {
        int from = 0, fw = width, fh = height, to = width * height * 4;
        while (fw > 1 || fh > 1)
        {
            int tw = Math.Max(1, fw / 2), th = Math.Max(1, fh / 2);
            for (int y = 0; y < th; y++)
            {
                int y0 = Math.Min(2 * y, fh - 1), y1 = Math.Min(2 * y + 1, fh - 1);
                for (int x = 0; x < tw; x++)
                {
                    int x0 = Math.Min(2 * x, fw - 1), x1 = Math.Min(2 * x + 1, fw - 1);
                    int a = from + (y0 * fw + x0) * 4, b = from + (y0 * fw + x1) * 4;
                    int c = from + (y1 * fw + x0) * 4, d = from + (y1 * fw + x1) * 4;
                    int o = to + (y * tw + x) * 4;
                    for (int k = 0; k < 4; k++)
                        result[o + k] = (byte)((result[a + k] + result[b + k] + result[c + k] + result[d + k] + 2) >> 2);
                }
            }
            from = to;
            to += tw * th * 4;
            (fw, fh) = (tw, th);
        }
    }
}
