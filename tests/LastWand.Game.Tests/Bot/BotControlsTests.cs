/*
 * Drives BotControls against a HUD built from the real template. Each test makes a world and HUD
 * with Hud, feeds commands through Play, and then reads the buttons, sticks and switches instead
 * of the bot's own state. Several frames are often needed, because a tap or a switch flick is a
 * press followed by a release.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Bot;
using LastWand.Game.Content.Templates;
using LastWand.Game.Presentation;
using Xunit;

namespace LastWand.Game.Tests.Bot;

/// <summary>The bot's hands on the real HUD: what it does must reach the controls the hero and the floor read.</summary>
public sealed class BotControlsTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, hence the "using var _ = t" in the
    /// tests. One frame is stepped before the HUD is handed out.
    /// </summary>
    private static (GameTestWorld T, GameUI Hud) Hud()
    {
        var t = new GameTestWorld();
        var hud = GameObject.Instantiate(GameUITemplate.Create).GetComponent<GameUI>()!;
        t.Host.Step();
        return (t, hud);
    }

    private static void Play(GameTestWorld t, BotControls controls, BotCommand command, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Applied before the step, so the frame that follows already sees the bot's input; the
            // one-frame stick test relies on this order.
            controls.Apply(command, t.World.Input);
            t.Host.Step();
        }
    }

    [Fact]
    public void AKillIsATapOnTheShownButtonOneClickEveryTwoFrames()
    {
        var (t, hud) = Hud();
        using var _ = t;
        var button = hud.killButton!.GameObject;
        button.SetActive(true);
        var clicks = 0;
        button.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        var controls = new BotControls(hud);

        // Six frames at one press and one release per click make three clicks.
        Play(t, controls, BotCommand.Idle with { Kill = true }, 6);
        Assert.Equal(3, clicks);

        // A hidden button is not tapped: the bot presses only what a player could.
        button.SetActive(false);
        Play(t, controls, BotCommand.Idle with { Kill = true }, 4);
        Assert.Equal(3, clicks);
        // An ended pointer may still be listed; any other phase would mean the bot's finger is
        // still down on a hidden button.
        Assert.DoesNotContain(t.World.Input.Pointers, p => BotControls.IsBotFinger(p.id) && p.phase != Engine.Input.PointerPhase.Ended);
    }

    [Fact]
    public void TheSticksFollowTheCommandAndAReleaseGivesTheirOwnSourcesBack()
    {
        var (t, hud) = Hud();
        using var _ = t;
        var before = hud.moveJoystick!.Source;
        var controls = new BotControls(hud);

        Play(t, controls, BotCommand.Idle with { Move = new Vector2(0.5f, 0f), Aim = new Vector2(3f, 4f) }, 1);
        Assert.Equal(new Vector2(0.5f, 0f), hud.moveJoystick.Direction);
        // An aim longer than 1 is cut to unit length: (3, 4) has length 5 and becomes (0.6, 0.8).
        // The move of length 0.5 passes unchanged.
        Assert.Equal(new Vector2(0.6f, 0.8f), hud.aimJoystick!.Direction);

        controls.Release(t.World.Input);
        // The very same source object must return, or the player's own controls would stay
        // disconnected.
        Assert.Same(before, hud.moveJoystick.Source);
        Assert.IsType<SwitchHotkeys>(hud.FloorSwitch!.switchJoystick!.Source);
    }

    [Fact]
    public void TheFloorSwitchIsPointedAtAKindAndLetGoSoItFires()
    {
        var (t, hud) = Hud();
        using var _ = t;
        var floor = hud.FloorSwitch!;
        // The switch does not start ready, so the test waits, with a limit that turns a switch
        // stuck for good into a failure.
        Assert.True(t.Host.StepUntil(() => floor.canBePressed, 60 * 30), "the floor switch never became ready");
        var controls = new BotControls(hud);

        Play(t, controls, BotCommand.Idle with { Floor = 2 }, 4);

        Assert.True(floor.hasBeenClicked);
        Assert.Equal(2, floor.currentSectionIndex);
        Assert.False(floor.canBePressed);
    }

    [Fact]
    public void TheWandSwitchKeepsTheWandTheBotPicked()
    {
        var (t, hud) = Hud();
        using var _ = t;
        var controls = new BotControls(hud);

        Play(t, controls, BotCommand.Idle with { Wand = 1 }, 3);
        // Idle frames let the stick go: it must read zero while the section chosen with it stays
        // selected.
        Play(t, controls, BotCommand.Idle, 3);

        Assert.Equal(1, hud.WandSwitch!.currentSectionIndex);
        Assert.Equal(Vector2.Zero, hud.wandJoystick!.Direction);
    }
}
