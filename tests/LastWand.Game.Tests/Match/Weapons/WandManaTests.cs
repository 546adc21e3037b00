/*
 * Checks how casting drains the wand's mana, how a pause and a refill follow, and when the wand
 * may cast again. Tests either hold the aim and let frames run, or write the mana, the canCast
 * flag and the pause timer directly to start in the middle of a dry spell. Times are chosen just
 * before and just after a threshold, so a changed rate or delay fails here.
 */
using System.Numerics;

namespace LastWand.Game.Tests.Match.Weapons;

public class WandManaTests
{
    [Fact]
    public void Five_seconds_of_casting_empty_the_bar_and_the_wand_works_again_after_the_pause_and_15_mana()
    {
        using var t = new WandFixture();
        t.Aim(new Vector2(1f, 0f));
        // A full bar of 100 lasts 5 s, a drain of 20 per second, so about 2 mana is left after 4.9
        // s.
        t.Match.StepSeconds(4.9f);
        Assert.True(t.Wand.canCast);
        Assert.True(t.Wand.isBeamCreated);
        Assert.True(t.Match.StepUntil(() => !t.Wand.canCast, 20));
        Assert.Equal(0f, t.Wand.currentManaCapacity);
        // The beam is removed a frame after canCast drops, hence the extra step.
        t.Match.Step();
        Assert.False(t.Wand.isBeamCreated);

        // Still held: the dry wand waits out the 2 s pause, then refills to just over 15 in about 2.1 s.
        t.Match.StepSeconds(4f);
        Assert.False(t.Wand.canCast);
        Assert.True(t.Match.StepUntil(() => t.Wand.canCast, 20));
        // The narrow range shows that casting resumes on the first frames above 15, not at some
        // later level.
        Assert.InRange(t.Wand.currentManaCapacity, 15f, 15.2f);
        t.Match.Step();
        Assert.True(t.Wand.isBeamCreated);
    }

    [Fact]
    public void Refilling_starts_two_seconds_after_the_ray_stops_and_casting_waits_for_more_than_15()
    {
        using var t = new WandFixture();
        t.Wand.currentManaCapacity = 10f;
        t.Wand.canCast = false;
        t.Wand.currentManaTimerDelay = 2f;
        t.Match.StepSeconds(1.95f);
        Assert.Equal(10f, t.Wand.currentManaCapacity);
        t.Match.StepSeconds(0.2f);
        Assert.True(t.Wand.currentManaCapacity > 10f);
        // About 0.65 s of refilling at roughly 7 per second brings 10 to about 14.6, still short
        // of 15.
        t.Match.StepSeconds(0.5f);
        Assert.False(t.Wand.canCast);
        Assert.True(t.Match.StepUntil(() => t.Wand.canCast, 60));
        Assert.True(t.Wand.currentManaCapacity > 15f);
    }

    [Fact]
    public void A_mana_pickup_during_a_dry_spell_fills_the_bar_but_the_wand_waits_for_a_refill_frame()
    {
        using var t = new WandFixture();
        t.Wand.currentManaCapacity = 0f;
        t.Wand.canCast = false;
        t.Wand.currentManaTimerDelay = 2f;
        // The pickup leaves canCast alone: 20 is already above 15, but the flag is raised by
        // refilling, which starts once the 2 s pause is over.
        t.Wand.AddMana(20f);
        Assert.Equal(20f, t.Wand.currentManaCapacity);
        Assert.Equal(0.2f, t.Match.UI.manaBar?.bar?.FillAmount ?? 0.2f, 3);
        t.Aim(new Vector2(1f, 0f));
        t.Match.StepSeconds(1.9f);
        Assert.False(t.Wand.canCast);
        Assert.False(t.Wand.isBeamCreated);
        t.Match.StepSeconds(0.2f);
        Assert.True(t.Wand.canCast);

        // The sum is capped at the bar's 100 rather than reaching 520.
        t.Wand.AddMana(500f);
        Assert.Equal(100f, t.Wand.currentManaCapacity);
    }

    [Fact]
    public void With_the_extra_abilities_the_mana_never_changes_and_the_wand_never_stops()
    {
        using var t = new WandFixture(vip: true);
        t.Aim(new Vector2(1f, 0f));
        t.Match.StepSeconds(8f);
        Assert.Equal(100f, t.Wand.currentManaCapacity);
        Assert.True(t.Wand.isBeamCreated);
    }
}
