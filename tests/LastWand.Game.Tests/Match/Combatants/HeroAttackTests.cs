/*
 * Tests the hero's attacks and what follows from them: the single kill, the area kill, the
 * teleport, the arrow to the last rivals and the report of the hero's own death. HeroFixture
 * supplies the game, the hero and the rivals placed by each test. Attack tests call Release after
 * placing the rivals, then either hold a key and step the host or call the button's method
 * directly. Results are read from the fighters, and deaths also from a RecordingMatchObserver
 * where the cause matters.
 */
using System.Numerics;
using LastWand.Engine.Input;
using LastWand.Engine.Services;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;

namespace LastWand.Game.Tests.Match.Combatants;

public sealed class HeroAttackTests
{
    /// <summary>
    /// The limit itself is out of reach: 1.1 must fail, so the comparison is a strict one.
    /// </summary>
    [Theory]
    [InlineData(1.09f, true)]
    [InlineData(1.1f, false)]
    public void TheKillTakesARivalCloserThanOnePointOneAndLungesOntoIt(float distance, bool killed)
    {
        var observer = new RecordingMatchObserver();
        // The hero at x 0, so the distance is exactly the one written.
        using var f = new HeroFixture(heroAt: new Vector2(0f, 2f), observer: observer);
        var rival = f.Rival(distance, 2f);
        f.Release();
        f.Game.Host.HoldKey(Key.K);
        f.Game.Host.Step();

        Assert.Equal(killed, rival.isDied);
        // Only a kill uses up canKill. A press with nobody in reach leaves it ready and the hero
        // where it was.
        Assert.Equal(!killed, f.Hero.canKill);
        Assert.Equal(killed ? distance : 0f, f.Hero.Transform.Position.X, 4);
        if (killed) Assert.Contains((PlayerKinds.RIVAL, DeathCauses.KILL_BUTTON, (string?)PlayerKinds.HERO), observer.Deaths);
    }

    [Fact]
    public void TheKillTakesTheNearestRivalEvenWhenItIsFrozen()
    {
        using var f = new HeroFixture(heroAt: new Vector2(2f, 2f));
        // Both rivals are within 1.1, at 0.8 and 0.5, so distance alone decides. The farther one
        // is placed first so that order cannot pass for nearness.
        var farther = f.Rival(2.8f, 2f);
        var frozen = f.Rival(2.5f, 2f);
        frozen.isFrozen = true;
        f.Release();
        f.Hero.OnKillButtonClick();
        Assert.True(frozen.isDied);
        Assert.False(farther.isDied);
    }

    [Fact]
    public void TheAreaKillReachesTwoPointTwoButNotTwoPointThreeAndALoneVictimDiesAtOnce()
    {
        var observer = new RecordingMatchObserver();
        using var f = new HeroFixture(vip: true, heroAt: new Vector2(3f, 3f), observer: observer);
        // 2.2 from the hero along x, while the other stands 2.3 away along y.
        var near = f.Rival(5.2f, 3f);
        var far = f.Rival(3f, 5.3f);
        f.Release();
        f.Game.Host.HoldKey(Key.Q);
        f.Game.Host.Step();

        Assert.True(near.isDied);
        Assert.False(far.isDied);
        Assert.False(f.Hero.canKill);
        // Unlike the single kill, the area kill does not move the hero onto its victim.
        Assert.Equal(new Vector2(3f, 3f), f.Hero.Transform.Position2D);
        Assert.Equal((PlayerKinds.RIVAL, DeathCauses.AREA_KILL, (string?)PlayerKinds.HERO), observer.Deaths.Single());
    }

    [Fact]
    public void AnAreaKillOnACrowdFinishesTheRestAtOnceWhenTheFramesFallBehind()
    {
        using var f = new HeroFixture(vip: true, heroAt: new Vector2(3f, 3f));
        // Two rows of 40. The last rival is 0.78 across and 0.5 up, about 0.93 from the hero, so
        // the whole crowd is within reach and nobody survives by distance.
        var crowd = Enumerable.Range(0, 80).Select(i => f.Rival(3f + 0.02f * (i % 40), 3f + 0.5f * (i / 40))).ToList();
        f.Release();
        f.Hero.OnKillInAreaButtonClick();
        f.Game.Host.Step();
        // The kills on a crowd are spread over frames, so some rivals must still be alive after
        // the first step; otherwise the catching up below would not be tested.
        Assert.Contains(crowd, r => !r.isDied);

        f.Game.Host.StepSeconds(0.2f);
        Assert.All(crowd, r => Assert.True(r.isDied));
        Assert.True(f.Game.Log.Contains(HeroSI.MULTI_KILL_WARNING));
    }

