/*
 * Checks how a UIBar turns a value into a fill amount, a spark position and a loss trail, and when
 * it hides itself. Bar builds the bar's elements under a fresh canvas. Each test opens a
 * GameTestWorld before calling it, then steps the host once before reading the component.
 */
using System.Numerics;
using LastWand.Engine.UI;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;
using LastWand.Game.Tests.Fakes;
using Xunit;

namespace LastWand.Game.Tests.Presentation;

public sealed class UIBarTests
{
    private static UIBar Bar(float width)
    {
        var root = UIElement.CreateCanvas("HUD", new Vector2(1920, 1080)).GameObject;
        // The frame is 20 wider than the fill, so a barWidth of 400 can only match the fill's
        // width, not the frame's 420.
        var frame = UIElement.Create("HealthBar", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width + 20, 60));
        var fill = UIElement.Create("Fill", frame.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 40));
        // Anchored to the fill's right edge, so x = 0 is the full end and a lower value moves the
        // spark left by a negative offset.
        var spark = UIElement.Create("Spark", fill.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(30, 30));
        return frame.GameObject.AddComponent<UIBar>(b =>
        {
            b.bar = fill.GameObject.AddComponent<Image>(i => i.type = ImageType.Filled);
            b.fxParticles = spark;
        });
    }

    /// <summary>
    /// The spark's x is (value - 1) * width: 0.25 on a bar 400 wide gives -300.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, -200f)]
    [InlineData(0f, 0f, -400f)]
    [InlineData(0.25f, 0.25f, -300f)]
    public void TheFillShowsTheValueAndTheSparkRidesOnItsEnd(float value, float fill, float sparkX)
    {
        using var t = new GameTestWorld();
        var bar = Bar(400f);
        t.Host.Step();
        Assert.Equal(400f, bar.barWidth, 3);

        bar.SetBarValue(value);
        Assert.Equal(fill, bar.bar!.FillAmount, 4);
        Assert.Equal(new Vector2(sparkX, 0f), bar.fxParticles!.anchoredPosition);
    }

    [Fact]
    public void AValuePastFullIsClampedByTheFill()
    {
        using var t = new GameTestWorld();
        var bar = Bar(400f);
        t.Host.Step();
        bar.SetBarValue(1.5f);
        Assert.Equal(1f, bar.bar!.FillAmount);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheBarIsHiddenWhileTheExtraAbilitiesAreOn(bool vip, bool shown)
    {
        var store = new MemorySettingsStore();
        // Stored before the world is built, because the world receives the settings at
        // construction.
        store.SetBool(OPN.VipAbilitiesActiveState, vip);
        using var t = new GameTestWorld(settings: store);
        var bar = Bar(400f);
        t.Host.Step();
        Assert.Equal(shown, bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALossLeavesATrailThatWaitsAndThenDrainsToTheBarWhileAGainShowsAtOnce()
    {
        using var t = new GameTestWorld();
        var bar = Bar(400f);
        var trailRect = UIElement.Create("Trail", bar.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
        bar.trail = trailRect.GameObject.AddComponent<Image>(i => i.type = ImageType.Filled);
        t.Host.Step();

        bar.SetBarValue(0.8f);
        Assert.Equal((0.8f, 1f), (bar.bar!.FillAmount, bar.TrailAmount));
        // This stops 0.05 s short of the hold's end. The next step lands 0.1 s past it, in
        // mid-drain, and the last one 0.6 s past it, when the trail has met the bar.
        t.Host.StepSeconds(UIBar.TRAIL_HOLD - 0.05f);
        Assert.Equal(1f, bar.TrailAmount);
        t.Host.StepSeconds(0.15f);
        Assert.InRange(bar.TrailAmount, 0.81f, 0.99f);
        t.Host.StepSeconds(0.5f);
        Assert.Equal(0.8f, bar.TrailAmount, 4);

        bar.SetBarValue(0.9f);
        Assert.Equal(0.9f, bar.TrailAmount, 4);
    }
}
