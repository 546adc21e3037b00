using LastWand.Desktop.Graphics;

namespace LastWand.Desktop.Tests;

public class GlyphOutlineTests
{
    // A 7 × 7 atlas with one solid texel in the middle, the letter's 1 × 1 box.
    private static byte[] OneTexelAtlas(out int stride)
    {
        stride = 7;
        var alpha = new byte[49];
        alpha[3 * 7 + 3] = 255;
        return alpha;
    }

    [Fact]
    public void AWholeTexelOutlineCoversTheFourNeighboursAndLessOnTheDiagonals()
    {
        var alpha = OneTexelAtlas(out var stride);
        var output = new byte[5 * 5];

        GlyphOutline.Spread(alpha, stride, 3, 3, 1, 1, 1f, output);

        // The box grows by two texels on each side; the letter sits at (2, 2).
        Assert.Equal(2, GlyphOutline.Margin(1f));
        Assert.Equal(255, output[1 * 5 + 2]);
        Assert.Equal(255, output[3 * 5 + 2]);
        Assert.Equal(255, output[2 * 5 + 1]);
        Assert.Equal(255, output[2 * 5 + 3]);
        // A diagonal stamp lands between texels: the corner reads half of it (0.7071²), and no other stamp reaches it.
        Assert.InRange(output[1 * 5 + 1], 127, 128);
        // Two texels out nothing reaches.
        Assert.Equal(0, output[0]);
        Assert.Equal(0, output[2 * 5 + 0]);
    }

    [Fact]
    public void StampsCombineAsBlendedCopiesCombine()
    {
        // A half-covered letter texel: the letter's own texel gets only the four diagonal stamps' small corners
        // (0.2929² each), combined as four blended copies combine; its right neighbour at least the straight stamp.
        var alpha = new byte[49];
        alpha[3 * 7 + 3] = 128;
        var output = new byte[25];

        GlyphOutline.Spread(alpha, 7, 3, 3, 1, 1, 1f, output);

        Assert.InRange(output[2 * 5 + 3], 128, 255);
        var corner = 0.2929f * 0.2929f * 128f / 255f;
        Assert.Equal((byte)MathF.Round((1f - MathF.Pow(1f - corner, 4)) * 255f), output[2 * 5 + 2]);
    }

    [Fact]
    public void ANeighbouringLetterInTheAtlasNeverBleedsIn()
    {
        var alone = OneTexelAtlas(out var stride);
        var crowded = (byte[])alone.Clone();
        // Letters packed right beside the box, as an atlas packs them.
        crowded[3 * 7 + 4] = 255;
        crowded[2 * 7 + 3] = 255;
        crowded[4 * 7 + 2] = 255;
        var expected = new byte[25];
        var actual = new byte[25];

        GlyphOutline.Spread(alone, stride, 3, 3, 1, 1, 1f, expected);
        GlyphOutline.Spread(crowded, stride, 3, 3, 1, 1, 1f, actual);

        Assert.Equal(expected, actual);
    }

    [Fact]
    public void AnOutputSmallerThanTheBoxIsRefused()
    {
        var alpha = OneTexelAtlas(out var stride);

        Assert.Throws<ArgumentException>(() => GlyphOutline.Spread(alpha, stride, 3, 3, 1, 1, 1f, new byte[24]));
    }
}
