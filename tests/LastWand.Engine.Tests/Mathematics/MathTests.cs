/*
 * Checks the numeric helpers the engine relies on: smooth damping, two ways of rounding halves,
 * seeded random draws and the conversion of a float colour to bytes. The expected values are
 * worked out by hand or bounded by a range.
 */
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Tests.Mathematics;

public class MathTests
{
    /// <summary>
    /// The frame times run from 30 to 300 per second, because the duration must hardly depend on
    /// the frame rate.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(1f / 300f)]
    public void SmoothDampTakesScaleFromOneToNearZeroInAboutSevenTenthsOfASecond(float dt)
    {
        const float changeDuration = 0.7f;
        float scale = 1f, velocity = 0f, elapsed = 0f;
        // The 5 s limit ends the loop if the scale stops falling; the range check then fails
        // instead of the test hanging.
        while (scale >= 0.0025f && elapsed < 5f)
        {
            // The smooth time is 0.7 / 4.128, about 0.17 s. The velocity is passed by reference
            // and has to carry over from step to step.
            scale = Mathf.SmoothDamp(scale, 0f, ref velocity, changeDuration / 4.128f, dt);
            elapsed += dt;
        }
        Assert.InRange(elapsed, 0.66f, 0.80f);
    }

    [Fact]
    public void SmoothDampMatchesKnownValuesAndNeverOvershoots()
    {
        float v = 0f;
        var x = Mathf.SmoothDamp(0f, 10f, ref v, 0.3f, 0.02f);
        // omega = 6.667, x = 0.1333: closed form of the critically damped step.
        Assert.Equal(0.0799f, x, 3);
        float pos = 0f; v = 0f;
        // 500 steps of 0.02 s are 10 s, long enough to settle. The upper bound is the target
        // itself, so ending beyond it fails.
        for (int i = 0; i < 500; i++) pos = Mathf.SmoothDamp(pos, 10f, ref v, 0.3f, 0.02f);
        Assert.InRange(pos, 9.99f, 10f);
    }

    /// <summary>
    /// 2.5 goes to 3 or to the even 2, and 1.5 goes to 2 both ways because 2 is even. 2.4 is no
    /// half, so the modes agree.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0)]
    [InlineData(1.5f, 2, 2)]
    [InlineData(2.5f, 3, 2)]
    [InlineData(-0.5f, -1, 0)]
    [InlineData(-1.5f, -2, -2)]
    [InlineData(2.4f, 2, 2)]
    public void RoundingModesDifferOnlyOnHalves(float v, int awayFromZero, int toEven)
    {
        Assert.Equal(awayFromZero, Mathf.RoundHalfAwayFromZero(v));
        Assert.Equal(toEven, Mathf.RoundHalfToEven(v));
    }

    [Fact]
    public void RandomIntegerDrawsExcludeUpperBoundAndFloatDrawsIncludeBoth()
    {
        var r = new GameRandom(42);
        var seen = new HashSet<int>();
        // With 10,000 draws from three values, missing one is practically impossible, so the set
        // shows the bounds: 0 is in and 3 is out.
        for (int i = 0; i < 10_000; i++) seen.Add(r.Range(0, 3));
        Assert.Equal(new[] { 0, 1, 2 }, seen.OrderBy(x => x));
        for (int i = 0; i < 10_000; i++) Assert.InRange(r.Range(2f, 3f), 2f, 3f);
        // An empty integer range returns its bound instead of failing.
        Assert.Equal(5, r.Range(5, 5));
        // Same seed, same sequence.
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }

    [Fact]
    public void FloatColourConvertsToEightBitsRoundingHalfToEven()
    {
        // 0.25 * 255 = 63.75 becomes 64, and 0.5 * 255 = 127.5 goes to the even 128. An alpha of
        // 255 is far above 1 and is held to 255.
        Assert.Equal(new Color32(64, 128, 128, 255), new Color(0.25f, 0.5f, 0.5f, 255f).ToColor32());
    }
}
