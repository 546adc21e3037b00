/*
 * Drives the wand's ray frame by frame and checks what it reaches, what it does to a rival and
 * which effect objects it makes or removes. WandFixture supplies the hero, the wand and the match;
 * Aim sets the direction and deflection, and the wand answers when Match.Step runs a frame.
 * WandSwitch.currentSectionIndex picks the wand: 0 kills, 1 burns, 2 and 3 leave the rival without
 * a death cause. Tests that look at pooled effects or ice cubes put them on the match or the rival
 * before the hit.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Match.Weapons;
using LastWand.Game.Match;
using LastWand.Game.Pooling;

namespace LastWand.Game.Tests.Match.Weapons;

public class WandRayTests
{
    [Fact]
    public void HalfDeflectionReachesOneAndAHalfUnitsAndTheBeamTextureKeepsItsDensity()
    {
        using var t = new WandFixture();
        var near = t.Match.Rival(t.Tip + new Vector2(1.4f, 0f), "near");
        var far = t.Match.Rival(t.Tip + new Vector2(2f, 0.6f), "far");
        // Aiming straight up first lets the length be measured while both rivals lie off the ray.
        t.Aim(new Vector2(0f, 0.5f));
        t.Match.Step();

        var line = t.Wand.line!;
        Assert.True(t.Wand.isBeamCreated);
        Assert.Equal(1.5f, Vector3.Distance(line.GetPosition(0), line.GetPosition(1)), 3);
        var material = line.material!;
        // 1.5 units of beam show half a texture, one repeat per 3 units, so the image is cut to
        // the beam's length instead of being squeezed into it.
        Assert.Equal(0.5f, material.mainTextureScale.X, 3);
        var offset = material.mainTextureOffset.X;
        t.Match.Step();
        Assert.Equal(offset - t.Match.Game.World.Clock.DeltaTime * 8f, material.mainTextureOffset.X, 4);

        // Turned along +x at the same deflection: the rival at 1.4 is hit, the one at 2 units is not.
        t.Aim(new Vector2(0.5f, 0f));
        t.Match.Step();
        Assert.Equal(DeathCauses.Wand(0), near.deathCause);
        Assert.Equal("hero", near.deathKiller);
        // UNKNOWN is what a rival keeps while nothing has killed it, so here it means a miss.
        Assert.Equal(DeathCauses.UNKNOWN, far.deathCause);
    }

    [Fact]
    public void AWallBetweenTheTipAndARivalStopsTheRayThere()
    {
        using var t = new WandFixture();
        t.Match.Wall(t.Tip + new Vector2(1f, 0f), new Vector2(0.5f, 2f));
        var rival = t.Match.Rival(t.Tip + new Vector2(2f, 0f));
        t.Aim(new Vector2(1f, 0f));
        t.Match.Step(3);

        Assert.Equal(DeathCauses.UNKNOWN, rival.deathCause);
        var end = t.Wand.line!.GetPosition(1);
        // The wall is 0.5 wide and centred 1 unit from the tip, so its near face lies at 1 − 0.25
        // = 0.75.
        Assert.Equal(t.Tip.X + 0.75f, end.X, 3);
        Assert.Equal(end, t.Wand.curentWandEffectImpact!.Transform.Position);
    }

    [Theory]
    [InlineData(1, "wand-1")]
    [InlineData(2, null)]
    [InlineData(3, null)]
    public void TheSecondWandBurnsAndTheOthersFreeze(int wand, string? cause)
    {
        using var t = new WandFixture();
        t.Match.Match.iceCube = EffectTemplates.IceCube;
        t.Match.Match.objectPoolBurningEffects = new ObjectPoolSystem<GameObjectFX>(EffectTemplates.BurnEffect, 2);
        var rival = t.Match.Rival(t.Tip + new Vector2(1f, 0f));
        t.Match.WandSwitch.currentSectionIndex = wand;
        t.Aim(new Vector2(1f, 0f));
        t.Match.Step();

        if (cause != null)
        {
            Assert.Equal(cause, rival.deathCause);
            // Burning activates one of the pooled effects; the rest of the pool must stay
            // inactive.
            Assert.Single(t.Match.Match.objectPoolBurningEffects.pool, e => e.GameObject.ActiveSelf);
        }
        else
        {
            Assert.Equal(DeathCauses.UNKNOWN, rival.deathCause);
            Assert.DoesNotContain(t.Match.Match.objectPoolBurningEffects.pool, e => e.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void AFrozenRivalHitByTheKillingWandLosesItsIceCubeAndDies()
    {
        using var t = new WandFixture();
        t.Match.Match.objectPoolKillEffects = new ObjectPoolSystem<GameObjectFX>(EffectTemplates.BloodSplatter, 2);
        var rival = t.Match.Rival(t.Tip + new Vector2(1f, 0f));
        // The frozen state is put together by hand, flag and cube, so no freezing wand has to be
        // fired first.
        rival.isFrozen = true;
        rival.iceCube = GameObject.Instantiate(EffectTemplates.IceCube, rival.Transform).GetComponent<GameObjectFX>();
        var cube = rival.iceCube!;
        t.Aim(new Vector2(1f, 0f));
        t.Match.Step();

        Assert.Equal(DeathCauses.Wand(0), rival.deathCause);
        t.Release();
        var splash = Assert.Single(t.Match.Match.objectPoolKillEffects.pool, e => e.GameObject.ActiveSelf);
        Assert.Equal(rival.Transform.Position, splash.Transform.Position);
        t.Match.StepSeconds(1.1f);
        // The cube is destroyed for good, while the splash is only switched off and stays in its
        // pool for reuse.
        Assert.False(cube.Exists());
        Assert.False(splash.GameObject.ActiveSelf);
    }

    [Fact]
    public void SwitchingWandsWhileCastingReplacesTheBeamOnTheNextFrame()
    {
        using var t = new WandFixture();
        t.Aim(new Vector2(1f, 0f));
        t.Match.Step();
        var oldBeam = t.Wand.curentWandEffectBeam!;
        Assert.Same(GameArt.Get(WandArt.Beam(0)), t.Wand.line!.material!.mainTexture);

        t.Match.WandSwitch.currentSectionIndex = 2;
        // A beam belongs to the wand it was made for, so a switch destroys the object and builds
        // another; wandCreatedIndex tells which wand the present one was made for.
        t.Match.Step(2);
        Assert.False(oldBeam.Exists());
        Assert.Equal(2, t.Wand.wandCreatedIndex);
        Assert.Same(GameArt.Get(WandArt.Beam(2)), t.Wand.line!.material!.mainTexture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCastSoundIsMadeOnlyWithSoundsOn(bool sounds)
    {
        using var t = new WandFixture(sounds: sounds);
        t.Aim(new Vector2(1f, 0f));
        t.Match.Step();
        // With sounds off no sound object is made, and Exists() must answer false for it.
        Assert.Equal(sounds, t.Wand.curentWandEffectSound.Exists());
        Assert.Equal(sounds, t.Match.Played().Contains("wand.cast.0"));

        t.Release();
        t.Match.Step();
        Assert.False(t.Wand.isBeamCreated);
        Assert.Null(t.Wand.curentWandEffectBeam);
    }

    [Fact]
    public void OutsideTheActiveStateTheBeamGoesAndADeadHeroHidesTheWeapon()
    {
        using var t = new WandFixture();
        t.Aim(new Vector2(1f, 0f));
        t.Match.Step();
        Assert.True(t.Wand.isBeamCreated);

        t.Match.Controller.gameState = GameState.End;
        t.Match.Step();
        Assert.False(t.Wand.isBeamCreated);
        Assert.True(t.Wand.GameObject.ActiveSelf);

        // The state is still End here, so hiding the weapon does not depend on active play.
        t.Hero.isDied = true;
        t.Match.Step();
        Assert.False(t.Wand.weapon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheWeaponRestsForThreeSecondsThenPointsAlongTheAimOnEitherSide()
    {
        using var t = new WandFixture();
        var weapon = t.Wand.weapon!;
        t.Aim(new Vector2(0f, 1f));
        // The aim is held from the start, but the weapon takes it up only after 3 s: still resting
        // at 2.9, active at 3.1. Casting has no such wait; other tests see a beam after one frame.
        t.Match.StepSeconds(2.9f);
        Assert.False(weapon.isActive);
        t.Match.StepSeconds(0.2f);
        Assert.True(weapon.isActive);
        Assert.Equal(90f, weapon.weapon!.Transform.EulerAngles.Z, 2);
        Assert.Equal(WeaponStructureSI.HAND_OFFSET, weapon.weapon.Transform.LocalPosition.X, 4);

        t.Hero.isLookRight = false;
        t.Aim(new Vector2(-1f, 0f));
        t.Match.Step();
        Assert.Equal(-WeaponStructureSI.HAND_OFFSET, weapon.weapon.Transform.LocalPosition.X, 4);
        // Mirrored about y and pointing left: the tip lies left of the hand.
        Assert.True(t.Tip.X < weapon.weapon.Transform.Position.X);
    }
}
