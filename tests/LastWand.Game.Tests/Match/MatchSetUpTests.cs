/*
 * Checks how a match is set up and kept filled: the figures each size gives, the placing of the
 * first wave on its rings, the opening from Waiting to Active, the replacements for dead rivals
 * and the pickups. Each test builds a seeded match world from a list of spawn rings and a size,
 * and reads the controller's fields afterwards. Since replacement points are random, they are
 * drawn many times and each draw is held to the same rule.
 */
using System.Numerics;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Services;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Match;

public class MatchSetUpTests
{
    /// <summary>
    /// The remainder is the size's total less the first wave, 1000000 - 300 = 999700 for size 2,
    /// where the bodies stay limited to 150. Size 7 is not known: all its figures are zero and an
    /// error is logged, yet the start event still goes out with an empty name.
    /// </summary>
    [Theory]
    [InlineData(0, "100_Players", 100, 100, 100, 0)]
    [InlineData(1, "1K_Players", 1000, 150, 150, 850)]
    [InlineData(2, "1M_Players", 1000000, 300, 150, 999700)]
    [InlineData(7, "", 0, 0, 0, 0)]
    public void TheSizeSetsTheCountsTheRemainderAndTheStartEvent(int size, string name, int max, int atOnce, int bodies, int remainder)
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, size);
        var match = m.Match;
        Assert.Equal((name, max, atOnce, bodies, remainder), (match.gameModeSubIndexName, match.maxPlayersCount, match.playersMustBeSpawned, match.deadBodiesLimit, match.remainingToSpawnPlayersCount));
        Assert.Equal(size == 7, m.T.Log.Contains(VedivEdudizevGameMode.UNKNOWN_SIZE_ERROR));
        Assert.Equal((ProgressionStatus.Start, "Vediv_Edudizev", name, "Level_Progress"), m.T.Statistics.Events.Single());
        // The counter includes those still to come, so size 1 opens at 1000/1000 with only 150
        // players standing.
        Assert.Equal($"{atOnce + remainder}/{max}", match.gameUI!.playersCounter!.text);
        Assert.Equal(new[] { 100, 100, 100 }, new[] { match.objectPoolKillEffects!.pool.Count, match.objectPoolHitEffects!.pool.Count, match.objectPoolBurningEffects!.pool.Count });
        Assert.Equal(VedivEdudizevGameMode.KILL_EFFECTS_HOLDER, match.killEffectsHolder!.name);
    }

    [Fact]
    public void TheFirstWaveDividesWholeAndPutsTheHeroInSlotThreeQuartersOfTheFirstRing()
    {
        // Each ring is given as a column and row in half units and two radii: 20, 20 puts its
        // centre at 10, 10 in the world, with half-widths 3 and 2.
        var spawns = new[] { (20, 20, 3f, 2f), (40, 30, 3f, 2f), (60, 20, 3f, 2f) };
        using var m = new MatchWorld(spawns);
        var match = m.Match;
        // 100 / 3 = 33 a ring; the one left over is never made up.
        Assert.Equal(33, match.playersPerSpawnPoint);
        Assert.Equal(99, match.players.Count);
        Assert.Equal("99/100", match.gameUI!.playersCounter!.text);
        int heroIndex = match.players.FindIndex(p => p.GetComponent<HeroSI>() != null);
        // 0.75 × 33 = 24.75, rounded up to 25; slots count from 0 and the first ring fills the
        // start of the list.
        Assert.Equal(25, heroIndex); // ⌈0.75 × 33⌉
        Assert.Single(match.players, p => p.GetComponent<HeroSI>() != null);
        // Slot 25 of 33 lies at about 272.7 degrees, close to the bottom of the ellipse, which
        // puts the hero near 10.14, 8.00.
        var angle = 360f / 33 * 25 * MathF.PI / 180f;
        var expected = new Vector2(10f + MathF.Cos(angle) * 3f, 10f + MathF.Sin(angle) * 2f);
        Assert.True(Vector2.Distance(expected, new Vector2(m.Hero.Transform.Position.X, m.Hero.Transform.Position.Y)) < 1e-4f);
        Assert.Same(m.Hero.GameObject, CameraFollower.Instance!.player);
        // Slot 0 of every ring sits on its right-hand end.
        Assert.Equal(new Vector2(13f, 10f), new Vector2(match.players[0].Transform.Position.X, match.players[0].Transform.Position.Y));
        Assert.Equal(99, SpriteRendererOrderSystem.I!.objects.Count);
    }

    [Fact]
    public void TheOpeningGoesWaitingPreActiveActiveAndRivalsWaitForIt()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        var rival = m.Rivals[0];
        var start = rival.Transform.Position;
        Assert.Equal(GameState.Waiting, m.State);
        // The checks at 0.55, 3.45 and 3.65 s bracket the two changes of state: PreActive begins
        // within the first 0.55 s and lasts about three seconds.
        m.T.Host.StepSeconds(0.55f);
        Assert.Equal(GameState.PreActive, m.State);
        Assert.Contains(m.T.Host.Plays, p => p.Clip?.Name == "music.match");
        m.T.Host.StepSeconds(2.9f);
        Assert.Equal(GameState.PreActive, m.State);
        Assert.Equal(start, rival.Transform.Position);
        Assert.False(rival.hasPath);
        m.T.Host.StepSeconds(0.2f);
        Assert.Equal(GameState.Active, m.State);
        // Rivals of the first wave set off 3 to 4 s after the state left Waiting.
        Assert.True(m.T.Host.StepUntil(() => m.Rivals.All(r => r.hasPath || r.isDied), 90));
    }

    [Fact]
    public void WithoutTheTutorialSeenTheMatchWaitsForThePopup()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, settings: s => s.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, false));
        // Five seconds is well past the 3.65 s in which a match with the tutorial seen becomes
        // active.
        m.T.Host.StepSeconds(5f);
        Assert.Equal(GameState.Waiting, m.State);
        Assert.NotNull(m.T.World.FindFirst<LastWand.Game.Menu.TutorialPopup>());
    }

    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(2, 450, 475)]
    public void ARivalDeathTakesABatchFromTheRemainderAndQueuesOneReplacementOutOfView(int size, int least, int most)
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, size);
        m.StartPlay();
        var match = m.Match;
        int before = match.remainingToSpawnPlayersCount, count = match.players.Count;
        m.Rivals[0].DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        int taken = before - match.remainingToSpawnPlayersCount;
        // The upper figure of each row is exclusive: a death takes 1 to 3 in size 1 and 450 to 474
        // in size 2.
        Assert.InRange(taken, least, most - 1);
        Assert.Equal(count - 1, match.players.Count);
        // Read before any step, while the replacement is still missing: with 2 taken in size 1 the
        // text is 149 + 848, so 997/1000.
        Assert.Equal($"{count - 1 + match.remainingToSpawnPlayersCount}/{match.maxPlayersCount}", match.gameUI!.playersCounter!.text);
        Assert.True(m.T.Host.StepUntil(() => match.players.Count == count, 3));
        // Replacements are appended, so the newest player is the last in the list.
        var replacement = match.players[^1].GetComponent<RivalSI>()!;
        Assert.False(CameraFollower.IsObjectInView(replacement.Transform.Position2D, VedivEdudizevGameMode.SPAWN_VIEW_MARGIN));
        Assert.Contains(replacement.Transform, SpriteRendererOrderSystem.I!.objects);
    }

    [Fact]
    public void ReplacementsGoToTheOnlyRingOutOfViewOrTheLastOfTheShuffleWhenAllAreInView()
    {
        // The hero's ring is in view; the other is far off.
        using (var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 1))
        {
            for (int i = 0; i < 20; i++)
            {
                var p = m.Match.ReplacementPoint();
                // The ellipse equation for the second ring, with centre 30, 10 and radii 3 and 2;
                // a point on the ring gives exactly 1.
                var onEllipse = MathF.Pow((p.X - 30f) / 3f, 2) + MathF.Pow((p.Y - 10f) / 2f, 2);
                Assert.Equal(1f, onEllipse, 0.001f);
                Assert.Equal(1f, p.Z);
            }
        }
        // Both rings in view: the last ring of the shuffled order is kept. The shuffle never leaves a point where it
        // was, so with two rings it always ends on the first: every replacement stands on it, at a random angle.
        var near = new[] { (34, 20, 1f, 1f), (44, 20, 1f, 1f) };
        using (var m = new MatchWorld(near, 1))
        {
            // Puts the camera midway between the ring centres at x 17 and x 22, so that both are
            // in view.
            CameraFollower.Instance!.SetStartPosition(new Vector2(19.5f, 10f));
            var points = new List<Vector2>();
            for (int i = 0; i < 20; i++)
            {
                var point = m.Match.ReplacementPoint();
                points.Add(new Vector2(point.X, point.Y));
            }
            Assert.All(points, p => Assert.Equal(1f, Vector2.Distance(new Vector2(17f, 10f), p), 0.0001f));
            Assert.True(points.Distinct().Count() > 15, "the angle is drawn afresh for each replacement");
        }
    }

    [Fact]
    public void WhileTheFloorIsDeadlyAReplacementGoesOntoASafeNodeEvenWhenEverySafeNodeIsInView()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 1);
        // Set by hand, so the floor counts as deadly without waiting for its own cycle.
        m.Floor.isFloorActive = true;
        var safe = m.Grid.safeNodePositions;
        // The island is out of view from the hero's ring…
        for (int i = 0; i < 10; i++) Assert.Contains(new Vector2(m.Match.ReplacementPoint().X, m.Match.ReplacementPoint().Y), safe);
        // …and wholly in view from its middle: the fifth pick is kept anyway.
        CameraFollower.Instance!.SetStartPosition(new Vector2(20f, 10f));
        for (int i = 0; i < 10; i++)
        {
            var p = m.Match.ReplacementPoint();
            Assert.Contains(new Vector2(p.X, p.Y), safe);
            Assert.True(CameraFollower.IsObjectInView(new Vector2(p.X, p.Y), VedivEdudizevGameMode.SPAWN_VIEW_MARGIN));
        }
    }

    [Fact]
    public void InTheSmallestSizeARivalDeathQueuesNoReplacement()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 0);
        m.StartPlay();
        m.Rivals[0].DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        // Size 0 starts with its whole 100 on the field and a remainder of zero, so there is
        // nobody to send in and the count stays at 99.
        Assert.Equal(0, m.Match.itterations);
        m.T.Host.Step(3);
        Assert.Equal(99, m.Match.players.Count);
    }

    [Fact]
    public void WithTheExtraAbilitiesNoPickupIsEverSpawnedAndWithoutThemFourComeEveryCycle()
    {
        using (var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 0, vip: true))
        {
            m.StartPlay();
            // More than twice the time after which the first pickups appear in the match without
            // the extra abilities below.
            m.T.Host.StepSeconds(16f);
            Assert.Empty(m.T.World.FindAll<LastWand.Game.Match.Pickups.PickupItem>());
            Assert.True(m.Match.gameUI!.FloorSwitch!.areVipAbilitiesActivated && m.Match.gameUI.WandSwitch!.areVipAbilitiesActivated);
        }
        using (var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 0))
        {
            m.StartPlay();
            // Nothing at 7.4 s and four at 7.6 s fixes the first delay at about 7.5 s after the
            // match becomes active.
            m.T.Host.StepSeconds(7.4f);
            Assert.Empty(m.T.World.FindAll<LastWand.Game.Match.Pickups.PickupItem>());
            m.T.Host.StepSeconds(0.2f);
            var pickups = m.T.World.FindAll<LastWand.Game.Match.Pickups.PickupItem>();
            Assert.Equal(4, pickups.Count);
            // Each pickup must lie exactly on a walkable node of the grid.
            Assert.All(pickups, p => Assert.Contains(p.Transform.Position2D, m.Grid.walkableNodePositions));
        }
    }
}
