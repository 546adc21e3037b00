using LastWand.Desktop.Graphics;
using Raylib_cs;

namespace LastWand.Desktop.Tests;

public class SmallerLevelsTests
{
    [Theory]
    // Mip-mapped filtering reads the full size down to 1/√2, the half size down to 1/(2√2), smaller levels below:
    // each level from a little above its turn, the edge and the step past it side by side. No size at all reads the rest.
    [InlineData(3f, 0)]
    [InlineData(0.72f, 0)]
    [InlineData(0.7071f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.36f, 1)]
    [InlineData(0.3535f, 2)]
    [InlineData(0.05f, 2)]
    [InlineData(float.NaN, 2)]
    public void ADrawReadsTheLevelMipMappedFilteringWouldRead(float scale, int level)
    {
        Assert.Equal(level, SmallerLevels.LevelFor(scale));
    }

    [Fact]
    public void ASmallerLevelHoldsTheSamePartOfThePicture()
    {
        var full = new Texture2D { Id = 1, Width = 1000, Height = 600 };
        var levels = new SmallerLevels(new Texture2D { Id = 2, Width = 500, Height = 300 }, new Texture2D { Id = 3, Width = 250, Height = 150 });
        var region = new TextureRegion(full, new Rectangle(100, 60, 800, 480), levels);

        Assert.Equal(region, region.At(1f));
        Assert.Equal(new TextureRegion(levels.Half, new Rectangle(50, 30, 400, 240)), region.At(0.5f));
        Assert.Equal(new TextureRegion(levels.Rest, new Rectangle(25, 15, 200, 120)), region.At(0.2f));
        // A picture without smaller levels (one in an atlas page) is read as it is at every size.
        Assert.Equal(region with { Smaller = null }, (region with { Smaller = null }).At(0.2f));
    }

    [Theory]
    // An atlas page keeps three levels below it; under an eighth of its size a sprite reads the smallest.
    [InlineData(1f, 0)]
    [InlineData(0.72f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.36f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(0.18f, 2)]
    [InlineData(0.1f, 3)]
    [InlineData(0.01f, 3)]
    [InlineData(float.NaN, 3)]
    public void APageSpriteReadsTheLevelOfItsSizeDownToTheEighth(float scale, int level)
    {
        Assert.Equal(level, PageLevels.LevelFor(scale));
    }

    [Fact]
    public void APageSpritesLevelsLieSideBySideBelowThePageInTheSameTexture()
    {
        var page = new Texture2D { Id = 7, Width = 2048, Height = 3072 };
        var levels = new PageLevels(2048);
        var region = new TextureRegion(page, new Rectangle(68, 36, 40, 24), levels);

        Assert.Equal(region, region.At(0.8f));
        Assert.Equal(new TextureRegion(page, new Rectangle(34, 2048 + 18, 20, 12)), region.At(0.5f));
        Assert.Equal(new TextureRegion(page, new Rectangle(1024 + 17, 2048 + 9, 10, 6)), region.At(0.25f));
        Assert.Equal(new TextureRegion(page, new Rectangle(1024 + 512 + 8.5f, 2048 + 4.5f, 5, 3)), region.At(0.05f));
    }
}
