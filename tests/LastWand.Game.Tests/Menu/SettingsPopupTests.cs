/*
 * Checks that the settings popup writes each change to the settings at once, applies it to the
 * running sound, and opens its pages through the address opener. The popup comes from its
 * template, and controls are worked through their buttons and slider as a player would. Reopening
 * creates a new popup, so what it shows can only come from the settings.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Engine.UI;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class SettingsPopupTests
{
    [Fact]
    public void TheSwitchesAndVolumePersistAndAReopenedPopupShowsThem()
    {
        using var t = new GameTestWorld();
        // MenuFixture.Sound turns on only the effects, so the music is switched on here, before
        // the manager is created.
        t.Settings.SetBool(OPN.MusicActiveState, true);
        var sound = MenuFixture.Sound(t);
        t.Host.Step();
        var popup = GameObject.Instantiate(SettingsPopupTemplate.Create).GetComponent<SettingsPopup>()!;
        t.Host.Step(2);

        Assert.True(popup.soundsToggleButton!.state);
        popup.soundsToggleButton.GameObject.GetComponent<Button>()!.Click();
        popup.musicToggleButton!.GameObject.GetComponent<Button>()!.Click();
        // Assigning the slider's value acts like a drag: the volume is stored and applied without
        // a further call. 0.25 is exact in binary, so the checks need no tolerance.
        popup.volumeSlider!.slider!.Value = 0.25f;
        // A default of true means only a stored false can pass.
        Assert.False(t.Settings.GetBool(OPN.SoundsActiveState, true));
        Assert.False(t.Settings.GetBool(OPN.MusicActiveState, true));
        Assert.Equal(0.25f, t.Settings.GetFloat(OPN.SoundManagerVolumeValue));
        // No frame has run since the clicks, so the manager is muted and the volume set within the
        // calls themselves.
        Assert.True(sound.soundsAudioSource!.Mute);
        Assert.Equal(0.25f, t.World.Audio.Volume);

        popup.DestroyPopup();
        // Lets the first popup close and disappear before another is opened.
        t.Host.StepSeconds(0.5f);
        Assert.False(popup.GameObject.Exists());
        var reopened = GameObject.Instantiate(SettingsPopupTemplate.Create).GetComponent<SettingsPopup>()!;
        t.Host.Step(2);
        Assert.False(reopened.soundsToggleButton!.state);
        Assert.False(reopened.musicToggleButton!.state);
        Assert.Equal(0.25f, reopened.volumeSlider!.slider!.Value);
    }

    [Fact]
    public void ThePageButtonsOpenTheirAddressesWithAClick()
    {
        using var t = new GameTestWorld();
        var opener = new RecordingAddressOpener();
        // Replaces the opener with one that records, so the addresses are checked without leaving
        // the test.
        t.World.SetService<IAddressOpener>(opener);
        MenuFixture.Sound(t);
        GameObject.Instantiate(SettingsPopupTemplate.Create);
        t.Host.Step();

        t.World.FindByName("PrivacyButton")!.GetComponent<Button>()!.Click();
        t.World.FindByName("TermsButton")!.GetComponent<Button>()!.Click();
        t.Host.Step();
        Assert.Equal(new[] { "https://lastwand.games/privacy", "https://lastwand.games/terms" }, opener.Opened);
        Assert.Equal(2, MenuFixture.Clicks(t));
    }

    [Fact]
    public void WithoutAnAddressOpenerAPageButtonOnlyLogs()
    {
        // No opener is registered in this world; the click must not throw and should leave a log
        // line. The whole log is printed if that line is missing.
        using var t = new GameTestWorld();
        GameObject.Instantiate(SettingsPopupTemplate.Create);
        t.Host.Step();
        t.World.FindByName("TermsButton")!.GetComponent<Button>()!.Click();
        Assert.True(t.Log.Contains("was not opened"), string.Join("\n", t.Log.Lines));
    }
}
