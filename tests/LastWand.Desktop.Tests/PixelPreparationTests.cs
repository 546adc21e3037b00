using LastWand.Desktop.Graphics;

namespace LastWand.Desktop.Tests;

/// <summary>Readying pixels in place gives what readying copies gave: the bleed of each ring reads the picture as the ring found it.</summary>
public class PixelPreparationTests
{
    private const int W = 7;
    private const int H = 5;

    [Fact]
    public void BleedingInPlaceWithinWiderRowsMatchesBleedingFromCopiesAndLeavesTheRestOfTheRowsAlone()
    {
        var picture = HoledPicture();
        const int stride = (W + 3) * 4;
        var rows = new byte[stride * H];
        Array.Fill(rows, (byte)77);
        for (int y = 0; y < H; y++) picture.AsSpan(y * W * 4, W * 4).CopyTo(rows.AsSpan(y * stride));

        PixelPreparation.BleedInPlace(rows, W, H, stride);

        var expected = BleedFromCopies(picture);
        for (int y = 0; y < H; y++)
        {
            Assert.Equal(expected.AsSpan(y * W * 4, W * 4).ToArray(), rows.AsSpan(y * stride, W * 4).ToArray());
            Assert.All(rows.AsSpan(y * stride + W * 4, stride - W * 4).ToArray(), b => Assert.Equal(77, b));
        }
        Assert.Equal(expected, PixelPreparation.BleedIntoTransparent(picture, W, H));
    }

    [Theory]
    // Padded alone, and rounded up to an atlas block's alignment (the right and bottom borders grow).
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 8)]
    public void APaddedPictureIsTheReadiedPictureWithItsEdgePixelsRepeatedOutwards(bool silhouette, int align)
    {
        const int pad = 2;
        var picture = HoledPicture();
        var readied = silhouette ? PixelPreparation.Silhouette(picture) : BleedFromCopies(picture);

        var padded = PixelPreparation.Pad(picture, W, H, pad, silhouette, align);

        int pw = PixelPreparation.PaddedSide(W, pad, align), ph = PixelPreparation.PaddedSide(H, pad, align);
        Assert.True(pw % align == 0 && ph % align == 0 && pw >= W + 2 * pad && pw < W + 2 * pad + align && ph >= H + 2 * pad);
        Assert.Equal(pw * ph * 4, padded.Length);
        for (int y = 0; y < ph; y++)
        for (int x = 0; x < pw; x++)
        {
            var from = (Math.Clamp(y - pad, 0, H - 1) * W + Math.Clamp(x - pad, 0, W - 1)) * 4;
            Assert.Equal(readied.AsSpan(from, 4).ToArray(), padded.AsSpan((y * pw + x) * 4, 4).ToArray());
        }
    }

    // Opaque and half-clear colours with holes of clear black, some two pixels from anything visible, and one clear
    // pixel that keeps its colour (it is not empty, so it is never bled into but is bled from).
    private static byte[] HoledPicture()
    {
        var random = new Random(5);
        var rgba = new byte[W * H * 4];
        random.NextBytes(rgba);
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (0, 2), (4, 2), (6, 4), (5, 4), (6, 3), (3, 4) })
            rgba.AsSpan((y * W + x) * 4, 4).Clear();
        rgba[(2 * W + 2) * 4 + 3] = 0;
        return rgba;
    }

    // The bleed as it was first written: each ring reads a copy of the picture made before it.
    private static byte[] BleedFromCopies(byte[] rgba)
    {
        var result = (byte[])rgba.Clone();
        for (int pass = 0; pass < 2; pass++)
        {
            var before = (byte[])result.Clone();
            for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                var i = (y * W + x) * 4;
                if (before[i + 3] != 0 || (before[i] | before[i + 1] | before[i + 2]) != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((dx == 0 && dy == 0) || nx < 0 || ny < 0 || nx >= W || ny >= H) continue;
                    var j = (ny * W + nx) * 4;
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
}
