/*
 * Follows the hurt overlay through a blow the hero survives and then a fatal one, reading its edge
 * and shade alpha after timed steps.
 */
using System.Numerics;
using LastWand.Game.Presentation;
using LastWand.Game.Tests.Match;

namespace LastWand.Game.Tests.Presentation;

public class HeroHurtScreenTests
{
    [Fact]
    public void ABlowReddensTheEdgeForAMomentAndTheHerosFallHoldsItAndDarkensTheView()
    {
        using var scene = new MatchScene();
        scene.StartPlay();
        var screen = scene.Match.hurtScreen!;
        var hero = scene.Match.heroSI!;
        Assert.Equal((0f, 0f), (screen.EdgeAlpha, screen.ShadeAlpha));

        hero.TakeDamage(20f, hero.Transform.Position + Vector3.UnitX);
        scene.T.Host.Step();
        Assert.True(screen.EdgeAlpha > 0.7f, $"edge {screen.EdgeAlpha}");
        // The extra 0.05 seconds carries the step past the end of the fade, so the alpha can be
        // compared with exactly zero.
        scene.T.Host.StepSeconds(HeroHurtScreen.HIT_FADE + 0.05f);
        Assert.Equal(0f, screen.EdgeAlpha);

        hero.TakeDamage(100f, hero.Transform.Position + Vector3.UnitX);
        scene.T.Host.Step();
        Assert.True(hero.isDied);
        // Read one frame after the fall, this shows the shade builds up gradually over FALL_FADE
        // instead of snapping dark.
        var early = screen.ShadeAlpha;
        scene.T.Host.StepSeconds(HeroHurtScreen.FALL_FADE);
        Assert.True(early < 0.1f && screen.ShadeAlpha > 0.5f, $"shade {early} then {screen.ShadeAlpha}");
        Assert.Equal(HeroHurtScreen.FALL_EDGE, screen.EdgeAlpha, 3);
    }
}
