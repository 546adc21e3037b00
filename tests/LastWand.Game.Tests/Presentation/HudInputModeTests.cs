/*
 * Checks how the HUD switches between touch controls, mouse slots and gamepad labels according to
 * the device last used and the player's setting. The nested Hud class builds a world at 1920 by
 * 1080, writes the setting, creates the HUD and runs one frame. Tests then call Use to report a
 * device, act on the input and step once, and read ShowsTouch, the switches or the labels. Screen
 * positions come from Centre, so taps follow the layout rather than fixed numbers.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

public sealed class HudInputModeTests
{
    private sealed class Hud : IDisposable
    {
        /// <summary>
        /// The size and setting are in place before the HUD is created, and the closing step gives
        /// it a first frame before any rectangle is read. A null setting leaves the stored value
        /// untouched.
        /// </summary>
        public Hud(string? setting)
        {
            World.Screen.Resize(1920, 1080);
            if (setting != null) Test.Settings.SetString(OPN.TouchControls, setting);
            Ui = GameObject.Instantiate(GameUITemplate.Create).GetComponent<GameUI>()!;
            Mode = Ui.GetComponent<HudInputMode>()!;
            Test.Host.Step();
        }

        public GameTestWorld Test { get; } = new();

        public World World => Test.World;

        public GameUI Ui { get; }

        public HudInputMode Mode { get; }

        public Vector2 Centre(Component part) => part.GetComponent<RectTransform>()!.Rect.Center;

        /// <summary>
        /// The device and the action are both in place before the single step, so the HUD meets
        /// them in the same frame.
        /// </summary>
        public void Use(InputDevice device, Action<InputState>? act = null)
        {
            World.Input.LastDevice = device;
            act?.Invoke(World.Input);
            Test.Host.Step();
        }

        public void Dispose() => Test.Dispose();
    }

    // Each step: the device the host reports and what it does; then whether the touch controls show.
    [Theory]
    [InlineData(null, "none:-,touch:tap,key:K,touch:-,pad:South,mouse:move", "n,y,n,y,n,n")]
    [InlineData("auto", "touch:-,mouse:move,mouse:arena", "y,y,n")]
    [InlineData("always", "none:-,key:K,pad:South,mouse:arena", "y,y,y,y")]
    [InlineData("never", "touch:tap,touch:-", "n,n")]
    [InlineData("NEVER ", "touch:-", "n")]
    [InlineData("sometimes", "none:-,touch:-,key:K", "n,y,n")]
    public void TheTouchControlsFollowTheInputInUseUnlessTheSettingFixesThem(string? setting, string steps, string shown)
    {
        // In the "auto" row, touch shows the controls, moving the mouse leaves them up, and a
        // click on the arena hides them. An unknown word such as "sometimes" behaves like no
        // setting, and "NEVER " shows that case and outer spaces don't matter.
        using var hud = new Hud(setting);
        var expected = shown.Split(',');
        var i = 0;
        foreach (var step in steps.Split(','))
        {
            // Splits at the colon, so "touch:tap" gives the device "touch" and the act "tap". A
            // "-" matches none of the acts below, so that step only reports its device.
            var (device, act) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
            hud.Use(device switch
            {
                "touch" => InputDevice.Touch,
                "key" or "mouse" => InputDevice.KeyboardMouse,
                "pad" => InputDevice.Gamepad,
                _ => InputDevice.None,
            }, input =>
            {
                // Key and button are written on every step, true only for the matching act, so
                // whatever the step before held is released.
                input.SetKey(Key.K, act == "K");
                input.GamepadConnected = device == "pad";
                input.SetButton(GamepadButton.South, act == "South");
                if (act == "tap") input.AddTap(1, hud.Centre(hud.Ui.moveJoystick!));
                if (act == "arena") input.AddTap(0, new Vector2(960, 540));
                if (act == "move") input.SetMousePosition(new Vector2(900, 500));
            });
            var touchGroup = hud.Ui.moveJoystick!.Transform.Parent!.GameObject.GetComponent<CanvasGroup>()!;
            Assert.True((expected[i] == "y") == hud.Mode.ShowsTouch, $"step {i} ({step})");
            // Hidden touch controls are made transparent and stop catching pointers, so clicks
            // pass through to what lies beneath.
            Assert.Equal(hud.Mode.ShowsTouch ? 1f : 0f, touchGroup.alpha);
            Assert.Equal(hud.Mode.ShowsTouch, touchGroup.blocksRaycasts);
            i++;
        }
        // The next match of the run reads the same value without saying it again.
        GameObject.Instantiate(GameUITemplate.Create);
        hud.Test.Host.Step();
        var unknown = hud.Test.Log.Lines.Count(l => l.Contains(OPN.TouchControls));
        // Two HUDs have read the setting by now, yet an unknown value may be logged only once.
        // Valid values and a missing one log nothing.
        Assert.Equal(setting == "sometimes" ? 1 : 0, unknown);
    }

    [Fact]
    public void TheMouseDraggingAShownSwitchKeepsTheTouchControlsUntilTheMousePressesTheArena()
    {
        using var hud = new Hud(null);
        hud.Use(InputDevice.Touch);
        Assert.True(hud.Mode.ShowsTouch);

        var wand = hud.Centre(hud.Ui.wandJoystick!);
        // The press begins on the wand switch itself, so the drag belongs to that control.
        // Although the mouse is now the device in use, this isn't a press on the arena and the
        // touch controls stay.
        hud.Use(InputDevice.KeyboardMouse, input => input.AddPointer(new Pointer(0, wand, PointerPhase.Began)));
        hud.Test.Host.PointerMove(wand + new Vector2(0f, 60f));
        hud.Test.Host.Step();
        Assert.True(hud.Ui.wandJoystick!.IsHeld);
        hud.Test.Host.PointerUp();
        hud.Test.Host.Step();
        Assert.True(hud.Mode.ShowsTouch);

        hud.Use(InputDevice.KeyboardMouse, input => input.AddTap(0, new Vector2(960, 540)));
        Assert.False(hud.Mode.ShowsTouch);
    }

    [Fact]
    public void AnInstantClickOnAFloorSlotFiresThatFloorAndTheWandSlotsPickTheWand()
    {
        using var hud = new Hud(HudInputMode.NEVER);
        var floor = hud.Ui.FloorSwitch!;
        var wand = hud.Ui.WandSwitch!;
        // The floor switch may not accept a press yet, so the test waits for it, for at most 1200
        // frames.
        Assert.True(hud.Test.Host.StepUntil(() => floor.canBePressed, 60 * 20));
        var slots = hud.Ui.GetComponentsInChildren<SwitchSlot>();
        // Both rows number their slots from zero, so the parent's name is needed to tell them
        // apart. Single throws if a slot is missing or doubled.
        SwitchSlot Slot(string row, int k) => slots.Single(s => s.Transform.Parent!.GameObject.name == row && s.sectionIndex == k);

        hud.Test.Host.InstantTap(hud.Centre(Slot("FloorSlots", 2)));
        hud.Test.Host.Step();
        // A floor slot acts at once and so marks the switch as clicked, whereas a wand slot below
        // only changes the selected section and which slot is lit.
        Assert.True(floor.hasBeenClicked);
        Assert.Equal(2, floor.currentSectionIndex);

        hud.Test.Host.InstantTap(hud.Centre(Slot("WandSlots", 1)));
        hud.Test.Host.Step();
        Assert.Equal(1, wand.currentSectionIndex);
        Assert.Equal(SwitchSlots.LIT, Slot("WandSlots", 1).background!.color);
        Assert.Equal(SwitchSlots.IDLE, Slot("WandSlots", 0).background!.color);
    }

    [Fact]
    public void TheKeysWrittenOnTheHudBecomeTheGamepadsButtonsWhileTheGamepadIsInUse()
    {
        using var hud = new Hud(null);
        // Evaluated anew on each call, so it reads the current text. The filter keeps hints two
        // levels below FloorSlots, leaving out the other keys on the HUD.
        string Labels() => string.Join(" ", hud.Ui.GetComponentsInChildren<InputHint>()
            .Where(h => h.Transform.Parent!.Parent?.GameObject.name == "FloorSlots")
            .Select(h => h.label!.text));
        Assert.Equal("Z X C V", Labels());

        hud.Use(InputDevice.Gamepad, input => input.GamepadConnected = true);
        Assert.Equal("X Y LB RB", Labels());

        hud.Use(InputDevice.KeyboardMouse);
        // The gamepad is still connected at this point, so the labels follow the device last used
        // and not what is plugged in.
        Assert.Equal("Z X C V", Labels());
    }
}
