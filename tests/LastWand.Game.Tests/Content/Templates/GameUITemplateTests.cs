/*
 * Builds the match HUD from its template in a test world and checks the parts the match relies on,
 * the effect of the extra abilities, and the keys that drive the wand and floor switches. Each
 * test creates a World and then a Hud, passing the same vip value to both, since the stored
 * setting and the flags on the switches are set separately. Key presses take effect only as frames
 * are stepped.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Presentation;
using LastWand.Game.Tests.Fakes;
using Xunit;

namespace LastWand.Game.Tests.Content.Templates;

public sealed class GameUITemplateTests
{
    private static GameUI Hud(GameTestWorld t, bool vip)
    {
        var ui = GameObject.Instantiate(GameUITemplate.Create).GetComponent<GameUI>()!;
        // The match controller tells both switches about the extra abilities before their first frame.
        ui.WandSwitch!.areVipAbilitiesActivated = vip;
        ui.FloorSwitch!.areVipAbilitiesActivated = vip;
        // The first frame lets the switches act on the flags just set; set later, they would miss
        // it.
        t.Host.Step();
        return ui;
    }

    private static GameTestWorld World(bool vip)
    {
        var store = new MemorySettingsStore();
        // The setting is stored before the world is built, so it is in place when the HUD is
        // created.
        store.SetBool(OPN.VipAbilitiesActiveState, vip);
        return new GameTestWorld(settings: store);
    }

    [Fact]
    public void TheHudOffersEveryPartTheMatchBindsTo()
    {
        using var t = World(vip: false);
        var ui = Hud(t, vip: false);

        Assert.Equal("moveJoystick", ui.moveJoystick!.GameObject.name);
        Assert.Equal("aimJoystick", ui.aimJoystick!.GameObject.name);
        Assert.True(ui.healthBar!.GameObject.ActiveInHierarchy);
        Assert.True(ui.manaBar!.GameObject.ActiveInHierarchy);
        Assert.True(ui.healthBar.barWidth > 0);
        foreach (var record in new[] { ui.killButton!, ui.multiKillButton!, ui.teleportButton! })
        {
            // The ability buttons start hidden, yet their button, mask and timer text must already
            // be wired up.
            Assert.False(record.GameObject.ActiveSelf);
            Assert.Same(record.GetComponent<Button>(), record.button);
            Assert.NotNull(record.mask);
            Assert.NotNull(record.timerText);
        }
        Assert.Equal(MatchKeys.HOME_KEY, ui.homeButton!.hotkey);

        ui.UpdatePlayersCounter("99/100");
        Assert.Equal("99/100", ui.playersCounter!.text);

        var wand = ui.WandSwitch!;
        Assert.False(wand.isButtonWithTimer);
        Assert.Equal(0, wand.currentSectionIndex);
        var floor = ui.FloorSwitch!;
        Assert.True(floor.isButtonWithTimer);
        Assert.Equal(4, floor.numberOfSections);
        // The floor switch starts out cooling down, so it cannot be pressed on a fresh HUD.
        Assert.False(floor.canBePressed);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void TheExtraAbilitiesHideBothBarsAndAddTheirWand(bool vip, int wands)
    {
        using var t = World(vip);
        var ui = Hud(t, vip);
        // The bars are shown exactly when the extra abilities are off. These add a fourth wand but
        // leave the number of floors at four.
        Assert.Equal(!vip, ui.healthBar!.GameObject.ActiveSelf);
        Assert.Equal(!vip, ui.manaBar!.GameObject.ActiveSelf);
        Assert.Equal(wands, ui.WandSwitch!.numberOfSections);
        Assert.Equal(4, ui.FloorSwitch!.numberOfSections);
    }

    [Fact]
    public void NumberKeysPickTheWand()
    {
        using var t = World(vip: false);
        var ui = Hud(t, vip: false);
        t.Host.HoldKey(Key.Digit3);
        t.Host.Step();
        t.Host.ReleaseKey(Key.Digit3);
        t.Host.Step(2);
        // Sections count from zero, so the key 3 selects index 2.
        Assert.Equal(2, ui.WandSwitch!.currentSectionIndex);

        // A key past the sections in use does nothing.
        t.Host.HoldKey(Key.Digit4);
        // Without the extra abilities there are three wands, so the key 4 points at no section and
        // the choice stays at 2.
        t.Host.Step();
        Assert.Equal(2, ui.WandSwitch.currentSectionIndex);
    }

    [Fact]
    public void ATapOfAFloorKeyFiresThatFloorOnceTheSwitchIsReady()
    {
        using var t = World(vip: false);
        var ui = Hud(t, vip: false);
        var floor = ui.FloorSwitch!;
        t.Host.HoldKey(Key.X);
        t.Host.Step();
        t.Host.ReleaseKey(Key.X);
        t.Host.Step();
        // A tap during the first cooldown is dropped, not remembered for when the switch becomes
        // ready.
        Assert.False(floor.hasBeenClicked);

        // The first wait is the opening delay plus the normal cooldown; the extra 0.1 s keeps the
        // check off the exact boundary.
        t.Host.StepSeconds(SwitchJoystickButton.FIRST_COOLDOWN_DELAY + GameUITemplate.FLOOR_SWITCH_COOLDOWN + 0.1f);
        Assert.True(floor.canBePressed);
        t.Host.HoldKey(Key.X);
        t.Host.Step();
        t.Host.ReleaseKey(Key.X);
        t.Host.Step();
        Assert.True(floor.hasBeenClicked);
        // X belongs to the second floor section, which is index 1.
        Assert.Equal(1, floor.currentSectionIndex);
    }
}
