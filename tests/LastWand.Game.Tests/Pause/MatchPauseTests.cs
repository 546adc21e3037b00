/*
 * Checks that a pause stops a running match completely and that only the right events start and
 * end it. Each test builds a MatchScene, starts play, pauses by key, gamepad, direct call or
 * window state, and then steps the host while the match should stand still. Host time keeps
 * running during a pause and game time does not, and the tests rest on that difference.
 * MatchPause.Instance holds the paused state, and the sound manager and the match observer have to
 * agree with it.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Match.Combatants;
using LastWand.Game.Pause;
using LastWand.Game.Sound;
using LastWand.Game.Tests.Match;

namespace LastWand.Game.Tests.Pause;

public class MatchPauseTests
{
    /// <summary>
    /// Keeps deaths, pauses and resumes in the order they happen and ignores the other callbacks,
    /// so the last entry tells the latest pause change when no death follows it.
    /// </summary>
    private sealed class PauseLog : IMatchObserver
    {
        public readonly List<string> events = new();

        public void OnState(GameState state) { }

        public void OnSpawn(string kind, Vector2 position, bool replacement) { }

        public void OnDeath(string victim, string cause, string? killer, Vector2 position) => events.Add("death");

        public void OnCounter(string text, int remainder) { }

        public void OnDeadBodies(int count) { }

        public void OnPickup(string name) { }

        public void OnEnd(HeroResult result) { }

        public void OnPause(bool paused) => events.Add(paused ? "pause" : "resume");
    }

    /// <summary>
    /// Steps once with the key down and once with it up, so two taps of the same key count as two
    /// presses.
    /// </summary>
    private static void Tap(MatchScene m, Key key)
    {
        m.T.Host.HoldKey(key);
        m.T.Host.Step();
        m.T.Host.ReleaseKey(key);
        m.T.Host.Step();
    }

    [Fact]
    public void EscFreezesTheWholeMatchAndEscAgainResumesItWhereItStood()
    {
        var log = new PauseLog();
        using var m = new MatchScene(observer: log);
        m.StartPlay();
        m.T.Host.StepSeconds(3f);
        var hero = m.T.World.FindFirst<HeroSI>()!;
        Tap(m, Key.Escape);
        // Taken after the pause has begun, so the rivals' positions should stay equal for as long
        // as it lasts. Up to twenty of them stand for the crowd.
        var rivals = m.T.World.FindAll<RivalSI>().Take(20).ToArray();
        var positions = rivals.Select(r => r.Transform.Position).ToArray();
        var deathsBefore = log.events.Count(e => e == "death");
        var gameTime = m.T.World.Clock.GameTime;
        var pause = MatchPause.Instance!;
        Assert.True(pause.IsPaused);
        Assert.NotNull(pause.Menu);
        Assert.True(SoundManager.Instance!.IsMatchPaused);
        // Ten seconds of host time would be enough for rivals to move and die if any part of the
        // match kept running.
        m.T.Host.StepSeconds(10f);

        Assert.Equal(deathsBefore, log.events.Count(e => e == "death"));
        Assert.Equal(gameTime, m.T.World.Clock.GameTime, 3);
        Assert.Equal(positions, rivals.Select(r => r.Transform.Position).ToArray());
        Assert.True(hero.Exists());
        Assert.Equal("pause", log.events[^1]);
        Assert.True(pause.Menu!.GameObject.Exists(), "the menu stays up");

        Tap(m, Key.Escape);
        Assert.False(pause.IsPaused);
        Assert.Equal("resume", log.events[^1]);
        Assert.False(SoundManager.Instance!.IsMatchPaused);
        m.T.Host.StepSeconds(5f);
        // Five seconds were stepped, but only more than four have to show on the game clock, which
        // leaves room for the resume itself.
        Assert.True(m.T.World.Clock.GameTime > gameTime + 4f);
        Assert.Null(pause.Menu);
        // Rivals that died after the resume are left out, because their objects no longer exist.
        Assert.NotEqual(positions, rivals.Where(r => r.Exists()).Select(r => r.Transform.Position).ToArray());
    }

    [Fact]
    public void TheKillCooldownWaitsWhilePaused()
    {
        using var m = new MatchScene();
        m.StartPlay();
        // The hero cannot be relied on to kill right at the start; after 1.1 s of play he must be
        // able to.
        m.T.Host.StepSeconds(1.1f);
        var hero = m.Match.heroSI!;
        Assert.True(hero.canKill);
        var nearest = m.Match.FindNearestEntityInAllPlayers(hero.Transform)!;
        // Puts the hero 0.3 units beside the nearest entity, so the kill key has a target within
        // reach and starts the cooldown.
        hero.Transform.Position = nearest.Transform.Position + new Vector3(0.3f, 0f, 0f);
        Tap(m, Key.K);
        Assert.False(hero.canKill);

        MatchPause.Instance!.Pause();
        // Much longer than the cooldown, which must be over within 1.5 s once the match runs
        // again, so a cooldown counting host time would end here.
        m.T.Host.StepSeconds(5f);
        Assert.False(hero.canKill);
        MatchPause.Instance!.Resume();
        m.T.Host.StepSeconds(1.5f);
        Assert.True(hero.canKill);
    }

    [Fact]
    public void LosingTheFocusPausesTheMatchAndComingBackDoesNotResumeIt()
    {
        using var m = new MatchScene();
        m.StartPlay();
        m.T.World.Screen.HasFocus = false;
        m.T.Host.Step(2);
        Assert.True(MatchPause.Instance!.IsPaused);
        m.T.World.Screen.HasFocus = true;
        // Regaining the focus changes nothing by itself; the match stays paused until the player
        // resumes it.
        m.T.Host.Step(5);
        Assert.True(MatchPause.Instance!.IsPaused);
    }

    [Fact]
    public void AWindowThatNeverHadTheFocusDoesNotPauseButMinimisingDoes()
    {
        using var m = new MatchScene();
        m.StartPlay();
        var pause = MatchPause.Instance!;
        m.T.Host.Step(5);
        Assert.False(pause.IsPaused);
        // Minimising pauses without any change to the focus flag, so the two conditions work
        // separately.
        m.T.World.Screen.IsMinimized = true;
        m.T.Host.Step(2);
        Assert.True(pause.IsPaused);
    }

    [Fact]
    public void HomeFromThePauseLeavesTheMatchAndTheMenuIsNotFrozen()
    {
        var log = new PauseLog();
        using var m = new MatchScene(observer: log);
        m.StartPlay();
        Tap(m, Key.P);
        Assert.True(MatchPause.Instance!.IsPaused);
        m.T.Host.StepSeconds(0.3f);
        Tap(m, Key.Home);
        // Allows 300 frames, five seconds at 60 a second, for the scene change.
        Assert.True(m.T.Host.StepUntil(() => m.T.World.ActiveSceneName == "Main", 300), "the menu never came");
        // The clock belongs to the world and outlives the match scene, so leaving has to lift the
        // pause or the menu would stand still.
        Assert.False(m.T.World.Clock.IsPaused);
        Assert.Equal("resume", log.events[^1]);
        Assert.False(SoundManager.Instance!.IsMatchPaused);
    }

    [Fact]
    public void SettingsOpenOverThePauseTakeTheEscFirst()
    {
        using var m = new MatchScene();
        m.StartPlay();
        Tap(m, Key.Escape);
        m.T.Host.StepSeconds(0.3f);
        Tap(m, Key.O);
        m.T.Host.StepSeconds(0.3f);
        Assert.NotNull(m.T.World.FindFirst<Game.Menu.SettingsPopup>());
        // Both the settings and the pause listen for Escape; only the popup in front may take it,
        // so the match must still be paused afterwards.
        Tap(m, Key.Escape);
        m.T.Host.StepSeconds(0.5f);
        Assert.Null(m.T.World.FindFirst<Game.Menu.SettingsPopup>());
        Assert.True(MatchPause.Instance!.IsPaused);
        Tap(m, Key.Enter);
        Assert.False(MatchPause.Instance!.IsPaused);
    }

    [Fact]
    public void TheGamepadsStartPausesAndItsSouthButtonResumes()
    {
        using var m = new MatchScene();
        m.StartPlay();
        var input = m.T.World.Input;
        input.GamepadConnected = true;
        // The button is held for a single step and then released, which makes one press and not a
        // held button.
        input.SetButton(GamepadButton.Start, true);
        m.T.Host.Step();
        input.SetButton(GamepadButton.Start, false);
        m.T.Host.Step(3);
        Assert.True(MatchPause.Instance!.IsPaused);
        input.SetButton(GamepadButton.South, true);
        m.T.Host.Step();
        input.SetButton(GamepadButton.South, false);
        m.T.Host.Step();
        Assert.False(MatchPause.Instance!.IsPaused);
    }
}
