/*
 * Exercises the hero's kill ability together with the HUD button that shows it. Each test builds
 * its own HeroFixture, places a frozen rival at a chosen distance, steps the host frame by frame
 * and clicks the button through its record. The checks pair the rule (canKill, isDied) with what
 * is drawn (mask fill, timer text, wobble, reach ring), so a change to either side shows up
 * against the other.
 */
using System.Numerics;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Presentation;
using LastWand.Game.Tests.Match;

namespace LastWand.Game.Tests.Presentation;

public sealed class ButtonGameUITests
{
    [Fact]
    public void TheKillButtonWaitsOutItsCooldownWithAShrinkingCoverAndTheLabelOne()
    {
        using var f = new HeroFixture(heroAt: new Vector2(2f, 2f));
        var rival = f.Rival(2.5f, 2f);
        rival.isFrozen = true;
        var record = f.Mode.gameUI!.killButton!;
        Assert.True(record.GameObject.ActiveSelf);
        Assert.Same(record, f.Hero.killButton);
        Assert.False(f.Mode.gameUI.multiKillButton!.GameObject.ActiveSelf);
        Assert.False(f.Mode.gameUI.teleportButton!.GameObject.ActiveSelf);

        f.State = GameState.PreActive;
        // The samples start on the first frame the hero can move, while the mask is still nearly
        // full. Thirty frames are half of the one-second cooldown, so the fill should end near 1 -
        // 30/60 = 0.5.
        Assert.True(f.Game.Host.StepUntil(() => f.Hero.canMove, 400));
        var fills = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            f.Game.Host.Step();
            fills.Add(record.mask!.FillAmount);
            Assert.Equal("1", record.timerText!.text);
        }
        // The rival stands half a unit away, well in reach, so only the running cooldown can spare
        // it. The same click kills it further down.
        record.button!.Click();
        Assert.False(rival.isDied);
        Assert.True(fills.First() > 0.9f && fills.Last() < 0.55f);
        // Sorting in descending order gives back the same list only if the fill never rises from
        // one frame to the next.
        Assert.Equal(fills.OrderByDescending(x => x), fills);

        Assert.True(f.Game.Host.StepUntil(() => f.Hero.canKill, 40));
        Assert.False(record.mask!.GameObject.ActiveSelf);
        Assert.False(record.timerText!.GameObject.ActiveSelf);
        record.button.Click();
        Assert.True(rival.isDied);
    }

    // The cooldown belongs to the ability, not to its button: the end screen hides the HUD, and a HUD may lack
    // the button, yet the ability comes back after one second all the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACooldownEndsAfterItsSecondWithTheHudHiddenOrWithoutAButton(bool withoutButton)
    {
        using var f = new HeroFixture(heroAt: new Vector2(2f, 2f));
        if (withoutButton) f.Hero.killButton = null;
        f.Hero.StartRoutine(f.Hero.ResetKillCooldown(1f));
        f.Mode.gameUI!.GameObject.SetActive(false);

        // Frames 55 and 65 bracket the one-second mark at frame 60, so a cooldown that ends early
        // fails here and a late one fails below.
        f.Game.Host.Step(55);
        Assert.False(f.Hero.canKill);
        Assert.True(f.Game.Host.StepUntil(() => f.Hero.canKill, 10));
    }

    // A kill with nobody in reach keeps the kill's rules (no cooldown, nobody dies) and still answers the press:
    // the button shakes, the ring flashes at the reach and the swish plays.
    [Theory]
    [InlineData(false, HeroSI.KILL_DISTANCE + 0.05f)]
    [InlineData(true, 2.3f)]
    public void AKillWithNobodyInReachShakesTheButtonFlashesTheReachAndSwishes(bool vip, float rivalDistance)
    {
        using var f = new HeroFixture(vip: vip, heroAt: new Vector2(3f, 3f));
        // The rival is offset along X alone, so the distance given is the exact gap: 0.05 past the
        // ordinary reach, or 2.3 for the area kill.
        var rival = f.Rival(3f + rivalDistance, 3f);
        rival.isFrozen = true;
        f.Release();
        var record = vip ? f.Mode.gameUI!.multiKillButton! : f.Mode.gameUI!.killButton!;
        f.State = GameState.Active;
        Assert.True(f.Game.Host.StepUntil(() => f.Hero.canKill, 400));

        record.button!.Click();
        f.Game.Host.Step();
        Assert.True(f.Hero.canKill);
        Assert.False(rival.isDied);
        Assert.True(record.missWobble!.IsPlaying);
        Assert.NotEqual(0f, record.Transform.LocalEulerAngles.Z);
        var ring = f.Hero.killAreaRing!;
        Assert.InRange(ring.ring!.color.a, 0.05f, KillAreaRing.REACH_ALPHA);
        var reach = vip ? MathF.Sqrt(VedivEdudizevGameMode.AREA_KILL_SQR_DISTANCE) : HeroSI.KILL_DISTANCE;
        // The ring's line lies at lineRadius in its own units, so scale times radius is the reach
        // in world units. The area kill's constant is a squared distance, hence the root.
        Assert.Equal(reach, ring.Transform.LocalScale.X * ring.lineRadius, 3);
        Assert.Contains(f.Game.Host.Plays, p => p.Clip?.Name == SoundBook.KILL_MISS);

        f.Game.Host.StepSeconds(0.5f);
        Assert.False(record.missWobble.IsPlaying);
        // The comparison is exact, so the wobble has to end by restoring the angle to zero, not
        // merely by coming close to it.
        Assert.Equal(0f, record.Transform.LocalEulerAngles.Z);
        Assert.Equal(0f, ring.ring.color.a);
    }
}
