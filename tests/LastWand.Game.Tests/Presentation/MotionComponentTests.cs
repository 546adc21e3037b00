using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Presentation;
using Xunit;

namespace LastWand.Game.Tests.Presentation;

public sealed class MotionComponentTests
{
    [Theory]
    [InlineData(0f, -10f)]     // starts at the low end
    [InlineData(1f, 10f)]      // one unit of time × speed reaches the high end
    [InlineData(0.5f, 0f)]     // halfway, eased symmetrically
    [InlineData(2f, -10f)]     // and back
    [InlineData(3f, 10f)]
    [InlineData(0.25f, -6.875f)] // slow near the ends: 3s² − 2s³ at s = 0.25
    public void TheSwayRunsBetweenItsAnglesAndBack(float timesSpeed, float expected)
    {
        Assert.Equal(expected, FloatingObject.AngleAt(timesSpeed / 0.3f, -10f, 10f, 0.3f), 3);
    }

    [Fact]
    public void AFloatingElementSwaysOnlyAboutTheViewAxisFromTheMomentItIsEnabled()
    {
        using var t = new GameTestWorld();
        var element = UIElement.Create("Emblem");
        var floating = element.GameObject.AddComponent<FloatingObject>(f => f.rectTransform = element);
        Assert.Equal(-10f, element.Transform.LocalEulerAngles.Z, 3);

        t.Host.StepSeconds(1f / 0.3f);
        Assert.Equal(10f, element.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(0f, element.Transform.LocalEulerAngles.X);
        Assert.Equal(0f, element.Transform.LocalEulerAngles.Y);
        Assert.Equal(0.3f, floating.speed);
    }

    [Fact]
    public void ARotatorSpinsAboutItsOwnAxesAtRotationTimesSpeed()
    {
        using var t = new GameTestWorld();
        var plain = new GameObject("Plain");
        plain.AddComponent<Rotator>(r => { r.rotation = new Vector3(0f, 0f, 90f); r.speed = 0.5f; });
        // Mirrored, so a turn about its own z goes the other way on screen than a turn about the world's z.
        var mirrored = new GameObject("Mirrored");
        mirrored.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        mirrored.AddComponent<Rotator>(r => { r.rotation = new Vector3(0f, 0f, 45f); r.speed = 2f; });

        t.Host.StepSeconds(1f);

        Assert.Equal(45f, plain.Transform.LocalEulerAngles.Z, 1);
        // A quarter turn about its own z sends its up to its own left, which the mirror shows on the right;
        // a quarter turn about the world's z would have sent it to the left.
        var up = mirrored.Transform.Up;
        Assert.Equal(1f, up.X, 2);
        Assert.Equal(0f, up.Y, 2);
    }

    [Fact]
    public void ABobKeepsStepWithGameTimeUnlessItKeepsItsOwnClockWhichHoldsWhileHidden()
    {
        using var t = new GameTestWorld();
        t.Host.StepSeconds(0.25f);
        var shared = new GameObject("Pickup");
        shared.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        shared.AddComponent<Bobbing>(b => { b.amplitude = 0.1f; b.period = 1f; });
        var own = new GameObject("Arrow");
        own.AddComponent<Bobbing>(b => { b.amplitude = 0.1f; b.period = 1f; b.lift = 0.5f; b.ownClock = true; });

        t.Host.Step();
        // A quarter period of game time has passed: the shared bob is at its top; the own one has only just begun.
        var at = shared.Transform.LocalPosition;
        Assert.Equal((1f, 3f), (at.X, at.Z));
        Assert.Equal(2.1f, at.Y, 2);
        Assert.Equal(0.5f, own.Transform.LocalPosition.Y, 1);

        t.Host.StepSeconds(0.25f);
        Assert.Equal(0.6f, own.Transform.LocalPosition.Y, 2);
        own.SetActive(false);
        t.Host.StepSeconds(0.5f);
        own.SetActive(true);
        t.Host.Step();
        Assert.Equal(0.6f, own.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void AHintBannerComesInAfterAFrameFadesAndIsGoneTwoSecondsLater()
    {
        using var t = new GameTestWorld();
        var go = new GameObject("Hint");
        var animator = go.AddComponent<Animator>();
        go.AddComponent<HintPopup>();

        t.Host.Step();
        Assert.Empty(animator.TriggerHistory);
        t.Host.Step();
        Assert.Equal(new[] { HintPopup.FADE_IN, HintPopup.APPEAR_LEFT }, animator.TriggerHistory);

        t.Host.StepSeconds(1.45f);
        Assert.DoesNotContain(HintPopup.FADE_OUT, animator.TriggerHistory);
        t.Host.StepSeconds(0.1f);
        Assert.Contains(HintPopup.FADE_OUT, animator.TriggerHistory);
        Assert.True(go.Exists());

        t.Host.StepSeconds(0.5f);
        Assert.False(go.Exists());
    }
}
