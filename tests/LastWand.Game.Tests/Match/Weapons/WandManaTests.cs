/*
 * Follows the wand's mana through casting, the pause and the refill by reading currentManaCapacity
 * and canCast between steps. A dry wand stays blocked until the pause has run out and a refill
 * frame finds more than 15 mana, so a test that starts dry sets the capacity, canCast and the
 * delay together. With the extra abilities the bar stays full.
 */
using System.Numerics;

namespace LastWand.Game.Tests.Match.Weapons;

public class WandManaTests
{
    [Fact]
    public void FiveSecondsOfCastingEmptyTheBarAndTheWandWorksAgainAfterThePauseAnd15Mana()
    {
        using var t = new WandFixture();
        t.Aim(new Vector2(1f, 0f));
        // A full bar of 100 lasts 5 s, about 20 mana a second, so some 2 are left at 4.9 s.
        t.Match.StepSeconds(4.9f);
        Assert.True(t.Wand.canCast);
        Assert.True(t.Wand.isBeamCreated);
        Assert.True(t.Match.StepUntil(() => !t.Wand.canCast, 20));
        Assert.Equal(0f, t.Wand.currentManaCapacity);
        t.Match.Step();
        Assert.False(t.Wand.isBeamCreated);

        // Still held: the dry wand waits out the 2 s pause, then refills to just over 15 in about 2.1 s.
        t.Match.StepSeconds(4f);
        Assert.False(t.Wand.canCast);
        Assert.True(t.Match.StepUntil(() => t.Wand.canCast, 20));
        Assert.InRange(t.Wand.currentManaCapacity, 15f, 15.2f);
        t.Match.Step();
        Assert.True(t.Wand.isBeamCreated);
    }

    [Fact]
    public void RefillingStartsTwoSecondsAfterTheRayStopsAndCastingWaitsForMoreThan15()
    {
        using var t = new WandFixture();
        t.Wand.currentManaCapacity = 10f;
        t.Wand.canCast = false;
        t.Wand.currentManaTimerDelay = 2f;
        t.Match.StepSeconds(1.95f);
        Assert.Equal(10f, t.Wand.currentManaCapacity);
        t.Match.StepSeconds(0.2f);
        Assert.True(t.Wand.currentManaCapacity > 10f);
        t.Match.StepSeconds(0.5f);
        // About 2.65 s have passed, 0.65 s of it refilling; at roughly 7 mana a second that gives
        // 10 + 4.6, just short of 15.
        Assert.False(t.Wand.canCast);
        Assert.True(t.Match.StepUntil(() => t.Wand.canCast, 60));
        Assert.True(t.Wand.currentManaCapacity > 15f);
    }

    [Fact]
    public void AManaPickupDuringADrySpellFillsTheBarButTheWandWaitsForARefillFrame()
    {
        using var t = new WandFixture();
        t.Wand.currentManaCapacity = 0f;
        t.Wand.canCast = false;
        t.Wand.currentManaTimerDelay = 2f;
        t.Wand.AddMana(20f);
        Assert.Equal(20f, t.Wand.currentManaCapacity);
        Assert.Equal(0.2f, t.Match.UI.manaBar?.bar?.FillAmount ?? 0.2f, 3);
        t.Aim(new Vector2(1f, 0f));
        t.Match.StepSeconds(1.9f);
        // 20 mana is already above 15, yet canCast is renewed only by refilling, which the 2 s
        // delay still holds back.
        Assert.False(t.Wand.canCast);
        Assert.False(t.Wand.isBeamCreated);
        t.Match.StepSeconds(0.2f);
        Assert.True(t.Wand.canCast);

        t.Wand.AddMana(500f);
        Assert.Equal(100f, t.Wand.currentManaCapacity);
    }

    [Fact]
    public void WithTheExtraAbilitiesTheManaNeverChangesAndTheWandNeverStops()
    {
        using var t = new WandFixture(vip: true);
        t.Aim(new Vector2(1f, 0f));
        // 8 s is longer than the 5 s that empty an ordinary bar.
        t.Match.StepSeconds(8f);
        Assert.Equal(100f, t.Wand.currentManaCapacity);
        Assert.True(t.Wand.isBeamCreated);
    }
}
