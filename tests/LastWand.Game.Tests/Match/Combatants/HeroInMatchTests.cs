/*
 * Feeds input into a MatchScene through a bound joystick source, held keys or gamepad buttons,
 * then steps the host and judges the match by the hero's state, the game state and the deaths a
 * RecordingMatchObserver gathered. The combat tests call StartPlay before they press anything. The
 * two tutorial tests build the scene with tutorialViewed false, so that the popup is open and
 * takes the input first. A key or button stays down until it is released, so each press is made of
 * a hold, some steps and a release.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Match.Combatants;

/// <summary>The hero in the real match scene, played through the HUD's stick and the keyboard as a person would.</summary>
public sealed class HeroInMatchTests
{
    // Steers the move stick towards the nearest rival, as a player's thumb would.
    private sealed class ChaseStick : IJoystickSource
    {
        private readonly Func<Vector2> towards;

        public ChaseStick(Func<Vector2> towards) => this.towards = towards;

        public Vector2 Read()
        {
            // The result has length 1 at whatever distance, so the stick is fully deflected even
            // close to the rival. A zero vector, as when no rival is found, must not be
            // normalized, because dividing by its length gives NaN.
            var v = towards();
            return v.LengthSquared() > 1e-6f ? Vector2.Normalize(v) : Vector2.Zero;
        }
    }

    [Fact]
    public void AHeroThatChasesAndPressesKKillsRivalsAndOneThatStandsStillLoses()
    {
        var observer = new RecordingMatchObserver();
        using var m = new MatchScene(observer: observer);
        m.StartPlay();
        var hero = m.Match.heroSI!;
        hero.moveJoystick!.BindSource(new ChaseStick(() =>
        {
            var nearest = m.Match.FindNearestEntityInAllPlayers(hero.Transform);
            return nearest == null ? Vector2.Zero : nearest.Transform.Position2D - hero.Transform.Position2D;
        }));

        // 600 frames are ten seconds at 60 frames a second; the loop ends early if the hero dies.
        for (var frame = 0; frame < 600 && !hero.isDied; frame++)
        {
            // Down on even frames and up on odd ones, so K is pressed afresh every second frame
            // instead of being held once.
            if (frame % 2 == 0) m.T.Host.HoldKey(Key.K);
            else m.T.Host.ReleaseKey(Key.K);
            m.T.Host.Step();
        }
        Assert.Contains(observer.Deaths, d => d.Killer == PlayerKinds.HERO && d.Cause == DeathCauses.KILL_BUTTON);

        // Hands off: the crowd's blows finish the hero and the match is lost.
        hero.moveJoystick.BindSource(null);
        m.T.Host.ReleaseKey(Key.K);
        // The limit is four minutes of frames; the predicate ends the wait as soon as the match is
        // over.
        Assert.True(m.T.Host.StepUntil(() => m.State == GameState.End, 60 * 240), "the idle hero never died");
        Assert.False(m.Match.endGameStatus);
        Assert.True(m.T.Host.StepUntil(() => m.T.World.FindAll<EndGameUI>().Count > 0, 300));
        Assert.False(hero.canMove);
    }

    [Fact]
    public void WithTheExtraAbilitiesTeleportsAndAreaKillsFromTheKeyboardWinTheMatch()
    {
        var observer = new RecordingMatchObserver();
        using var m = new MatchScene(vip: true, observer: observer);
        m.StartPlay();
        var keys = new[] { Key.E, Key.Q };
        var frame = 0;
        Assert.True(m.T.Host.StepUntil(() =>
        {
            // Alternate a teleport onto the nearest rival and an area kill around it, one key press every 10 frames.
            var key = keys[frame / 10 % 2];
            // Frame 0 holds E and frame 1 releases it, frame 10 holds Q, frame 20 holds E again.
            // The input is fed from inside the predicate, so the counter advances with its calls.
            if (frame % 10 == 0) m.T.Host.HoldKey(key);
            else m.T.Host.ReleaseKey(key);
            frame++;
            return m.State == GameState.End;
        }, 60 * 300), "the match was not decided");
        Assert.True(m.Match.endGameStatus);
        Assert.False(m.Match.heroSI!.isDied);
        Assert.Contains(observer.Deaths, d => d.Cause == DeathCauses.AREA_KILL);
    }

    [Fact]
    public void TheGamepadsSouthButtonPressesTheKillButton()
    {
        var observer = new RecordingMatchObserver();
        using var m = new MatchScene(observer: observer);
        m.StartPlay();
        m.T.Host.StepSeconds(1.1f);
        var hero = m.Match.heroSI!;
        // The kill has to be ready beforehand, or canKill being false after the press would prove
        // nothing.
        Assert.True(hero.canKill);
        var nearest = m.Match.FindNearestEntityInAllPlayers(hero.Transform)!;
        // Set down 0.3 units beside the nearest rival, so the single press has a target.
        hero.Transform.Position = nearest.Transform.Position + new Vector3(0.3f, 0f, 0f);

        m.T.World.Input.GamepadConnected = true;
        m.T.World.Input.SetButton(GamepadButton.South, true);
        m.T.Host.Step();
        Assert.False(hero.canKill);
        Assert.Contains(observer.Deaths, d => d.Cause == DeathCauses.KILL_BUTTON);
    }

    [Fact]
    public void EscOnTheMatchTutorialClosesItAndDoesNotLeaveTheMatch()
    {
        using var m = new MatchScene(tutorialViewed: false);
        m.T.Host.StepSeconds(1f);
        // Without an open popup here, the empty list after Esc would pass for nothing.
        Assert.NotEmpty(m.T.World.FindAll<LastWand.Game.Menu.Popup>());

        m.T.Host.HoldKey(Key.Escape);
        m.T.Host.Step();
        m.T.Host.ReleaseKey(Key.Escape);
        m.T.Host.StepSeconds(2f);
        Assert.Empty(m.T.World.FindAll<LastWand.Game.Menu.Popup>());
        // The live game mode and the scene name show that Esc stopped at the popup; StartPlay then
        // shows that the match can still begin.
        Assert.NotNull(VedivEdudizevGameMode.Instance);
        Assert.Equal("Game", m.T.World.ActiveSceneName);
        m.StartPlay();
    }

    [Fact]
    public void TheDPadTurnsTheMatchTutorialsPagesWithoutAlsoPickingAWand()
    {
        using var m = new MatchScene(tutorialViewed: false);
        m.T.Host.StepSeconds(1f);
        var tutorial = m.T.World.FindAll<LastWand.Game.Menu.TutorialPopup>().Single();
        var wands = m.Match.gameUI!.WandSwitch!;
        Assert.Equal(0, wands.currentSectionIndex);
        m.T.World.Input.GamepadConnected = true;
        // D-pad right is the first wand's button too, d-pad left the third's.
        foreach (var (button, page) in new[] { (GamepadButton.DpadRight, 1), (GamepadButton.DpadLeft, 0) })
        {
            m.T.World.Input.SetButton(button, true);
            m.T.Host.Step(3);
            m.T.World.Input.SetButton(button, false);
            m.T.Host.StepSeconds(0.5f);
            // The passes depend on each other: right turns page 0 to 1, and left has to bring page
            // 1 back to 0.
            Assert.Equal(page, tutorial.pagedScrollView!.CurrentPage);
            Assert.Equal(0, wands.currentSectionIndex);
        }
    }
}
