/*
 * Plays the bot in headless worlds, mostly full matches, to check that it can fight through the
 * HUD and that it yields to the player. HeroBot is attached to the world before play starts, and
 * the host is then stepped through simulated seconds. Fixed seeds choose the matches, and results
 * are read from a match observer, the HUD's stick sources and the bot's HandedBack flag.
 */
using System.Numerics;
using LastWand.Engine.Input;
using LastWand.Game.Bot;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Tests.Match;
using Xunit;

namespace LastWand.Game.Tests.Bot;

/// <summary>The bot in a real headless match: it plays through the HUD and gives the hero back on the player's input.</summary>
public sealed class HeroBotMatchTests
{
    /// <summary>
    /// Tallies rival deaths by cause and keeps the first result reported; Victory stays null while
    /// the match has not ended.
    /// </summary>
    private sealed class KillCount : IMatchObserver
    {
        public readonly Dictionary<string, int> Kills = new();
        public bool? Victory;

        public void OnState(GameState state) { }
        public void OnSpawn(string kind, Vector2 position, bool replacement) { }
        public void OnDeath(string victim, string cause, string? killer, Vector2 position)
        {
            if (victim == "rival") Kills[cause] = Kills.GetValueOrDefault(cause) + 1;
        }
        public void OnCounter(string text, int remainder) { }
        public void OnDeadBodies(int count) { }
        public void OnPickup(string name) { }
        public void OnEnd(HeroResult result) => Victory ??= result.victory;
    }

    [Theory]
    [InlineData(false, new[] { "kill-button", "wand-0", "wand-1" })]
    [InlineData(true, new[] { "area-kill", "wand-0", "wand-1" })]
    public void InAShortMatchTheBotKillsWithTheHudControls(bool vip, string[] heroCauses)
    {
        var kills = new KillCount();
        using var scene = new MatchScene(vip: vip, seed: 3, observer: kills);
        var bot = HeroBot.Attach(scene.T.World);

        scene.StartPlay();
        scene.T.Host.StepSeconds(25f);

        // Only causes that belong to the hero are summed, so rivals killed by the floor or by each
        // other do not count. Vip replaces "kill-button" with "area-kill" in that list.
        var byHero = kills.Kills.Where(k => heroCauses.Contains(k.Key)).Sum(k => k.Value);
        Assert.True(byHero >= 5, $"the hero made {byHero} kills: {string.Join(", ", kills.Kills)}");
        Assert.False(bot.HandedBack);
        Assert.True(bot.FramesPlayed > 60 * 20);
        // Null passes too: the match may still be running after 25 seconds, but it must not be
        // lost.
        Assert.NotEqual(false, kills.Victory);
    }

    [Fact]
    public void OnAFirstMatchTheBotClosesTheHowToPlayPagesItself()
    {
        using var scene = new MatchScene(seed: 5, tutorialViewed: false);
        var bot = HeroBot.Attach(scene.T.World);

        scene.StartPlay();

        Assert.False(bot.HandedBack);
        // Nobody else presses anything here, so the viewed flag can only come from the bot's
        // paging through.
        Assert.True(scene.T.Settings.GetBool(OPN.VedivEdudizevTutorialHasBeenViewed));
    }

    [Fact]
    public void KeysInTheMenusDoNotStopTheBotFromPlayingTheNextMatch()
    {
        using var t = new GameTestWorld();
        var bot = HeroBot.Attach(t.World);
        // No match is running in this world, so the key must not count as taking over.
        t.Host.HoldKey(Key.Enter);
        t.Host.Step(3);

        Assert.False(bot.HandedBack);
    }

    [Fact]
    public void AKeyFromThePlayerHandsTheHeroBack()
    {
        using var scene = new MatchScene(seed: 2);
        var bot = HeroBot.Attach(scene.T.World);
        scene.StartPlay();
        scene.T.Host.StepSeconds(2f);
        var hud = scene.Match.gameUI!;
        Assert.IsType<BotStickSource>(hud.moveJoystick!.Source);

        // The key is down for a single frame and then released; the second that follows shows that
        // the handover lasts without further input.
        scene.T.Host.HoldKey(Key.W);
        scene.T.Host.Step();
        scene.T.Host.ReleaseKey(Key.W);
        scene.T.Host.StepSeconds(1f);

        Assert.True(bot.HandedBack);
        Assert.IsNotType<BotStickSource>(hud.moveJoystick.Source);
        Assert.IsNotType<BotStickSource>(hud.aimJoystick!.Source);
        Assert.Equal(Vector2.Zero, hud.moveJoystick.Direction); // nobody steers the hero now
    }
}
