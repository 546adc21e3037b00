/*
 * Drives the running rules of a match: the rivals' kill loop, the limit on dead bodies, the
 * batches in which rivals are routed and released, the nearest-player queries, and victory and
 * defeat. Most tests take a seeded match world, put its lists or state into a known shape by hand,
 * then step frames or call one method of the match controller and read the result from its public
 * fields. The end-of-match tests go through StartPlay instead, because deaths must count in an
 * active match, and then wait for the end screen, which appears some frames after the state
 * changes.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Match;

public class MatchRulesTests
{
    /// <summary>A rival that only notes when the kill loop asks it to attack.</summary>
    private sealed class CountingRival : RivalSI
    {
        /// <summary>
        /// Game times of the attacks in order, so index 0 belongs to the first pass of the loop and
        /// index 1 to the second.
        /// </summary>
        public readonly List<float> attacks = new();

        /// <summary>
        /// Start and Update are emptied so that the rival neither sets itself up nor acts by
        /// itself; only the loop's calls to Kill leave a trace.
        /// </summary>
        public override void Start() { }

        public override void Update() { }

        public override void Kill() => attacks.Add(World.Clock.GameTime);
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void TheKillLoopRestsBetweenPassesOnlyBelowAHundredPlayers(int count, bool rests)
    {
        // With the tutorial unseen the match stays waiting and does not begin by itself while the
        // test rearranges it.
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, settings: s => s.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, false));
        var match = m.Match;
        // Stops what the match started for itself, so the loop started below is the only one
        // asking these rivals to attack.
        match.StopAllRoutines();
        m.State = GameState.Active;
        match.players.Clear();
        var rivals = new List<CountingRival>();
        for (int i = 0; i < count; i++)
        {
            var rival = new GameObject("counting " + i).AddComponent<CountingRival>();
            rivals.Add(rival);
            match.players.Add(rival.GameObject);
        }
        match.StartRoutine(match.RivalsKillLoopCo());
        m.T.Host.StepSeconds(1.05f);
        Assert.Single(rivals[0].attacks); // after the opening second
        // 1200 frames are 20 s. A pass of 100 steps takes under 12 s even when each waits 0.1 s
        // and a frame more, so the second pass has begun by then.
        Assert.True(m.T.Host.StepUntil(() => rivals[0].attacks.Count == 2, 1200));
        // Runs from the last rival's first attack to the first rival's second, so it holds one
        // step's wait plus the rest, if there is one. With 99 players it is at least 0.02 + 1 =
        // 1.02 s; with 100 it is only a step's wait, rounded up to whole frames.
        var gap = rivals[0].attacks[1] - rivals[^1].attacks[0];
        if (rests) Assert.InRange(gap, 1.02f, 1.2f + 0.05f);
        else Assert.InRange(gap, 0.02f, 0.1f + 2f / 60f + 1e-4f);
        // Every step of a pass waits 0.02 to 0.1 s.
        for (int i = 1; i < count; i++) Assert.InRange(rivals[i].attacks[0] - rivals[i - 1].attacks[0], 0.0166f, 0.1f + 1f / 60f + 1e-4f);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 150)]
    public void BeyondTheLimitTheOldestBodyDissolvesAndGoes(int size, int limit)
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, size);
        var match = m.Match;
        var bodies = new List<RivalSI>();
        // Makes one body more than the limit, 101 for a limit of 100, so that the last one added
        // pushes out the first.
        for (int i = 0; i <= limit; i++)
        {
            var body = GameObject.Instantiate(match.rival!).GetComponent<RivalSI>()!;
            bodies.Add(body);
        }
        m.T.Host.Step();
        for (int i = 0; i < limit; i++) match.AddDeadBody(bodies[i].GameObject);
        Assert.Equal(limit, match.deadBodies.Count);
        // A list filled exactly to its limit dissolves nothing yet.
        Assert.DoesNotContain(PlayerSI.DISSOLVE_TRIGGER, bodies[0].modelAnimator!.TriggerHistory);
        match.AddDeadBody(bodies[limit].GameObject);
        Assert.Equal(limit, match.deadBodies.Count);
        // The oldest leaves the list at once, although its object lives on while it dissolves.
        Assert.Same(bodies[1].GameObject, match.deadBodies[0]);
        Assert.Contains(PlayerSI.DISSOLVE_TRIGGER, bodies[0].modelAnimator!.TriggerHistory);
        // The dissolving body is still there after 1.9 s and gone after 2.1 s, which puts its
        // removal at about two seconds.
        m.T.Host.StepSeconds(1.9f);
        Assert.True(bodies[0].GameObject.Exists());
        m.T.Host.StepSeconds(0.2f);
        Assert.False(bodies[0].GameObject.Exists());
    }

    [Fact]
    public void AnOldestBodyThatIsGoneIsSkippedAndNoBodyIsNotRecorded()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        var match = m.Match;
        match.deadBodiesLimit = 1;
        var sunk = GameObject.Instantiate(match.rival!);
        var next = GameObject.Instantiate(match.rival!);
        match.AddDeadBody(sunk);
        // Destroys the recorded body outside the list, which keeps its entry; the step lets the
        // destruction take effect before the list overflows.
        EngineObject.Destroy(sunk);
        m.T.Host.Step();
        // The list is full at this point, so a null that was recorded would show in the final
        // contents.
        match.AddDeadBody(null);
        match.AddDeadBody(next);
        Assert.Equal(new[] { next }, match.deadBodies);
    }

    [Fact]
    public void RoutingVisitsOneHundredTwentyPlayersFiftyAtATimeAndTheReleaseTwentyFive()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS, 1);
        var match = m.Match;
        // Cuts the 150 players to 120, a number neither batch size divides, so that the last batch
        // is a partial one: 50 + 50 + 20, and later four times 25 + 20.
        match.players.RemoveRange(120, match.players.Count - 120);
        // Nobody has a path before the match starts, and the rings lie off the safe island.
        Assert.All(m.Rivals, r => Assert.False(r.hasPath));
        // Takes the highest index reached plus one instead of a count: the hero is in the list
        // without a RivalSI, so a count would come out one short once the batches have passed him.
        int Routed()
        {
            int highest = -1;
            for (int i = 0; i < match.players.Count; i++)
                if (match.players[i].GetComponent<RivalSI>() is { hasPath: true }) highest = i;
            return highest + 1;
        }
        Assert.Equal(new[] { 50, 100, 120 }, Batches(m, match.StartRoutine(match.SetPathToSafeNodeCoroutine()), Routed));

        // Pauses all of them first, so that each release shows up as a change.
        foreach (var rival in m.Rivals) rival.isMovePaused = true;
        int Released()
        {
            int highest = -1;
            for (int i = 0; i < match.players.Count; i++)
                if (match.players[i].GetComponent<RivalSI>() is { isMovePaused: false }) highest = i;
            return highest + 1;
        }
        Assert.Equal(new[] { 25, 50, 75, 100, 120 }, Batches(m, match.StartRoutine(match.ContinueMoveForRivalsCoroutine()), Released));
    }

    // The distinct progress figures a routine shows frame by frame until it ends; each pause lasts 2 or 3 frames.
    private static List<int> Batches(MatchWorld m, LastWand.Engine.Routines.Routine routine, Func<int> progress)
    {
        // Read before any step: the routine does its first batch as it is started, which is why
        // the expected lists begin with 50 and 25 and not with 0.
        var seen = new List<int> { progress() };
        int frames = 0;
        // The cap of 100 frames keeps a routine that never ends from hanging the test; the
        // assertion after the loop then reports it.
        while (routine.IsRunning && frames++ < 100)
        {
            m.T.Host.Step();
            if (progress() != seen[^1]) seen.Add(progress());
        }
        Assert.False(routine.IsRunning);
        return seen;
    }

    [Fact]
    public void NearestAndAreaQueriesSkipTheAskerAndPlayersThatAreGone()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        var match = m.Match;
        var (a, b, c) = (m.Rivals[0], m.Rivals[1], m.Rivals[2]);
        match.players.Clear();
        // The list is reduced to three players at known places: seen from a, b is 1 away and c is
        // 1.5 away.
        match.players.AddRange(new[] { a.GameObject, b.GameObject, c.GameObject });
        MatchWorld.Put(a, 5f, 5f);
        MatchWorld.Put(b, 6f, 5f);
        MatchWorld.Put(c, 6.5f, 5f);
        Assert.Same(b.GameObject, match.FindNearestEntityInAllPlayers(a.Transform));
        Assert.Equal(new[] { b, c }, match.KillNearestEntities(a.Transform));
        // The destroyed player stays in the list, so the queries themselves have to pass over it.
        EngineObject.Destroy(b.GameObject);
        m.T.Host.Step();
        Assert.Same(c.GameObject, match.FindNearestEntityInAllPlayers(a.Transform));
        Assert.Equal(new[] { c }, match.KillNearestEntities(a.Transform));
        // Leaves only the asker, for whom there is no nearest player.
        match.players.RemoveRange(1, 2);
        Assert.Null(match.FindNearestEntityInAllPlayers(a.Transform));
    }

    [Fact]
    public void ARivalDyingWithTwoLeftWinsAndTheEndScreenShowsTheStagedHero()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.StartPlay();
        var match = m.Match;
        var rivals = m.Rivals;
        // Kills 98 of the 99 rivals. Size 0 sends no replacements, so the hero and one rival
        // remain and the match is still on.
        foreach (var rival in rivals.Skip(1)) rival.DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        Assert.Equal(GameState.Active, m.State);
        Assert.Equal(2, match.players.Count);
        rivals[0].DieBy(DeathCauses.KILL_BUTTON, PlayerKinds.HERO);
        Assert.Equal(GameState.End, m.State);
        Assert.True(match.endGameStatus);

        Assert.True(m.T.Host.StepUntil(() => m.T.World.FindFirst<EndGameUI>() != null, 300));
        var screen = m.T.World.FindFirst<EndGameUI>()!;
        Assert.Equal((EndGameUI.VICTORY_TEXT, EndGameUI.VICTORY_COLOR), (screen.statusText!.text, screen.statusText.color));
        Assert.Equal(EndGameUI.GLOW_ALPHA, screen.glow!.color.a);
        Assert.False(match.gameUI!.GameObject.ActiveSelf);
        Assert.Equal((ProgressionStatus.Complete, "Vediv_Edudizev", "100_Players", "Level_Progress"), m.T.Statistics.Events[^1]);
        Assert.Contains(m.T.Host.Plays, p => p.Clip == GameResources.Instance!.victorySound);
        var hero = m.Hero;
        Assert.Equal(VedivEdudizevGameMode.END_SCREEN_HERO_POSITION, hero.Transform.Position);
        Assert.Equal(VedivEdudizevGameMode.END_SCREEN_HERO_SCALE, hero.Transform.LocalScale);
        // A victorious hero's model stands at its own origin, whereas a defeated one is shifted by
        // DEFEATED_MODEL_OFFSET.
        Assert.Equal(Vector3.Zero, hero.main!.Transform.LocalPosition);
        // The staged hero must be out of the sprite ordering, which otherwise holds the players'
        // transforms.
        Assert.DoesNotContain(hero.Transform, SpriteRendererOrderSystem.I!.objects);
        Assert.True(hero.nickname!.enabled);
        Assert.Equal(VedivEdudizevGameMode.END_SCREEN_NICKNAME_SIZE, hero.nickname.fontSize);
        // The name sits under the enlarged hero's feet.
        Assert.True(hero.nickname.Transform.Position.Y < VedivEdudizevGameMode.END_SCREEN_HERO_POSITION.Y);
        m.T.Host.StepSeconds(3f);
        // Three seconds later there must still be a single end screen.
        Assert.Single(m.T.World.FindAll<EndGameUI>());
    }

    [Fact]
    public void TheHerosDeathLosesEvenWhenARivalDiesInTheSameFrame()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.StartPlay();
        var match = m.Match;
        var hero = m.Hero;
        hero.Die();
        Assert.Equal((GameState.End, false), (m.State, match.endGameStatus));
        // These 98 deaths would be enough to win by count if the match were still on, so the
        // result stands only because the hero's death ended it first.
        foreach (var rival in m.Rivals.Skip(1)) rival.DieBy(DeathCauses.RIVAL_BLOW, PlayerKinds.RIVAL);
        Assert.False(match.endGameStatus);
        Assert.True(m.T.Host.StepUntil(() => m.T.World.FindFirst<EndGameUI>() != null, 300));
        var screen = m.T.World.FindFirst<EndGameUI>()!;
        Assert.Equal((EndGameUI.DEFEAT_TEXT, EndGameUI.DEFEAT_COLOR), (screen.statusText!.text, screen.statusText.color));
        Assert.Equal(VedivEdudizevGameMode.DEFEATED_MODEL_OFFSET, hero.main!.Transform.LocalPosition);
        Assert.Equal(ProgressionStatus.Fail, m.T.Statistics.Events[^1].Status);
        // Start events carry the same "Level_Progress" name, so they are left out to count the
        // results alone: one match reports one.
        Assert.Equal(1, m.T.Statistics.Events.Count(e => e.C == "Level_Progress" && e.Status != ProgressionStatus.Start));
        Assert.Contains(m.T.Host.Plays, p => p.Clip == GameResources.Instance!.defeatSound);
    }
}

/// <summary>
/// Lets a rival's real blows bring the hero down, rather than calling Die on him directly. The
/// death must end the match as lost, take him off the player list and send two Fail events, the
/// cause of death first and the level result after it.
/// </summary>
public class MatchEndWithTheHeroTests
{
    [Fact]
    public void FiveRivalBlowsKillTheHeroAndTheMatchIsLostWithTheCauseThenTheEndScreensEvent()
    {
        using var m = new MatchWorld(MatchWorld.TWO_SPAWNS);
        m.StartPlay();
        var hero = m.Hero;
        var rival = m.Rivals[0];
        for (int blow = 0; blow < 5; blow++)
        {
            // Both are put back before each blow, so that all five are struck from the same
            // distance of 0.5.
            MatchWorld.Put(hero, 20f, 17f);
            MatchWorld.Put(rival, 20.5f, 17f);
            rival.Kill();
        }
        Assert.True(hero.isDied);
        Assert.Equal((GameState.End, false), (m.State, m.Match.endGameStatus));
        Assert.DoesNotContain(hero.GameObject, m.Match.players);
        Assert.True(m.T.Host.StepUntil(() => m.T.World.FindFirst<EndGameUI>() != null, 300));
        var ends = m.T.Statistics.Events.Where(e => e.Status == ProgressionStatus.Fail).Select(e => e.C).ToList();
        Assert.Equal(new[] { "Die_by_Player", "Level_Progress" }, ends);
    }
}
