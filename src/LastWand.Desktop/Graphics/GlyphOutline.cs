using System.Numerics;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// The coverage of a letter's outline: the letter stamped at a distance in eight directions round itself, as the
/// interface has always drawn outlined text, worked out once per letter so the outline is drawn as one quad instead
/// of eight. Each stamp is read with bilinear filtering, as the card would read a shifted copy, and the stamps
/// combine as alpha blending combines them: what is left uncovered is the product of what each stamp leaves.
/// </summary>
public static class GlyphOutline
{
    /// <summary>The directions of the stamps, in screen space (y down).</summary>
    public static readonly Vector2[] DIRECTIONS =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>Texels the outline box adds on every side of the letter's box: the stamps' reach and one for filtering.</summary>
    public static int Margin(float radius) => (int)MathF.Ceiling(radius) + 1;

    /// <summary>
    /// Writes into <paramref name="output"/>, one byte per texel and row by row, the outline coverage of the letter
    /// whose coverage is the <paramref name="width"/> × <paramref name="height"/> box at (<paramref name="left"/>,
    /// <paramref name="top"/>) of <paramref name="alpha"/> (rows of <paramref name="stride"/> bytes), stamped
    /// <paramref name="radius"/> texels away. Nothing outside the box is read, so neighbouring letters of an atlas
    /// never bleed in. The output box is the letter's box grown by <see cref="Margin"/> on every side.
    /// </summary>
    public static void Spread(ReadOnlySpan<byte> alpha, int stride, int left, int top, int width, int height, float radius, Span<byte> output)
    {
        var margin = Margin(radius);
        int outWidth = width + 2 * margin, outHeight = height + 2 * margin;
        if (output.Length < outWidth * outHeight) throw new ArgumentException("The output is smaller than the outline box.", nameof(output));
        // Every texel's stamps sit at the same offsets, so each stamp is one fixed 2×2 filter at a whole-texel offset.
        Span<Stamp> stamps = stackalloc Stamp[DIRECTIONS.Length];
        for (int i = 0; i < DIRECTIONS.Length; i++) stamps[i] = new Stamp(-DIRECTIONS[i] * radius);
        for (int v = 0; v < outHeight; v++)
        for (int u = 0; u < outWidth; u++)
        {
            // The texel's place in the letter's box.
            int x = u - margin, y = v - margin;
            var uncovered = 1f;
            foreach (ref readonly var s in stamps)
            {
                int x0 = x + s.X, y0 = y + s.Y;
                var a = s.W00 * At(alpha, stride, left, top, width, height, x0, y0) + s.W10 * At(alpha, stride, left, top, width, height, x0 + 1, y0)
                      + s.W01 * At(alpha, stride, left, top, width, height, x0, y0 + 1) + s.W11 * At(alpha, stride, left, top, width, height, x0 + 1, y0 + 1);
                uncovered *= 1f - a * (1f / 255f);
            }
            output[v * outWidth + u] = (byte)MathF.Round((1f - uncovered) * 255f);
        }
    }

    private static float At(ReadOnlySpan<byte> alpha, int stride, int left, int top, int width, int height, int x, int y) =>
        (uint)x < (uint)width && (uint)y < (uint)height ? alpha[(top + y) * stride + left + x] : 0f;

    /// <summary>A stamp's bilinear read: the texel it starts at, relative to the texel written, and the four weights.</summary>
    private readonly struct Stamp
    {
        public readonly int X, Y;
        public readonly float W00, W10, W01, W11;

        public Stamp(Vector2 offset)
        {
            // Texel centres lie at whole coordinates here, so the read at x + offset blends floor(offset) and the next.
            var fx = MathF.Floor(offset.X);
            var fy = MathF.Floor(offset.Y);
            X = (int)fx;
            Y = (int)fy;
            float tx = offset.X - fx, ty = offset.Y - fy;
            W00 = (1 - tx) * (1 - ty);
            W10 = tx * (1 - ty);
            W01 = (1 - tx) * ty;
            W11 = tx * ty;
        }
    }
}
