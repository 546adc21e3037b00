/*
 * Checks the geometry of partly filled images: the angle range and the triangle fan of radial
 * fills, and the cut rectangle of linear ones. The ImageFill functions are called directly with
 * plain rectangles, and one case goes through a real panel and the render list to tie FillAmount
 * to what is drawn. Angles are in degrees, counter-clockwise from +x, so clockwise fills have a
 * negative sweep.
 */
using System.Numerics;
using LastWand.Engine.UI;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// The sweep is 360 times the amount, negative when clockwise: 0.25 clockwise gives -90. An
    /// amount of 1.5 is held to a full turn instead of sweeping 540.
    /// </summary>
    [Theory]
    // origin, clockwise, amount, start, sweep
    [InlineData(FillOrigin.RADIAL_BOTTOM, true, 0f, 270f, 0f)]
    [InlineData(FillOrigin.RADIAL_BOTTOM, true, 0.25f, 270f, -90f)]
    [InlineData(FillOrigin.RADIAL_TOP, true, 1f, 90f, -360f)]
    [InlineData(FillOrigin.RADIAL_RIGHT, false, 0.25f, 0f, 90f)]
    [InlineData(FillOrigin.RADIAL_LEFT, false, 1f, 180f, 360f)]
    [InlineData(FillOrigin.RADIAL_RIGHT, false, 1.5f, 0f, 360f)]
    public void RadialRangeStartsAtTheOriginAndSweepsByTheAmount(int origin, bool clockwise, float amount, float start, float sweep)
    {
        ImageFill.RadialAngleRange(origin, clockwise, amount, out var s, out var w);
        Assert.Equal(start, s, 4);
        Assert.Equal(sweep, w, 4);
    }

    [Fact]
    public void RadialFanFollowsTheRectangleEdgeThroughItsCorners()
    {
        var rect = new Rect(0, 0, 200, 100);
        var fan = new List<Vector2>();

        // One list serves all the calls, so each must replace the earlier points instead of adding
        // to them; an amount of 0 leaves no points, not even the centre.
        ImageFill.RadialFillFan(rect, FillOrigin.RADIAL_BOTTOM, clockwise: true, 0f, fan);
        Assert.Empty(fan);

        // A quarter clockwise from the bottom: centre, bottom middle, bottom-left corner, left middle.
        ImageFill.RadialFillFan(rect, FillOrigin.RADIAL_BOTTOM, clockwise: true, 0.25f, fan);
        AssertPoints(fan, (100, 50), (100, 0), (0, 0), (0, 50));

        // A quarter counter-clockwise from the right, as a ring sector laid out from +x uses.
        ImageFill.RadialFillFan(rect, FillOrigin.RADIAL_RIGHT, clockwise: false, 0.25f, fan);
        AssertPoints(fan, (100, 50), (200, 50), (200, 100), (100, 100));

        // Full: all four corners, back to the start.
        ImageFill.RadialFillFan(rect, FillOrigin.RADIAL_TOP, clockwise: true, 1f, fan);
        // Seven points: the centre, the start, four corners, and the start again, without which
        // the last triangle would be missing.
        AssertPoints(fan, (100, 50), (100, 100), (200, 100), (200, 0), (0, 0), (0, 100), (100, 100));
    }

    [Fact]
    public void LinearFillCutsFromItsOriginAndFillAmountIsClamped()
    {
        var rect = new Rect(10, 20, 200, 100);
        // A quarter of 200 is 50 and of 100 is 25. Filling from the right moves the left edge to
        // 10 + 200 - 50 = 160, and filling from the top moves the bottom edge to 20 + 100 - 25 =
        // 95.
        UIFixture.AssertRect(new Rect(10, 20, 50, 100), ImageFill.LinearFillRect(rect, FillMethod.Horizontal, FillOrigin.LEFT, 0.25f));
        UIFixture.AssertRect(new Rect(160, 20, 50, 100), ImageFill.LinearFillRect(rect, FillMethod.Horizontal, FillOrigin.RIGHT, 0.25f));
        UIFixture.AssertRect(new Rect(10, 95, 200, 25), ImageFill.LinearFillRect(rect, FillMethod.Vertical, FillOrigin.TOP, 0.25f));

        using var ui = new UIFixture();
        var bar = ui.Panel("bar", null, Vector2.Zero, new Vector2(100, 10));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1.7f;
        Assert.Equal(1f, bar.FillAmount);
        bar.FillAmount = -0.2f;
        Assert.Equal(0f, bar.FillAmount);
        bar.FillAmount = 0.5f;
        var list = new UIRenderList();
        list.Build(ui.World);
        var item = Assert.Single(list.Items);
        // DrawRect is still the full 100 wide; the fill is applied to it afterwards, here giving
        // 50.
        var shown = ImageFill.LinearFillRect(item.DrawRect, bar.fillMethod, bar.fillOrigin, bar.FillAmount);
        Assert.Equal(50f, shown.width, 3);
    }

    /// <summary>
    /// Compares the points in order, to three decimals. The counts are checked first, so the loop
    /// cannot index past the end of the actual list.
    /// </summary>
    private static void AssertPoints(List<Vector2> actual, params (float X, float Y)[] expected)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, 3);
            Assert.Equal(expected[i].Y, actual[i].Y, 3);
        }
    }
}
