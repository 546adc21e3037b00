/*
 * Checks the ring-shaped switch that turns a stick's direction into a section, fires it on release
 * and then locks for a cooldown. SwitchFixture builds the switch with its sections and a hand
 * whose direction stands in for the player's thumb; each change of direction needs a host step
 * before the switch sees it. With a timer, a start delay of three seconds comes before the first
 * countdown, and the waits in the tests add up to that delay plus the timer.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;
using Xunit;

namespace LastWand.Game.Tests.Presentation;

public sealed class SwitchJoystickButtonTests
{
    /// <summary>
    /// The expected sections match rounding angle / section width - 0.5 to the nearest whole
    /// number, with halves going to the even one. With four sections 90° gives 0.5 and so 0, 180°
    /// gives 1.5 and so 2, and 270° gives 2.5 and so 2.
    /// </summary>
    public static TheoryData<int, float, float, int> Directions => new()
    {
        // sections, x, y, selected
        { 4, 1f, 1f, 0 },     // 45°
        { 4, -1f, 1f, 1 },    // 135°
        { 4, 0f, 1f, 0 },     // exactly 90°: a border, to the even neighbour
        { 4, -1f, 0f, 2 },    // exactly 180°
        { 4, 1f, 0f, 0 },     // exactly 0°
        { 4, 0f, -1f, 2 },    // exactly 270°: between 2 and 3
        { 4, 0.3f, -0.01f, 3 }, // just under 360°
        { 3, 0.9848f, -0.1736f, 2 }, // 350°
        { 3, 0.2f, 0.02f, 0 },
        { 1, -0.5f, -0.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void TheStickDirectionSelectsTheSectionItPointsInto(int sections, float x, float y, int expected)
    {
        using var t = new GameTestWorld();
        var f = new SwitchFixture(sections, world: t);
        f.Hand.direction = new Vector2(x, y);
        t.Host.Step();
        Assert.Equal(expected, f.Switch.currentSectionIndex);
        // The angle has to stay within one turn and below 360, or it would point past the last
        // section.
        Assert.InRange(f.Switch.currentAngle, 0f, 359.9999f);
    }

    [Fact]
    public void OnlyTheSelectedSectionTakesTheSelectedLook()
    {
        using var t = new GameTestWorld();
        var f = new SwitchFixture(4, world: t);
        // 100° lies between 90° and 180°, so section 1 is selected.
        f.Hand.direction = SwitchFixture.At(100f);
        t.Host.Step();

        var selected = f.All[1];
        Assert.Equal(SwitchFixture.BG * 1.15f, selected.bgRectTransform!.sizeDelta.X, 3);
        Assert.Equal(SwitchFixture.ICON * 1.4f, selected.iconRectTransform!.sizeDelta.X, 3);
        // The icon sits in the middle of its sector (45° into it), pushed out to 0.7 × icon size × 1.8.
        var expected = SwitchFixture.At(45f) * (0.7f * SwitchFixture.ICON * 1.8f);
        // The offset is measured in the section's own turned frame, so the middle is at 45° for
        // each section, not at 135° for this one.
        Assert.Equal(expected.X, selected.iconRectTransform.anchoredPosition.X, 2);
        Assert.Equal(expected.Y, selected.iconRectTransform.anchoredPosition.Y, 2);
        foreach (var other in new[] { f.All[0], f.All[2], f.All[3] })
        {
            Assert.Equal(SwitchFixture.BG, other.bgRectTransform!.sizeDelta.X, 3);
            Assert.Equal(SwitchFixture.ICON, other.iconRectTransform!.sizeDelta.X, 3);
            // An unselected icon sits at 0.7 of its size from the centre, without the further push
            // of 1.8.
            Assert.Equal(0.7f * SwitchFixture.ICON, other.iconRectTransform.anchoredPosition.Length(), 2);
        }
    }

    [Fact]
    public void SectionsAreLaidOutCounterClockwiseWithUprightIcons()
    {
        using var t = new GameTestWorld();
        var f = new SwitchFixture(4, world: t);
        for (var i = 0; i < 4; i++)
        {
            var s = f.All[i];
            Assert.Equal(0.25f, s.bgImage!.FillAmount, 4);
            Assert.Equal(45f, s.halfOfAngleBetweenSections, 4);
            // Each section is turned by 90° times its index, and positive angles run
            // counterclockwise.
            Assert.Equal(90f * i, s.Transform.EulerAngles.Z, 2);
            // The icon has to undo its section's turn; the remainder makes a full turn of 360°
            // count as upright.
            Assert.Equal(0f, s.iconRectTransform!.Transform.EulerAngles.Z % 360f, 2);
        }
    }

    [Fact]
    public void ASwitchWithoutATimerStartsOnSectionZeroAndKeepsItsSelectionAfterRelease()
    {
        using var t = new GameTestWorld();
        var f = new SwitchFixture(3, world: t);
        // No step has run yet, so a switch without a timer must be ready as soon as it is built.
        Assert.True(f.Switch.canBePressed);
        Assert.Equal(0, f.Switch.currentSectionIndex);
        Assert.Equal(SwitchFixture.BG * 1.15f, f.All[0].bgRectTransform!.sizeDelta.X, 3);

        // With three sections of 120°, 200° falls in section 1.
        f.Hand.direction = SwitchFixture.At(200f);
        t.Host.Step();
        f.Hand.direction = Vector2.Zero;
        t.Host.Step(5);
        Assert.Equal(1, f.Switch.currentSectionIndex);
        // Without a timer, letting go only keeps the selection and does not raise the click flag.
        Assert.False(f.Switch.hasBeenClicked);
        Assert.True(f.Switch.canBePressed);
    }

    [Fact]
    public void ATimerSwitchShowsItsFullSecondsDuringTheStartDelayThenCountsDownInWholeSeconds()
    {
        using var t = new GameTestWorld();
        var f = new SwitchFixture(4, timerSeconds: 15f, world: t);
        Assert.False(f.Switch.canBePressed);
        Assert.Equal("15", f.Switch.timerText!.text);

        t.Host.StepSeconds(2.9f);
        Assert.Equal("15", f.Switch.timerText.text);
        Assert.False(f.Switch.canBePressed);

        // This passes the three second delay. Seconds are shown rounded up: 3.6 s in, 14.4 are
        // left and the text is still 15; a second later 13.4 are left and it reads 14.
        t.Host.StepSeconds(0.2f);
        Assert.Equal("15", f.Switch.timerText.text);
        t.Host.StepSeconds(0.5f);
        Assert.Equal("15", f.Switch.timerText.text);
        Assert.InRange(f.Switch.timerMask!.FillAmount, 0.9f, 1f);
        t.Host.StepSeconds(1f);
        Assert.Equal("14", f.Switch.timerText.text);

        // Brings the total to 18.6 s, past the 3 s delay and the 15 s timer, so the switch is
        // ready and its timer display is gone.
        t.Host.StepSeconds(14f);
        Assert.True(f.Switch.canBePressed);
        Assert.False(f.Switch.timerText.GameObject.ActiveSelf);
        Assert.False(f.Switch.timerMask.GameObject.ActiveSelf);
    }

    [Fact]
    public void ReleaseFiresTheSelectedSectionLocksTheStickAndUnlocksAfterTheCooldown()
    {
        using var t = new GameTestWorld();
        var f = new SwitchFixture(4, timerSeconds: 2f, world: t);
        // Three seconds of delay and two of timer have to pass before the stick can be used.
        t.Host.StepSeconds(5.1f);
        Assert.True(f.Switch.canBePressed);

        f.Hand.direction = SwitchFixture.At(190f);
        t.Host.Step();
        Assert.Equal(2, f.Switch.currentSectionIndex);
        Assert.False(f.Switch.hasBeenClicked);

        // A direction of zero is the release, and it fires the section selected in the step
        // before.
        f.Hand.direction = Vector2.Zero;
        t.Host.Step();
        Assert.True(f.Switch.hasBeenClicked);
        Assert.Equal(2, f.Switch.currentSectionIndex);
        Assert.False(f.Switch.canBePressed);
        Assert.False(f.Stick.IsEnabled);
        // Once fired, no section keeps the enlarged look, though currentSectionIndex still holds
        // the choice for the consumer.
        Assert.All(f.All, s => Assert.Equal(SwitchFixture.BG, s.bgRectTransform!.sizeDelta.X, 3));
        t.Host.Step();
        Assert.True(f.Switch.timerText!.GameObject.ActiveSelf);
        Assert.Equal("2", f.Switch.timerText.text);

        // The stick cannot select anything while locked.
        f.Hand.direction = SwitchFixture.At(10f);
        // 10° would select section 0 on a free stick, so a selection still at 2 proves the lock.
        t.Host.StepSeconds(1f);
        Assert.Equal(2, f.Switch.currentSectionIndex);

        // The consumer takes the selection; after the cooldown the stick works again.
        f.Switch.HandBackSelection();
        // The stick is let go before the lock ends, so that no new direction is waiting when it
        // opens.
        f.Hand.direction = Vector2.Zero;
        t.Host.StepSeconds(1.1f);
        Assert.True(f.Switch.canBePressed);
        Assert.True(f.Stick.IsEnabled);
        t.Host.Step(3);
        // The handed back selection must not fire again in the steps after unlocking.
        Assert.False(f.Switch.hasBeenClicked);
    }

    [Fact]
    public void ASelectionTheConsumerLeftAloneFiresAgainWhenTheCooldownEnds()
    {
        using var t = new GameTestWorld();
        var f = new SwitchFixture(4, timerSeconds: 1f, world: t);
        t.Host.StepSeconds(4.1f);
        f.Hand.direction = SwitchFixture.At(300f);
        t.Host.Step();
        f.Hand.direction = Vector2.Zero;
        t.Host.Step();
        Assert.True(f.Switch.hasBeenClicked);

        // Clears only the flag and leaves currentSectionIndex at 3, unlike HandBackSelection, so
        // the end of the cooldown finds a section to fire with the stick at rest.
        f.Switch.hasBeenClicked = false;
        t.Host.StepSeconds(1.1f);
        Assert.True(f.Switch.hasBeenClicked);
        Assert.Equal(3, f.Switch.currentSectionIndex);
    }

    [Fact]
    public void ATimerSwitchReleasedWithoutHavingBeenMovedDoesNotFire()
    {
        using var t = new GameTestWorld();
        var f = new SwitchFixture(4, timerSeconds: 1f, world: t);
        t.Host.StepSeconds(5f);
        Assert.True(f.Switch.canBePressed);
        // The timer has run out and the stick is at rest, but with no section chosen there is
        // nothing to fire.
        Assert.Equal(SwitchJoystickButton.NO_SECTION, f.Switch.currentSectionIndex);
        Assert.False(f.Switch.hasBeenClicked);
    }

    [Fact]
    public void TheCooldownWaitsWhileTheMatchIsWaiting()
    {
        using var t = new GameTestWorld();
        // With a controller in the world the switch follows its gameState, and it is left in its
        // starting state for now.
        var controller = new GameObject("GameController").AddComponent<GameController>();
        var f = new SwitchFixture(4, timerSeconds: 1f, world: t);
        t.Host.StepSeconds(10f);
        // Ten seconds would cover the delay and the timer more than twice over, so the clock
        // cannot have started.
        Assert.False(f.Switch.canBePressed);
        Assert.Equal("", f.Switch.timerText!.text);

        controller.gameState = GameState.PreActive;
        t.Host.Step();
        Assert.Equal("1", f.Switch.timerText.text);
        // Delay and timer together take 4 s from PreActive on: at 3.9 s the switch is still
        // locked, and 0.2 s later it is open.
        t.Host.StepSeconds(3.9f);
        Assert.False(f.Switch.canBePressed);
        t.Host.StepSeconds(0.2f);
        Assert.True(f.Switch.canBePressed);
    }

    [Theory]
    [InlineData(false, 3, 120f)]
    [InlineData(true, 4, 90f)]
    public void SectionsMarkedForTheExtraAbilitiesJoinTheRingOnlyWhenTheyAreOn(bool vip, int count, float angle)
    {
        using var t = new GameTestWorld();
        // The fixture places the extra section after the three plain ones, so it is All[3] whether
        // or not it joins the ring.
        var f = new SwitchFixture(3, vipSections: 1, vip: vip, world: t);
        Assert.Equal(count, f.Switch.numberOfSections);
        Assert.Equal(count, f.Switch.sections.Count);
        Assert.Equal(angle, f.Switch.angleBetweenSegments, 4);
        Assert.Equal(vip, f.All[3].GameObject.ActiveSelf);
        Assert.Equal(1f / count, f.All[0].bgImage!.FillAmount, 4);

        // 350° falls in the last section either way: index 2 with sections of 120°, index 3 with
        // sections of 90°.
        f.Hand.direction = SwitchFixture.At(350f);
        t.Host.Step();
        Assert.Equal(count - 1, f.Switch.currentSectionIndex);
    }

    [Fact]
    public void ASwitchWithoutSectionsStaysOffAndHandsOutNoSection()
    {
        using var t = new GameTestWorld();
        // The single section is meant for the extra abilities, which are off, so the ring ends up
        // empty. The switch has to cope without a section width, stay locked and log a warning
        // that names the joystick.
        var f = new SwitchFixture(0, vipSections: 1, vip: false, world: t);
        f.Hand.direction = SwitchFixture.At(45f);
        t.Host.Step(3);
        Assert.False(f.Switch.canBePressed);
        Assert.Equal(SwitchJoystickButton.NO_SECTION, f.Switch.currentSectionIndex);
        Assert.Contains(t.Log.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains("floorJoystick"));
    }
}
