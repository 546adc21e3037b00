using System.Numerics;
using LastWand.Game.Tests.Match;

namespace LastWand.Game.Tests.Presentation;

public sealed class KillAreaRingTests
{
    [Fact]
    public void EachAreaKillRestartsTheRingFromNothingAndTheRingEndsFullSizeAndInvisible()
    {
        using var f = new HeroFixture(vip: true, heroAt: new Vector2(3f, 3f));
        var ring = f.Hero.killAreaRing!.ring!;
        Assert.Equal(0f, ring.color.a);
        for (var round = 0; round < 2; round++)
        {
            f.Rival(4f, 3f);
            f.Release();
            f.Hero.OnKillInAreaButtonClick();
            Assert.Equal(0f, ring.Transform.LocalScale.X);
            Assert.Equal(0.5f, ring.color.a);
            f.Game.Host.StepSeconds(0.35f);
            Assert.InRange(ring.Transform.LocalScale.X, 1.5f, 2.95f);
            f.Game.Host.StepSeconds(0.65f);
        }
        f.Game.Host.StepSeconds(1.5f);
        Assert.Equal(3f, ring.Transform.LocalScale.X);
        Assert.Equal(0f, ring.color.a);
    }
}
