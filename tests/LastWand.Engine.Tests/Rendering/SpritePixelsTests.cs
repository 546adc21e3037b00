using System.Numerics;
using LastWand.Engine.Rendering;

namespace LastWand.Engine.Tests.Rendering;

public class SpritePixelsTests
{
    [Fact]
    public void APaintedSpriteKnowsItsSizeAtOncePaintsOnceWhenManyReadAndPaintsAgainOnlyAfterLettingGo()
    {
        var paintings = 0;
        var sprite = new Sprite("deferred", 4, 2, () =>
        {
            Interlocked.Increment(ref paintings);
            Thread.Sleep(20);
            return Enumerable.Repeat((byte)7, 4 * 2 * 4).ToArray();
        }, new Vector2(0.5f, 0f), pixelsPerUnit: 2f);

        Assert.Equal(new Vector2(2f, 1f), sprite.WorldSize);
        Assert.False(sprite.HoldsPixels);
        Assert.Equal(0, paintings);

        Parallel.For(0, 8, _ => Assert.Equal(7, sprite.Pixels[5]));
        Assert.Equal(1, paintings);

        Assert.True(sprite.ReleasePixels());
        Assert.False(sprite.HoldsPixels);
        Assert.Equal(7, sprite.GetPixel(3, 1).a);
        Assert.Equal(2, paintings);
    }

    [Fact]
    public void ASpriteMadeFromItsPixelsKeepsThemAndAPaintingOfTheWrongSizeIsNamed()
    {
        var solid = Sprite.Solid("solid", 2, 2, new LastWand.Engine.Mathematics.Color32(1, 2, 3, 4));
        Assert.False(solid.ReleasePixels());
        Assert.True(solid.HoldsPixels);

        var wrong = new Sprite("wrong", 2, 2, () => new byte[3], Vector2.Zero);
        var e = Assert.Throws<InvalidOperationException>(() => wrong.Pixels);
        Assert.Contains("'wrong' needs 16 bytes", e.Message, StringComparison.Ordinal);
    }
}