    [Fact]
    public void ATeleportWithNobodyLeftStartsTheCooldownAndDoesNothingElse()
    {
        using var f = new HeroFixture(vip: true, heroAt: new Vector2(3f, 3f));
        f.Release();
        f.Game.Host.HoldKey(Key.E);
        f.Game.Host.Step();
        // The cooldown starts although there was no target, and 1.05 seconds are enough for it to
        // run out.
        Assert.False(f.Hero.canTeleport);
        Assert.Equal(new Vector2(3f, 3f), f.Hero.Transform.Position2D);
        Assert.True(f.Hero.teleportButton!.timerText!.GameObject.ActiveSelf);
        f.Game.Host.StepSeconds(1.05f);
        Assert.True(f.Hero.canTeleport);
    }

    [Fact]
    public void ATeleportLandsOnTheNearestEnemyWithoutHarmingIt()
    {
        using var f = new HeroFixture(vip: true, heroAt: new Vector2(1f, 1f));
        f.Rival(9f, 5f);
        // About 5.1 from the hero against 8.9 for the other, and far beyond the reach of the
        // single kill.
        var nearest = f.Rival(6f, 2f);
        f.Release();
        f.Hero.OnTeleportButtonClick();
        Assert.Equal(new Vector2(6f, 2f), f.Hero.Transform.Position2D);
        Assert.False(nearest.isDied);
    }

    [Fact]
    public void TheArrowSwitchesOnAtFivePlayersAndFollowsTheLivingRivals()
    {
        using var f = new HeroFixture(heroAt: new Vector2(3f, 3f));
        // Five rivals and the hero make six players, one too many for the arrow. Taking one rival
        // out of the list leaves five.
        var rivals = Enumerable.Range(0, 5).Select(i => f.Rival(6f + i, 1f)).ToList();
        f.State = GameState.Active;
        f.Hero.SetClosestTargetHint();
        Assert.False(f.Hero.isClosestTargetHintEnabled);

        f.Mode.players.Remove(rivals[0].GameObject);
        f.Hero.SetClosestTargetHint();
        Assert.True(f.Hero.isClosestTargetHintEnabled);
        Assert.True(f.Hero.closestTargetHint!.GameObject.ActiveSelf);
        // The targets are read after a host step. They keep the order of the players and leave out
        // the removed rival.
        f.Game.Host.Step();
        Assert.Equal(rivals.Skip(1).Select(r => r.GameObject), f.Hero.closestTargetHint.targets);

        // The end of the match must hide the arrow without another call to SetClosestTargetHint.
        f.State = GameState.End;
        f.Game.Host.StepSeconds(0.2f);
        Assert.False(f.Hero.closestTargetHint.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "Die_by_Player", DeathCauses.RIVAL_BLOW)]
    [InlineData(false, "Die_by_Floor", "floor-lava")]
    public void ALethalBlowIsReportedByWhereTheHeroStands(bool onSafeNode, string cause, string logCause)
    {
        var map = HeroFixture.Rows(6, "................");
        // The third row from the top of six is y 3, or 1.5 in world units, and its + nodes are
        // columns 6 and 7. The hero at x 3 is on column 6, a safe node; at x 6 it is on column 12,
        // plain floor.
        map[2] = "......++........";
        var observer = new RecordingMatchObserver();
        using var f = new HeroFixture(map: map, heroAt: new Vector2(onSafeNode ? 3f : 6f, 1.5f), observer: observer);
        var rival = f.Rival(f.Hero.Transform.Position.X + 0.5f, 1.5f);
        f.Mode.currentPlayersCount = 2;
        // With the floor active, the same blow from the same rival counts as the floor's doing
        // when the hero is off the safe nodes, and no killer is then named.
        f.Floor.isFloorActive = true;
        f.Floor.floorIndex = 0;
        // Just enough for one blow of 20 to bring the hero to zero.
        f.Hero.currentHp = 20f;
        f.Hero.TakeDamage(20f, rival.Transform.Position);

        Assert.True(f.Hero.isDied);
        Assert.Equal((ProgressionStatus.Fail, "Vediv_Edudizev", "100_Players", cause), f.Game.Statistics.Events.Last());
        Assert.Equal((PlayerKinds.HERO, logCause, onSafeNode ? PlayerKinds.RIVAL : null), observer.Deaths.Single());
        // The lava effect belongs to the floor death only.
        Assert.Equal(!onSafeNode, f.Floor.objectPoolLavaEffects!.pool.Any(e => e.GameObject.ActiveSelf));
        Assert.DoesNotContain(f.Hero.GameObject, f.Mode.players);
        Assert.Equal(1, f.Mode.currentPlayersCount);
        Assert.False(f.Hero.nickname!.enabled);
        Assert.False(f.Hero.canMove || f.Hero.canKill);
    }
}
