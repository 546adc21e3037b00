/*
 * Checks that the circle showing the wand's reach has the right size and is visible only while the
 * aim stick is held.
 */
using System.Numerics;
using LastWand.Game.Content.Art;
using LastWand.Game.Match.Weapons;
using LastWand.Game.Tests.Match;

namespace LastWand.Game.Tests.Presentation;

public sealed class AimReachTests
{
    [Fact]
    public void TheWandsReachShowsWhileTheHeroAimsAndFadesWhenTheStickIsLetGo()
    {
        using var f = new HeroFixture(heroAt: new Vector2(3f, 3f));
        var reach = f.Hero.aimReach!;
        var circle = reach.circle!;
        // The sprite's width, times the share its line spans, times the scale has to equal the
        // ray's length, so the drawn circle matches the real reach.
        Assert.Equal(WandSI.RAY_LENGTH, circle.sprite!.WorldSize.X * EffectArt.AIM_REACH_LINE_SHARE * circle.Transform.LocalScale.X, 3);
        f.Game.Host.Step(2);
        Assert.Same(f.Hero.aimJoystick, reach.aim);
        Assert.Equal(0f, circle.color.a);

        f.HoldAimStick(new Vector2(0.6f, 0f));
        f.Game.Host.StepSeconds(0.5f);
        Assert.Equal(0.5f, circle.color.a);

        f.HoldAimStick(Vector2.Zero);
        f.Game.Host.StepSeconds(0.5f);
        Assert.Equal(0f, circle.color.a);
    }
}
