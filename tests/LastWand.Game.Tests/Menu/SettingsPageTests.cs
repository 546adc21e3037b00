/*
 * Works the settings popup by keyboard alone and reads the results from the settings store and the
 * key bindings. Page builds a world with the popup open, and its Press sends one full key stroke.
 * The tests depend on the order of strokes, because each one moves the selection or changes the
 * value that the previous ones left in hand. While a binding row waits for a key, it takes the
 * stroke before the page's own shortcuts do.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Game.Content.Templates;
using LastWand.Game.Controls;
using LastWand.Game.Flow;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class SettingsPageTests
{
    /// <summary>
    /// Owns the world and the open popup for one test; disposing it disposes the world.
    /// </summary>
    private sealed class Page : IDisposable
    {
        public readonly GameTestWorld t = new();
        public readonly SettingsPopup popup;

        public Page()
        {
            // Both switches are set on before the popup is created, so a later check can tell
            // whether a stroke flipped one.
            t.Settings.SetBool(OPN.SoundsActiveState, true);
            t.Settings.SetBool(OPN.MusicActiveState, true);
            MenuFixture.Sound(t);
            popup = GameObject.Instantiate(SettingsPopupTemplate.Create).GetComponent<SettingsPopup>()!;
            t.Host.Step(2);
        }

        /// <summary>
        /// The step after the release lets the world see the key up, so pressing the same key again
        /// counts as a new stroke.
        /// </summary>
        public void Press(Key key)
        {
            t.Host.HoldKey(key);
            t.Host.Step();
            t.Host.ReleaseKey(key);
            t.Host.Step();
        }

        public void Dispose() => t.Dispose();
    }

    [Fact]
    public void ThePageNamesTheGamesVersion()
    {
        using var p = new Page();
        var labels = p.popup.GetComponentsInChildren<LastWand.Engine.UI.Text>().Select(t => t.text);
        Assert.Contains("LastWand " + GameVersion.Number, labels);
    }

    [Fact]
    public void TheKeyboardWalksTheTabsAndChangesTheValuesInHand()
    {
        using var p = new Page();
        Assert.Equal(SettingsPopup.AUDIO_TAB, p.popup.CurrentTab);
        p.Press(Key.Down); // music volume
        p.Press(Key.Left);
        // The fallback of -1 cannot pass for a volume, so the check fails if the stroke stored
        // nothing.
        Assert.Equal(0.9f, p.t.Settings.GetFloat(OPN.MusicVolume, -1f), 3);

        p.Press(Key.Tab);
        Assert.Equal(SettingsPopup.DISPLAY_TAB, p.popup.CurrentTab);
        Assert.True(p.popup.pages[SettingsPopup.DISPLAY_TAB].ActiveSelf);
        Assert.False(p.popup.pages[SettingsPopup.AUDIO_TAB].ActiveSelf);
        p.Press(Key.Enter); // full screen
        Assert.True(p.t.Settings.GetBool(OPN.Fullscreen, false));
        // The selection stays on the display tab, so two strokes down from full screen reach the
        // frame-rate limit.
        p.Press(Key.Down);
        p.Press(Key.Down); // frame-rate limit
        p.Press(Key.Left);
        Assert.Equal(240, p.t.Settings.GetInt(OPN.FrameRateLimit, -1));
        p.Press(Key.Down); // interface scale
        p.Press(Key.Right);
        Assert.Equal(1.1f, p.t.Settings.GetFloat(OPN.UiScale, -1f), 3);

        p.Press(Key.Digit3);
        Assert.Equal(SettingsPopup.CONTROLS_TAB, p.popup.CurrentTab);
    }

    [Fact]
    public void AKeyBeingChosenPressesNoButtonAndAClashIsNamed()
    {
        using var p = new Page();
        p.Press(Key.Digit3);
        p.Press(Key.Enter); // the first line: move up, waiting for a key
        Assert.True(p.popup.GetComponentsInChildren<KeyBindingRow>()[0].IsCapturing);

        // S is the sounds switch's key on the audio tab and the move-down key of the match.
        p.Press(Key.S);
        // The sounds switch is still on, which shows that the waiting row took the S and the
        // shortcut did not fire.
        Assert.True(p.t.Settings.GetBool(OPN.SoundsActiveState, false));
        Assert.Equal("S is already used by Move down.", p.popup.message!.text);
        // A clash leaves the binding as it was: move up is still on W.
        Assert.Equal(Key.W, KeyBindings.Of(p.t.World).KeyOf(ControlActions.MOVE_UP));

        // The clash ended the wait, so Enter has to start a new one before Escape has something to
        // cancel.
        p.Press(Key.Enter);
        p.Press(Key.Escape); // cancels the wait, does not close the page
        Assert.False(p.popup.IsClosing);
        Assert.Equal("Nothing changed.", p.popup.message.text);

        p.Press(Key.Enter);
        p.Press(Key.I);
        Assert.Equal(Key.I, KeyBindings.Of(p.t.World).KeyOf(ControlActions.MOVE_UP));
        // The binding is stored by key name, so it is read back as the text "I".
        Assert.Equal("I", p.t.Settings.GetString("Key_MoveUp"));
        Assert.StartsWith("I, ", p.popup.GetComponentsInChildren<KeyBindingRow>()[0].keysLabel!.text, StringComparison.Ordinal);

        // With no row waiting for a key, the same Escape now closes the page.
        p.Press(Key.Escape);
        Assert.True(p.popup.IsClosing);
    }
}
