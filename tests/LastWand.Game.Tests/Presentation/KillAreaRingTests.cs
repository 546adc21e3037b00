/*
 * Checks the ring shown for the hero's area kill, first as an animation and then as a true picture
 * of the kill's reach. Both tests use a HeroFixture, place rivals, call Release, click the area
 * kill button and let time run before reading the result.
 */
using System.Numerics;
using LastWand.Game.Content.Art;
using LastWand.Game.Match;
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
        // The second click comes one second after the first and must again start from zero scale
        // and half alpha, whatever the first run left behind.
        for (var round = 0; round < 2; round++)
        {
            f.Rival(4f, 3f);
            f.Release();
            f.Hero.OnKillInAreaButtonClick();
            Assert.Equal(0f, ring.Transform.LocalScale.X);
            Assert.Equal(0.5f, ring.color.a);
            f.Game.Host.StepSeconds(0.35f);
            var full = f.Hero.killAreaRing.fullScale;
            // After 0.35 s the ring must be well on its way but short of full size, which rules
            // out a jump to the end.
            Assert.InRange(ring.Transform.LocalScale.X, 0.5f * full, 0.98f * full);
            f.Game.Host.StepSeconds(0.65f);
        }
        f.Game.Host.StepSeconds(1.5f);
        Assert.Equal(f.Hero.killAreaRing.fullScale, ring.Transform.LocalScale.X);
        Assert.Equal(0f, ring.color.a);
    }

    // The white line of the ring at full size lies where the area kill reaches: a rival just inside it dies, one
    // just outside lives.
    [Fact]
    public void TheRingIsDrawnAtTheRadiusTheAreaKillReaches()
    {
        using var f = new HeroFixture(vip: true, heroAt: new Vector2(4f, 4f));
        var ring = f.Hero.killAreaRing!;
        // Sprite width times the line's share of it times the full scale gives the radius of the
        // white line. The rule keeps a squared distance, hence the root in the comparison.
        var drawn = ring.ring!.sprite!.WorldSize.X * EffectArt.KILL_AREA_RING_LINE_SHARE * ring.fullScale;
        Assert.Equal(MathF.Sqrt(VedivEdudizevGameMode.AREA_KILL_SQR_DISTANCE), drawn, 3);

        // The rivals stand 0.02 inside and 0.02 outside the line, one along x and one along y.
        var inside = f.Rival(4f + drawn - 0.02f, 4f);
        var outside = f.Rival(4f, 4f + drawn + 0.02f);
        f.Release();
        f.Hero.OnKillInAreaButtonClick();
        f.Game.Host.StepSeconds(1f);
        Assert.True(inside.isDied);
        Assert.False(outside.isDied);
    }
}
