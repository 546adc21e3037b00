using LastWand.Desktop.Graphics;

namespace LastWand.Desktop.Tests;

public class MipChainTests
{
    [Theory]
    // Square, uneven (an arena piece at the map's edge), a strip one pixel high, and a single pixel.
    [InlineData(4, 4, new[] { 16, 4, 1 })]
    [InlineData(5, 3, new[] { 15, 2, 1 })]
    [InlineData(8, 1, new[] { 8, 4, 2, 1 })]
    [InlineData(1, 1, new[] { 1 })]
    public void TheLevelsHalveDownToOnePixelLaidOneAfterAnother(int width, int height, int[] pixelsPerLevel)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(pixelsPerLevel.Length, MipChain.LevelCount(width, height));
        Assert.Equal(pixelsPerLevel.Sum() * 4, chain.Length);
    }

    [Fact]
    public void EachSmallerPixelAveragesTheFourAboveIt()
    {
        // A 2 × 2 picture: red, green, blue and clear; the full-size level is kept as it was.
        byte[] rgba = { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0 };

        var chain = MipChain.Build(rgba, 2, 2);

        Assert.Equal(rgba, chain[..16]);
        Assert.Equal(new byte[] { 64, 64, 64, 191 }, chain[16..]);
    }
}
