/*
 * Exercises the floor hazards through FloorFixture, from the release of the floor switch to the
 * end of the fade. A test sets the switch with Fire, moves the simulated match on by frames or
 * seconds, and then reads the controller's flags, the overlay colour, the body list and the effect
 * pools. Nothing advances between steps, so the order of Fire, Step and the assertions is part of
 * what is tested. Several checks depend on a one-frame lag between the floor turning deadly and
 * its results showing, which is why an extra Step stands before them.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Match.Floor;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Match.Floor;

public class FloorHazardTests
{
    [Fact]
    public void AReleaseOutsideTheActiveStateWaitsForIt()
    {
        using var t = new FloorFixture();
        t.Match.Controller.gameState = GameState.PreActive;
        t.Fire(1);
        t.Match.Step(30);
        Assert.False(t.Floor.isFloorRunning);
        // The release stays pending through 30 frames of PreActive, because the controller has
        // neither started a hazard nor cleared the flag.
        Assert.True(t.Match.FloorSwitch.hasBeenClicked);

        t.Match.Controller.gameState = GameState.Active;
        t.Match.Step();
        Assert.True(t.Floor.isFloorRunning);
        Assert.Equal(1, t.Floor.floorIndex);
        // Starting the hazard uses up the release: flag and section are reset in the same frame,
        // so one click cannot start a second hazard.
        Assert.False(t.Match.FloorSwitch.hasBeenClicked);
        Assert.Equal(SwitchJoystickButton.NO_SECTION, t.Match.FloorSwitch.currentSectionIndex);
    }

    [Fact]
    public void AReleaseDuringAHazardStartsTheNextOneRightAfterIt()
    {
        using var t = new FloorFixture();
        t.Fire(0);
        t.Match.Step(60);
        t.Fire(3);
        // Two seconds into an eight-second hazard, kind 0 still runs and the release for kind 3 is
        // still waiting.
        t.Match.Step(60);
        Assert.Equal(0, t.Floor.floorIndex);
        Assert.True(t.Match.FloorSwitch.hasBeenClicked);

        Assert.True(t.Match.StepUntil(() => !t.Floor.isFloorRunning, 600));
        // Two frames are the longest gap allowed, so a queued release needs no second click and no
        // pause.
        Assert.True(t.Match.StepUntil(() => t.Floor.isFloorRunning, 2));
        Assert.Equal(3, t.Floor.floorIndex);
        Assert.Same(t.Floor.floorTextures[3], t.Floor.floorSpriteRenderer!.sprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AHazardWarnsForThreeSecondsIsDeadlyForFiveAndFadesBack(int kind)
    {
        using var t = new FloorFixture();
        var overlay = t.Floor.floorSpriteRenderer!;
        Assert.False(overlay.enabled);
        t.Fire(kind);
        t.Match.Step();
        Assert.True(overlay.enabled);
        Assert.Same(t.Floor.floorTextures[kind], overlay.sprite);
        Assert.False(t.Floor.isFloorActive);

        // The surface shows the kind's floor over every unsafe node, at the overlay's fade.
        t.Match.StepSeconds(1.5f);
        // Halfway through the three-second warning the fade is near 0.5; the margin absorbs frame
        // steps and the truncation to eight bits.
        Assert.InRange(overlay.color.a, 0.45f, 0.55f);
        var strips = t.Overlay.Strips;
        Assert.NotEmpty(strips);
        Assert.All(strips, s => Assert.True(s.enabled));
        Assert.All(strips, s => Assert.Same(GameArt.Get(FloorArt.BY_KIND[kind]), s.material!.mainTexture));
        Assert.Equal(overlay.color.a, strips[0].startColor.a);

        // Works back to the moment of the release: the 1.5 seconds just stepped, plus the single
        // frame stepped right after Fire.
        var start = t.Match.Game.World.Clock.GameTime - 1.5f - t.Match.Game.Host.FrameTime;
        Assert.True(t.Match.StepUntil(() => t.Floor.isFloorActive, 120));
        Assert.Equal(3f, t.Match.Game.World.Clock.GameTime - start, 1);
        Assert.True(overlay.color.a > 0.99f);

        // About 6.5 seconds after the release the overlay is already fading while the floor still
        // counts as active.
        t.Match.StepSeconds(3.5f);
        Assert.True(t.Floor.isFloorActive);
        Assert.InRange(overlay.color.a, 0.01f, 0.99f);
        Assert.True(t.Match.StepUntil(() => !t.Floor.isFloorActive, 120));
        // Three seconds of warning and five deadly ones make eight, compared to one decimal.
        Assert.Equal(8f, t.Match.Game.World.Clock.GameTime - start, 1);
        Assert.False(t.Floor.isFloorRunning);
        Assert.False(overlay.enabled);
        // The strips are checked one step later than the overlay, as they follow its state.
        t.Match.Step();
        Assert.All(strips, s => Assert.False(s.enabled));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 127)]
    [InlineData(0.999f, 254)]
    [InlineData(1.4f, 255)]
    [InlineData(-1f, 0)]
    public void TheFadeTruncatesEachChannelToEightBits(float t, int alpha)
    {
        // Channels are cut, not rounded: 0.999 × 255 is 254.7 and gives 254, and 0.5 gives 127.
        // Values of t outside 0 to 1 are clamped, so 1.4 gives 255 and -1 gives 0.
        var color = FloorControllerSI.FadeColor(new Color32(255, 255, 255, 0), new Color32(255, 255, 255, 255), t);
        Assert.Equal(alpha / 255f, color.a, 5);
        Assert.Equal(1f, color.r);
    }

    [Theory]
    [InlineData(4, false, true, 5)]
    [InlineData(5, false, false, 5)]
    [InlineData(0, true, false, 0)]
    public void TheFirstFiveHazardsWithoutTheExtraAbilitiesShowTheHint(int before, bool vip, bool shown, int after)
    {
        using var t = new FloorFixture(vip, floorHints: before);
        var arrows = t.Floor.floorArrowHintsSection!;
        Assert.Single(arrows.Transform.Children);
        t.Fire(0);
        t.Match.Step();

        // The default of -1 tells a stored 0 from a missing key. A count of 4 shows the hint and
        // becomes 5; at 5, or with the extra abilities on, the count stays put.
        Assert.Equal(after, t.Match.Settings.GetInt(OPN.VedivEdudizevFloorHintNumberOfImpressions, -1));
        Assert.Equal(shown, t.Match.Game.World.FindAll<MainHint>().Count > 0);
        Assert.Equal(shown, arrows.ActiveSelf);
        Assert.Equal(shown, t.Match.Played().Contains(SoundBook.ALERT));
        var arrow = arrows.Transform.Children[0];
        // Depth is a hundredth of the height, so an arrow at y 2 would lie at z 0.02.
        Assert.Equal(arrow.Position.Y * 0.01f, arrow.Position.Z, 5);

        t.Match.StepUntil(() => !t.Floor.isFloorRunning, 600);
        Assert.False(arrows.ActiveSelf);
    }

    [Fact]
    public void ARivalOnASafeNodeSurvivesAndOneOffItDiesInTheFirstDeadlyFrame()
    {
        using var t = new FloorFixture();
        var safe = t.StandingRival(FloorFixture.SAFE);
        var stranded = t.StandingRival(FloorFixture.UNSAFE);
        t.Fire(2);
        Assert.True(t.Match.StepUntil(() => t.Floor.isFloorActive, 400));
        // The frame that makes the floor active leaves the rival alive; the death shows after the
        // next step.
        Assert.False(stranded.isDied);
        t.Match.Step();
        Assert.True(stranded.isDied);
        Assert.Equal(DeathCauses.Floor(2), stranded.deathCause);

        t.Match.StepUntil(() => !t.Floor.isFloorRunning, 600);
        Assert.False(safe.isDied);
    }

    [Fact]
    public void TheFloorIsDeadlyForTheWholeFadeOut()
    {
        using var t = new FloorFixture();
        var rival = t.StandingRival(FloorFixture.SAFE);
        t.Fire(0);
        // Both conditions are needed, since the overlay is just as faint at the start of the
        // warning, when the floor is not yet active.
        Assert.True(t.Match.StepUntil(() => t.Floor.isFloorActive && t.Floor.floorSpriteRenderer!.color.a < 0.1f, 600));
        Assert.False(rival.isDied);
        // The rival is frozen, so it is put on the open floor by hand in the last moments of the
        // fade.
        rival.Transform.Position = new Vector3(FloorFixture.UNSAFE, 0f);
        t.Match.Step();
        Assert.True(rival.isDied);
    }

    [Fact]
    public void BodiesOffTheSafeNodesSinkOnceAndABodyOffTheGridSinksWithoutACrash()
    {
        using var t = new FloorFixture();
        var onSafe = t.Body(FloorFixture.SAFE);
        var onFloor = t.Body(FloorFixture.UNSAFE);
        var offGrid = t.Body(new Vector2(-4f, -3f));
        // This body lies at node (4, 1), off the island, but its object is destroyed before the
        // hazard, and its entry is expected to stay in the list.
        var gone = t.Body(new Vector2(2f, 0.5f));
        Behaviour.Destroy(gone.GameObject);
        t.Match.Step();
        var bodies = t.Match.Match.deadBodies;

        t.Fire(0);
        Assert.True(t.Match.StepUntil(() => t.Floor.isFloorActive, 400));
        // The two sinking bodies have left the list by the time the floor is seen active, without
        // a further step.
        Assert.Equal(new[] { onSafe.GameObject, gone.GameObject }, bodies);
        // One splash for the bodies the floor swallows.
        Assert.Single(t.Match.Played(), n => n == SoundBook.FLOOR_LAVA);
        // The body sinking in view leaves one floor effect; the one off the grid is out of view.
        t.Match.Step();
        Assert.Equal(1, t.Floor.spawned);
        Assert.Equal(new Vector3(FloorFixture.UNSAFE, 0.01f), t.Floor.objectPoolLavaEffects!.pool[0].Transform.Position);

        t.Match.StepUntil(() => !t.Floor.isFloorRunning, 600);
        t.Fire(1);
        Assert.True(t.Match.StepUntil(() => t.Floor.isFloorActive, 400));
        // The second hazard shows that a body on a safe node also outlasts a later deadly phase.
        t.Match.StepSeconds(2.1f);
        Assert.True(onSafe.Exists());
        Assert.Contains(onSafe.GameObject, bodies);
    }

    [Fact]
    public void OneHundredAndTwentyDeathsInViewShowExactlyOneHundredEffectsForThreeSeconds()
    {
        using var t = new FloorFixture();
        var witness = t.Match.Rival(new Vector2(4f, 1f));
        t.Fire(3);
        Assert.True(t.Match.StepUntil(() => t.Floor.isFloorActive, 400));
        var pool = t.Floor.objectPoolAcidBubbleEffects!;
        // Calling DieFX directly stands in for 120 separate deaths, split over two frames: 60 fit
        // under the cap, then 40 more, and the last 20 get no effect.
        for (int i = 0; i < 60; i++) witness.DieFX(new Vector2(4f, 1f));
        t.Match.Step();
        for (int i = 0; i < 60; i++) witness.DieFX(new Vector2(4f, 1f));
        t.Match.Step(3);

        Assert.Equal(100, pool.pool.Count(e => e.GameObject.ActiveSelf));
        Assert.Equal(100, pool.pool.Count);
        Assert.True(t.Floor.stopper);
        // The surplus positions are dropped rather than kept for later, and the pool has not grown
        // past 100.
        Assert.Empty(t.Floor.floorFXPositions);
        Assert.Equal(new Vector3(4f, 1f, 0.01f), pool.pool[0].Transform.Position);

        t.Match.StepSeconds(2.8f);
        Assert.Contains(pool.pool, e => e.GameObject.ActiveSelf);
        // The two waits bracket the three-second life of an effect, and both end inside the five
        // deadly seconds.
        t.Match.StepSeconds(0.3f);
        Assert.DoesNotContain(pool.pool, e => e.GameObject.ActiveSelf);

        t.Match.StepUntil(() => !t.Floor.isFloorRunning, 600);
        Assert.False(t.Floor.stopper);
        Assert.Equal(0, t.Floor.spawned);
        Assert.Equal(0, t.Floor.currentFloorFXCount);
    }

    [Fact]
    public void SetUpFillsFourPoolsOfOneHundredUnderTheHolderAndPaintsTheRimsForTheMap()
    {
        using var t = new FloorFixture();
        var holder = t.Floor.floorEffectsHolder!;
        Assert.Equal(FloorControllerSI.FLOOR_EFFECTS_HOLDER, holder.name);
        // Four pools of 100 effects share one holder.
        Assert.Equal(400, holder.Transform.Children.Count);
        Assert.Equal(4, t.Floor.floorTextures.Count);
        var rim = t.Floor.floorTextures[0];
        // The rim texture has 16 pixels to a node, so 10 × 4 nodes give 160 × 64.
        Assert.Equal(10 * 16, rim.Width);
        Assert.Equal(4 * 16, rim.Height);
        // The island's middle is clear so the floor shows through; the open floor beside it is clear too.
        Assert.Equal(0, rim.GetPixel((int)(2.5f * 16), (int)(1.5f * 16)).a);
        // Pixel (32, 24) is on the left edge of island node (2, 1), where the rim is painted; (40,
        // 24), checked above, is that node's centre.
        Assert.True(rim.GetPixel(2 * 16, (int)(1.5f * 16)).a > 100);
        Assert.Equal(0, rim.GetPixel(8 * 16, 2 * 16).a);
    }
}
