using System.Numerics;
using System.Runtime.InteropServices;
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

    [Fact]
    public void WrittenPixelsAreCopiedWhenHeldAndOtherwisePaintedStraightIntoTheGivenMemoryWithoutKeepingThem()
    {
        var intoMemory = 0;
        var painted = new Sprite("both", 2, 1, () => new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, Vector2.Zero,
            paintInto: address =>
            {
                intoMemory++;
                Marshal.Copy(new byte[] { 9, 9, 9, 9, 8, 8, 8, 8 }, 0, address, 8);
            });
        var onlyArray = new Sprite("array", 2, 1, () => new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, Vector2.Zero);
        var memory = Marshal.AllocHGlobal(8);
        try
        {
            byte[] Written(Sprite sprite)
            {
                sprite.WritePixels(memory);
                var result = new byte[8];
                Marshal.Copy(memory, result, 0, 8);
                return result;
            }

            // Not held: painted into the memory, and still not held afterwards.
            Assert.Equal(new byte[] { 9, 9, 9, 9, 8, 8, 8, 8 }, Written(painted));
            Assert.Equal(1, intoMemory);
            Assert.False(painted.HoldsPixels);
            // Held: the pixels in memory are what is written, with no painting.
            _ = painted.Pixels;
            Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, Written(painted));
            Assert.Equal(1, intoMemory);
            // With no routine for memory it is painted into its array first, as any read.
            Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, Written(onlyArray));
            Assert.True(onlyArray.HoldsPixels);
        }
        finally
        {
            Marshal.FreeHGlobal(memory);
        }
    }
}
