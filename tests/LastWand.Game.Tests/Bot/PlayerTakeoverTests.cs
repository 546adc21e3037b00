/*
 * Pins down which input counts as the player taking the hero back from the bot. Each case puts one
 * kind of input into a fresh InputState and asks PlayerTakeover.Detect about that single state,
 * with no earlier frame to compare.
 */
using System.Numerics;
using LastWand.Engine.Input;
using LastWand.Game.Bot;
using Xunit;

namespace LastWand.Game.Tests.Bot;

public sealed class PlayerTakeoverTests
{
    /// <summary>
    /// Keys and buttons that steer no hero, such as F11, Esc and Start, must leave the bot playing.
    /// </summary>
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the bot's own finger", false)]
    [InlineData("a gamepad resting", false)]
    [InlineData("a walking key", true)]
    [InlineData("a floor key", true)]
    [InlineData("the kill button's Space", true)]
    [InlineData("full screen (F11)", false)]
    [InlineData("Esc", false)]
    [InlineData("the gamepad's Start", false)]
    [InlineData("the mouse button", true)]
    [InlineData("a touch", true)]
    [InlineData("a gamepad button", true)]
    [InlineData("a gamepad stick", true)]
    public void OnlyThePlayersOwnMatchControlsTakeTheHeroBack(string what, bool takes)
    {
        // "nothing" has no case in the switch, so it tests this untouched state.
        var input = new InputState();
        switch (what)
        {
            // The bot's taps are pointers as well; they are told from the player's by their finger
            // id.
            case "the bot's own finger": input.AddPointer(new Pointer(BotControls.KILL_FINGER, Vector2.One, PointerPhase.Began)); break;
            // A resting stick is rarely exactly zero: 0.1 must be ignored, while −0.9 below
            // counts, so the size matters and not the sign.
            case "a gamepad resting": input.GamepadConnected = true; input.SetAxis(GamepadAxis.LeftX, 0.1f); break;
            case "a walking key": input.SetKey(Key.Left, true); break;
            case "a floor key": input.SetKey(Key.C, true); break;
            case "the kill button's Space": input.SetKey(Key.Space, true); break;
            case "full screen (F11)": input.SetKey(Key.F11, true); break;
            case "Esc": input.SetKey(Key.Escape, true); break;
            case "the gamepad's Start": input.GamepadConnected = true; input.SetButton(GamepadButton.Start, true); break;
            case "the mouse button": input.AddPointer(new Pointer(0, Vector2.One, PointerPhase.Began)); break;
            // Stationary, not Began: a finger already resting on the screen also takes over.
            case "a touch": input.AddPointer(new Pointer(1, Vector2.One, PointerPhase.Stationary)); break;
            case "a gamepad button": input.GamepadConnected = true; input.SetButton(GamepadButton.South, true); break;
            case "a gamepad stick": input.GamepadConnected = true; input.SetAxis(GamepadAxis.RightY, -0.9f); break;
        }

        Assert.Equal(takes, PlayerTakeover.Detect(input));
    }
}
