/*
 * Drives rivals in a MatchWorld through walking, freezing, dying, sinking and being used again.
 * Most tests step once, take rivals from m.Rivals and put them where the case needs them: on
 * OPEN_FLOOR, where a deadly floor kills, or on a safe node. Floor flags are set by hand, so the
 * test picks the frame on which the floor turns deadly. StartPlay is called where the running
 * match matters, above all for replacements, which decide whether a dissolved body is kept or
 * destroyed.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Match;
using LastWand.Game.Pooling;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Match.Combatants;

public class RivalTests
{
    /// <summary>
    /// Keeps deaths as pairs of cause and killer, so a test can compare the whole list at once; the
    /// killer is null when the floor did it.
    /// </summary>
    private sealed class Tally : IMatchObserver
    {
        public readonly List<(string Cause, string? Killer)> deaths = new();
        public int counters;
        public int bodies;

        public void OnState(GameState state) { }
        public void OnSpawn(string kind, Vector2 position, bool replacement) { }
        public void OnDeath(string victim, string cause, string? killer, Vector2 position) => deaths.Add((cause, killer));
        public void OnCounter(string text, int remainder) => counters++;
        public void OnDeadBodies(int count) => bodies++;
        public void OnPickup(string name) { }
        public void OnEnd(HeroResult result) { }
    }

    /// <summary>
    /// A spot away from the safe nodes, with room to walk: a rival here dies when the floor turns
    /// deadly.
    /// </summary>
    private static readonly Vector2 OPEN_FLOOR = new(20f, 17f);

    private static Vector2 SafeNode(MatchWorld m) => m.Grid.safeNodePositions[0];

    [Fact]
    public void AReplacementMadeDuringPlayAsksForItsPathTheFrameAfterItsFirstFrame()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 1);
        m.StartPlay();
        // Made straight from the match's template once play has begun, so the two steps below are
        // its very first frames.
        var rival = GameObject.Instantiate(m.Match.rival!, new Vector3(OPEN_FLOOR, 1f)).GetComponent<RivalSI>()!;
        m.T.Host.Step();
        Assert.False(rival.hasPath);
        m.T.Host.Step();
        Assert.True(rival.hasPath);
        Assert.NotEmpty(rival.currentPath);
    }

    [Theory]
    [InlineData(0.099f, true)]
    [InlineData(0.1f, false)]
    public void ARivalTakesANewPathOnlyCloserThanATenthToItsLastWaypoint(float distance, bool arrives)
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.T.Host.Step();
        var rival = m.Rivals[0];
        var waypoint = OPEN_FLOOR;
        MatchWorld.Put(rival, waypoint.X - distance, waypoint.Y);
        var path = new List<Vector2> { waypoint };
        rival.currentPath = path;
        rival.hasPath = true;
        // Called directly after the path is set by hand, so exactly one move is judged and no step
        // comes between.
        rival.Move();
        // A new path starts from the waypoint's own node, so it leads elsewhere.
        Assert.Equal(!arrives, rival.currentPath[0] == waypoint);
        // One frame at 2.5 units a second: from 19.9 the rival gets to about 19.9417.
        if (!arrives) Assert.Equal(waypoint.X - distance + 2.5f / 60f, rival.Transform.Position.X, 4);
        Assert.True(rival.modelAnimator!.GetBool(PlayerSI.RUN_PARAMETER));
    }

    [Fact]
    public void ARivalThatEndsItsPathWhileTheFloorRunsHoldsStillIdleUntilReleased()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.T.Host.Step();
        var rival = m.Rivals[0];
        MatchWorld.Put(rival, OPEN_FLOOR.X, OPEN_FLOOR.Y);
        // The only waypoint is already underfoot, so the path ends on the next step.
        rival.currentPath = new List<Vector2> { OPEN_FLOOR };
        rival.hasPath = true;
        m.Floor.isFloorRunning = true;
        m.T.Host.Step();
        // A paused rival keeps hasPath true, so that flag alone does not tell whether it is
        // walking.
        Assert.True(rival.isMovePaused && rival.hasPath);
        var at = rival.Transform.Position;
        m.T.Host.StepSeconds(1f);
        Assert.Equal(at, rival.Transform.Position);
        Assert.False(rival.modelAnimator!.GetBool(PlayerSI.RUN_PARAMETER));
        // The flag goes down before the release; with the floor still running, a rival at its
        // path's end would be held again.
        m.Floor.isFloorRunning = false;
        m.Match.ContinueMoveForRivals();
        m.T.Host.StepSeconds(0.2f);
        Assert.False(rival.isMovePaused);
        Assert.NotEqual(at, rival.Transform.Position);
    }

    [Fact]
    public void DyingTwiceLeavesOneBodyAndOneCounterRefresh()
    {
        var tally = new Tally();
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, observer: tally);
        m.T.Host.Step();
        var rival = m.Rivals[0];
        // Building the world and the first step may already have reported the counter, so only the
        // difference is judged.
        int counters = tally.counters;
        // The first death fixes cause and killer; the two calls after it must add no body, report
        // or counter refresh.
        rival.DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        rival.Die();
        rival.DieBy(DeathCauses.AREA_KILL, PlayerKinds.HERO);
        Assert.Single(m.Match.deadBodies);
        Assert.Equal(counters + 1, tally.counters);
        Assert.Equal(new[] { (DeathCauses.KILL_BUTTON, (string?)PlayerKinds.HERO) }, tally.deaths);
        Assert.Equal((RivalSI.DEAD_NAME, false), (rival.GameObject.name, rival.hasPath));
        Assert.DoesNotContain(rival.Transform, SpriteRendererOrderSystem.I!.objects);
        Assert.False(rival.nickname!.enabled);
        // The collider is checked only after another step, unlike the name, path and draw order,
        // which have changed by the time DieBy returns.
        m.T.Host.Step();
        Assert.False(rival.GetComponent<LastWand.Engine.Physics.CircleCollider2D>()!.Enabled);
        m.T.Host.StepSeconds(2.05f);
        Assert.False(rival.nickname.GameObject.ActiveInHierarchy);
        Assert.True(rival.GameObject.Exists()); // the body lies on
    }

    [Fact]
    public void ADeadlyFloorTakesRivalsOffTheSafeNodesAndTheirBodiesSinkWhileOnesKilledOnSafeNodesLie()
    {
        var tally = new Tally();
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, observer: tally);
        m.T.Host.Step();
        var (exposed, safe, stray, frozen) = (m.Rivals[0], m.Rivals[1], m.Rivals[2], m.Rivals[3]);
        MatchWorld.Put(exposed, OPEN_FLOOR.X, OPEN_FLOOR.Y);
        MatchWorld.Put(safe, SafeNode(m).X, SafeNode(m).Y);
        // Off the grid altogether: no node to ask, and still no crash.
        MatchWorld.Put(stray, -30f, -30f);
        MatchWorld.Put(frozen, OPEN_FLOOR.X + 1f, OPEN_FLOOR.Y);
        frozen.ToFreeze();
        // Held from before the death, so the cube can still be checked once its rival has sunk.
        var cube = frozen.iceCube!;
        // The index becomes part of the recorded cause, DeathCauses.Floor(0), so it is set before
        // the step that kills.
        m.Floor.floorIndex = 0;
        m.Floor.isFloorActive = true;
        m.T.Host.Step();
        Assert.True(exposed.isDied && stray.isDied && frozen.isDied);
        Assert.False(safe.isDied);
        // Everyone else off the island went too, all of them to the floor.
        Assert.All(tally.deaths, d => Assert.Equal((DeathCauses.Floor(0), (string?)null), d));
        Assert.All(new[] { exposed, stray, frozen }, r => Assert.Equal(DeathCauses.Floor(0), r.deathCause));
        Assert.Contains(PlayerSI.SINKING_DISSOLVE_TRIGGER, exposed.modelAnimator!.TriggerHistory);
        // The ice does not outlast the rival: its own animator is triggered too, and the cube is
        // gone before the body.
        Assert.Contains(GameObjectFX.TRIGGER_1, cube.GetComponent<LastWand.Engine.Animation.Animator>()!.TriggerHistory);

        // The floor is still deadly, but this rival stands on a safe node, so its body does not
        // sink. Die names no cause, which leaves UNKNOWN.
        safe.Die();
        Assert.Equal(DeathCauses.UNKNOWN, safe.deathCause);
        Assert.DoesNotContain(PlayerSI.SINKING_DISSOLVE_TRIGGER, safe.modelAnimator!.TriggerHistory);
        // The cube is gone by 1.05 seconds and the sunk bodies by 2.05, while the one on the safe
        // node remains.
        m.T.Host.StepSeconds(1.05f);
        Assert.False(cube.Exists());
        m.T.Host.StepSeconds(1f);
        Assert.False(exposed.GameObject.Exists() || stray.GameObject.Exists() || frozen.GameObject.Exists());
        Assert.True(safe.GameObject.Exists());
    }

    [Fact]
    public void AnyDeathOffTheIslandsOnADeadlyFloorSinksTheBodyAndKeepsItsCause()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.T.Host.Step();
        var rival = m.Rivals[0];
        MatchWorld.Put(rival, OPEN_FLOOR.X, OPEN_FLOOR.Y);
        m.Floor.floorIndex = 3;
        m.Floor.isFloorActive = true;
        // No step lies between the floor turning deadly and this blow, so the floor cannot claim
        // the rival first. The place decides how the body goes, the blow decides the cause.
        rival.DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        Assert.Equal(DeathCauses.KILL_BUTTON, rival.deathCause);
        Assert.Contains(PlayerSI.SINKING_DISSOLVE_TRIGGER, rival.modelAnimator!.TriggerHistory);
    }

    [Fact]
    public void OnlyBodiesSinkingInViewRegisterAFloorEffect()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.T.Host.Step();
        var camera = CameraFollower.Instance!;
        // With no player to follow, the camera stays over OPEN_FLOOR, where the near rival is.
        camera.player = null;
        camera.SetStartPosition(OPEN_FLOOR);
        var (near, far) = (m.Rivals[0], m.Rivals[1]);
        MatchWorld.Put(near, OPEN_FLOOR.X, OPEN_FLOOR.Y);
        // Twelve units to the side is out of the camera's view.
        MatchWorld.Put(far, OPEN_FLOOR.X + 12f, OPEN_FLOOR.Y);
        near.ToSinkingDissolve();
        far.ToSinkingDissolve();
        // Both bodies sink, but only the near one is counted and has its position stored.
        Assert.Equal(1, m.Floor.currentFloorFXCount);
        Assert.Equal(new[] { near.Transform.Position }, m.Floor.floorFXPositions);
    }

    /// <summary>
    /// Size 0 shows names with the switch off, size 1 hides them with it off, and size 2 shows them
    /// once it is on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 1, true)]
    public void RivalNamesAlwaysShowInTheSmallestSizeAndOtherwiseOnlyWhenAskedFor(int size, int namesOn, bool shown)
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, size);
        // The game controller clears the switch when the scene loads; the player's choice comes after.
        m.T.Settings.SetInt(OPN.NicknamesActiveState, namesOn);
        m.T.Host.Step();
        var rival = m.Rivals[0];
        Assert.Equal(shown, rival.nickname!.GameObject.ActiveInHierarchy);
        Assert.Contains(rival.nickname.text, GameResources.Instance!.nicknamesDataBaseSO.nicknames);
    }
}

public class RivalReuseTests
{
    [Fact]
    public void ABodyThatGoesWhileReplacementsAreDueComesBackAsTheNextReplacementAlive()
    {
        // Size 1 still has replacements to come, so a body that has dissolved is worth keeping.
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 1);
        m.StartPlay();
        var match = m.Match;
        var body = m.Rivals[0];
        // Frozen before it dies, so that coming back has to clear the ice as well as the death.
        body.ToFreeze();
        body.DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        body.ToDissolve();
        // The replacement queued by this death comes at once, before the body has gone: a new copy.
        m.T.Host.Step(3);
        Assert.DoesNotContain(body.GameObject, match.players);
        m.T.Host.StepSeconds(2f);
        // Kept but switched off, and no longer listed among the dead: the body now waits in
        // reserve.
        Assert.True(body.GameObject.Exists());
        Assert.False(body.GameObject.ActiveSelf);
        Assert.DoesNotContain(body.GameObject, match.deadBodies);

        // A second death calls for another replacement, and the waiting body has to fill the place
        // within three steps.
        m.Rivals[1].DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        Assert.True(m.T.Host.StepUntil(() => match.players.Contains(body.GameObject), 3));
        // A rival asks for its path the frame after its first one, so hasPath needs these steps.
        m.T.Host.Step(2);
        Assert.True(body.GameObject.ActiveSelf);
        // From here each mark of the old death must be gone: the flags, the dead name, the
        // disabled collider, the missing place in the draw order and the dead skin.
        Assert.False(body.isDied || body.isFrozen);
        Assert.Equal("Rival", body.GameObject.name);
        Assert.True(body.GetComponent<LastWand.Engine.Physics.CircleCollider2D>()!.Enabled);
        // This is the component's own switch, which dying turns off; whether the name is seen also
        // depends on its object being active.
        Assert.True(body.nickname!.enabled);
        Assert.True(body.hasPath);
        Assert.Contains(body.Transform, SpriteRendererOrderSystem.I!.objects);
        Assert.False(body.GetComponentInChildren<SkinMotion>()!.IsDead);
        Assert.Equal(1f, body.modelAnimator!.GetFloat(PlayerSI.RUN_MULTIPLIER_PARAMETER));
        // It dies and fights like any rival.
        body.DieBy(DeathCauses.RIVAL_BLOW, PlayerKinds.RIVAL);
        Assert.True(body.isDied);
        Assert.Contains(body.GameObject, match.deadBodies);
    }

    [Fact]
    public void ABodyThatGoesOnceNoReplacementIsDueIsDestroyed()
    {
        // In size 0 no replacement is due after this death, so the dissolved body is destroyed and
        // not kept.
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 0);
        m.StartPlay();
        var body = m.Rivals[0];
        body.DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        body.ToDissolve();
        m.T.Host.StepSeconds(2.05f);
        Assert.False(body.GameObject.Exists());
    }
}
