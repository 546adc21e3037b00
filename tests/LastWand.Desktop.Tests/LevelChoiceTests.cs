using LastWand.Desktop.Graphics;

namespace LastWand.Desktop.Tests;

public class LevelChoiceTests
{
    [Theory]
    // Below 1/√2 the mip-mapped filter reads a smaller level, so the levels stay; just above it, and drawn at full
    // size or larger, it reads the full-size level, which plain bilinear filtering gives alike. No size at all keeps them.
    [InlineData(0.5f, true)]
    [InlineData(0.7071f, true)]
    [InlineData(0.72f, false)]
    [InlineData(1f, false)]
    [InlineData(3f, false)]
    [InlineData(float.NaN, true)]
    public void APictureSkipsItsSmallerLevelsOnlyWhereTheFilterWouldReadTheFullSizeOne(float scale, bool needsLevels)
    {
        Assert.Equal(needsLevels, LevelChoice.NeedsLevels(scale));
    }
}
