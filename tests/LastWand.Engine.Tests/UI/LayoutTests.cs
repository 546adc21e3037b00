/*
 * Checks where elements end up on screen: canvas scaling, anchors with pivots and offsets,
 * transforms, and fitting to the safe area. Expected rectangles are in screen pixels with the
 * origin at the bottom left, while sizes and offsets are set in canvas units that the scale factor
 * converts. Most results are read straight after a property changes, without stepping the host;
 * only the safe area fitter needs a frame to act.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// For 2560×720 against 1280×720 the width ratio is 2 and the height ratio 1. Match 0 takes the
    /// width, 1 the height, and 0.5 blends their logarithms: 2^0.5 = 1.4142, where a plain average
    /// would give 1.5.
    /// </summary>
    [Theory]
    // screen, reference, match, expected scale
    [InlineData(1920, 1080, 1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 1920, 1080, 0f, 0.6666667f)]
    [InlineData(2560, 720, 1280, 720, 0f, 2f)]
    [InlineData(2560, 720, 1280, 720, 1f, 1f)]
    [InlineData(2560, 720, 1280, 720, 0.5f, 1.4142135f)]
    public void ScalerFollowsWidthHeightOrTheirLogBlend(int w, int h, float refW, float refH, float match, float expected)
    {
        using var ui = new UIFixture();
        var scaler = ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(refW, refH);
        scaler.matchWidthOrHeight = match;
        ui.World.Screen.Resize(w, h);
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(1280, 720, 0.6666667f)]
    [InlineData(3840, 2160, 2f)]
    public void AnchorsPivotAndOffsetsPlaceElementsInScaledPixels(int w, int h, float scale)
    {
        using var ui = new UIFixture();
        ui.Canvas.GameObject.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1920, 1080);
        ui.World.Screen.Resize(w, h);

        // A 200×100 box hung from the top-right corner, 20 in and 10 down.
        var corner = UIElement.Create("corner", ui.Canvas.Transform);
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.pivot = Vector2.One;
        corner.anchoredPosition = new Vector2(-20, -10);
        corner.sizeDelta = new Vector2(200, 100);
        // The middle half of its width, less 20, at full height.
        var band = UIElement.Create("band", corner.Transform);
        band.SetAnchors(new Vector2(0.25f, 0), new Vector2(0.75f, 1));
        band.sizeDelta = new Vector2(-20, 0);

        // In canvas units the right edge is 1920 - 20 = 1900 and the top 1080 - 10 = 1070; taking
        // off the size of 200×100 gives the corner (1700, 970).
        UIFixture.AssertRect(new Rect(1700 * scale, 970 * scale, 200 * scale, 100 * scale), corner.Rect);
        // The anchors span half of 200, and sizeDelta takes off 20, leaving 80 centred on x =
        // 1800, so from 1760. LocalRect is measured from the band's own central pivot and is not
        // scaled.
        UIFixture.AssertRect(new Rect(1760 * scale, 970 * scale, 80 * scale, 100 * scale), band.Rect);
        UIFixture.AssertRect(new Rect(-40, -50, 80, 100), band.LocalRect);
        Assert.Equal(w / scale, ui.Canvas.RootRect.width, 2);
    }

    [Fact]
    public void TransformScaleAndRotationActAboutThePivot()
    {
        using var ui = new UIFixture();
        var icon = ui.Element("icon", null, new Vector2(100, 100), new Vector2(40, 20));
        icon.pivot = new Vector2(0.5f, 0.5f);
        icon.anchoredPosition = new Vector2(120, 110); // centre stays at (120, 110)
        // Doubled about (120, 110), the 40×20 box becomes 80×40 and starts at (80, 90). The
        // quarter turn below then swaps width and height about the same point.
        icon.Transform.LocalScale = new Vector3(2, 2, 1);
        UIFixture.AssertRect(new Rect(80, 90, 80, 40), icon.Rect);

        icon.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        UIFixture.AssertRect(new Rect(100, 70, 40, 80), icon.Rect);
        Span<Vector2> c = stackalloc Vector2[4];
        icon.GetScreenCorners(c);
        // The local bottom-left corner turns a quarter counter-clockwise, to the bottom-right.
        Assert.Equal(140f, c[0].X, 3);
        Assert.Equal(70f, c[0].Y, 3);
        // (120, 145) is inside only because of the rotation, and (150, 110) was inside before it,
        // so both points fail if hit testing ignores the turn.
        Assert.True(icon.ContainsScreenPoint(new Vector2(120, 145)));
        Assert.False(icon.ContainsScreenPoint(new Vector2(150, 110)));
    }

    [Fact]
    public void SafeAreaFitterSetsAnchorsToTheSafeAreaOnItsFirstFrame()
    {
        using var ui = new UIFixture();
        ui.World.Screen.Resize(1000, 500, new Rect(50, 0, 900, 450));
        var panel = UIElement.CreateStretched("panel", ui.Canvas.Transform);
        panel.GameObject.AddComponent<SafeAreaFitter>();
        // The fitter sets the anchors during this step, as fractions of the screen: 50 / 1000 =
        // 0.05, 950 / 1000 = 0.95 and 450 / 500 = 0.9.
        ui.Host.Step();
        Assert.Equal(new Vector2(0.05f, 0f), panel.anchorMin);
        Assert.Equal(new Vector2(0.95f, 0.9f), panel.anchorMax);
        UIFixture.AssertRect(new Rect(50, 0, 900, 450), panel.Rect);
    }
}
