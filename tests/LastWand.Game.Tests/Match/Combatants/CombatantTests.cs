/*
 * Tests what fighters do to each other: a rival's blow, freezing, damage and healing, the white
 * flash and the knockback. Each test builds its own MatchWorld, runs a host step before it acts,
 * and then calls the fighters' methods directly, so most results can be read at once. Where an
 * effect has to run out, StepSeconds moves the host on.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match;
using LastWand.Game.Pooling;

namespace LastWand.Game.Tests.Match.Combatants;

public class CombatantTests
{
    /// <summary>A fighter that counts its deaths instead of dying.</summary>
    private sealed class CountingFighter : PlayerSI
    {
        public int deaths;

        /// <summary>
        /// The base Die does not run, so the same fighter can go on being hit and healed after it
        /// reaches zero.
        /// </summary>
        public override void Die() => deaths++;
    }

    // Two rivals on their own in the top of the test map, far from both rings.
    private static (RivalSI A, RivalSI B) Pair(MatchWorld m, float distance)
    {
        var (a, b) = (m.Rivals[0], m.Rivals[1]);
        // A fighter put at y 17 has z 0.17, which the expected positions in these tests have to
        // include.
        MatchWorld.Put(a, 20f, 17f);
        MatchWorld.Put(b, 20f + distance, 17f);
        return (a, b);
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.01f, false)]
    public void ARivalKillsTheNearestPlayerWithinOneUnitAndStepsOntoIt(float distance, bool kills)
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.T.Host.Step();
        var (a, b) = Pair(m, distance);
        var pool = m.Match.objectPoolKillEffects!.pool;
        // Exactly one unit is still in reach. At 1.01 the attacker stays where it is and no effect
        // is shown.
        a.Kill();
        Assert.Equal(kills, b.isDied);
        Assert.Equal(kills ? b.Transform.Position : new Vector3(20f, 17f, 0.17f), a.Transform.Position);
        Assert.Equal(kills ? 1 : 0, pool.Count(e => e.GameObject.ActiveSelf));
        // A miss leaves no active splatter, and Single would throw on that.
        if (!kills) return;
        Assert.Equal(DeathCauses.RIVAL_BLOW, b.deathCause);
        var splatter = pool.Single(e => e.GameObject.ActiveSelf);
        Assert.Equal(b.Transform.Position + new Vector3(0f, 0.4f, 0f), splatter.Transform.Position);
        m.T.Host.StepSeconds(1.05f);
        Assert.False(splatter.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFrozenRivalNeverAttacksAndFreezesOnce()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.T.Host.Step();
        // Half a unit is well within reach, so only the freeze can hold the blow back.
        var (a, b) = Pair(m, 0.5f);
        a.ToFreeze();
        a.ToFreeze();
        a.Kill();
        Assert.False(b.isDied);
        Assert.Equal(0f, a.modelAnimator!.GetFloat(PlayerSI.RUN_MULTIPLIER_PARAMETER));
        // A second ToFreeze must not add another effect under the rival.
        Assert.Single(a.GetComponentsInChildren<GameObjectFX>());
        Assert.Contains(GameObjectFX.TRIGGER_0, a.iceCube!.GetComponent<LastWand.Engine.Animation.Animator>()!.TriggerHistory);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheExtraAbilitiesKeepRivalBlowsOffTheHero(bool vip)
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, vip: vip);
        m.T.Host.Step();
        var hero = m.Hero;
        var rival = m.Rivals[0];
        MatchWorld.Put(hero, 20f, 17f);
        MatchWorld.Put(rival, 20.5f, 17f);
        rival.Kill();
        // Without the abilities a blow takes 20 of 100 and the rival steps from 20.5 onto the hero
        // at 20. The knockback still starts from 20.5, the place the blow came from.
        Assert.Equal(vip ? 100f : 80f, hero.currentHp);
        Assert.Equal(vip ? 20.5f : 20f, rival.Transform.Position.X);
        if (!vip) Assert.Equal(new Vector3(20.5f, 17f, 0.17f), hero.knockbackInitiatorPosition);
    }

    [Fact]
    public void FiveBlowsKillAtExactlyZeroAndHealingStopsAtAHundred()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        var fighter = new GameObject("fighter").AddComponent<CountingFighter>();
        m.T.Host.Step();
        Assert.Equal((100f, 20f), (fighter.currentHp, fighter.damage));
        // Four blows of 20 leave 20 and the fifth lands on exactly 0, which already counts as a
        // death. Later, 50 more damage is held at 0, and 90 + 20 is held at 100.
        for (int i = 0; i < 4; i++) fighter.TakeDamage(20f, Vector3.Zero);
        Assert.Equal((20f, 0), (fighter.currentHp, fighter.deaths));
        fighter.TakeDamage(20f, Vector3.Zero);
        Assert.Equal((0f, 1), (fighter.currentHp, fighter.deaths));
        Assert.Equal(0f, fighter.healthBar!.bar!.FillAmount);
        fighter.TakeDamage(50f, Vector3.Zero);
        Assert.Equal(0f, fighter.currentHp);
        fighter.AddHp(90f);
        fighter.AddHp(20f);
        Assert.Equal(100f, fighter.currentHp);
        Assert.Equal(1f, fighter.healthBar.bar.FillAmount);
    }

    [Fact]
    public void AHitFlashesWhiteForATenthAfterTheLastHitAndTheBodyKeepsItsColour()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.T.Host.Step();
        var rival = m.Rivals[0];
        m.T.Host.Step();
        var skin = rival.skin!;
        // Taken before the first flash. The second flash starts while the body is white, and the
        // white must not be kept as the colour to go back to.
        var body = rival.originalMaterial;
        Assert.NotNull(body);
        rival.Flash();
        Assert.Same(m.Match.flashMaterial, skin.body!.material);
        Assert.Same(m.Match.flashMaterial, skin.hat!.material);
        Assert.NotSame(m.Match.flashMaterial, skin.shadow!.material);
        m.T.Host.StepSeconds(0.05f);
        rival.Flash();
        // Now 0.13 seconds after the first hit but 0.08 after the second, so the body is still
        // white: the second hit restarts the tenth. The next 0.05 brings it to 0.13 and ends the
        // flash.
        m.T.Host.StepSeconds(0.08f);
        Assert.Same(m.Match.flashMaterial, skin.body.material);
        m.T.Host.StepSeconds(0.05f);
        Assert.Same(body, skin.body.material);
        Assert.Same(m.Match.spriteDefaultMaterial, skin.eye!.material);
        Assert.Null(rival.flashRoutine);
    }

    [Fact]
    public void AKnockbackPushesAwayFromTheBlowAndOneFromOwnPositionOnlyCountsDown()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.T.Host.Step();
        var fighter = m.Rivals[0];
        MatchWorld.Put(fighter, 20f, 17f);
        fighter.HitFx(new Vector3(19f, 17f, 0.17f));
        fighter.KnockbackEffect();
        // The blow comes from x 19, so the push goes towards higher x, at 2 units a second for one
        // frame of 1/60.
        Assert.Equal(20f + 2f / 60f, fighter.Transform.Position.X, 4);
        var at = fighter.Transform.Position;
        // A blow from the fighter's own position has no direction, so there is nothing to push
        // along.
        fighter.HitFx(at);
        fighter.KnockbackEffect();
        Assert.Equal(at, fighter.Transform.Position);
        // The second HitFx set the count back to 0.2. Had it run on from the first, two frames
        // would be gone instead of one.
        Assert.Equal(0.2f - 1f / 60f, fighter.knockbackCount, 4);
    }
}
