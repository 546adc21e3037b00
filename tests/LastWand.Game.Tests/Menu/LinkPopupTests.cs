/*
 * Checks what the settings popup does when a web page cannot be opened: a LinkPopup appears with
 * the address to copy. The click goes to the world's IAddressOpener, and its failure brings up the
 * popup, whose copy action needs an IClipboard. Each test sets its opener, and the clipboard if it
 * uses one, before calling OpenSettings.
 */
using System.ComponentModel;
using System.Diagnostics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Services;
using LastWand.Game.Content.Templates;
using LastWand.Game.Menu;

namespace LastWand.Game.Tests.Menu;

public class LinkPopupTests
{
    // The system without a program to open pages: starting it fails as a missing xdg-open does.
    private sealed class NoOpener : IProcessLauncher
    {
        /// <summary>
        /// The error is raised in the launcher, below AddressOpener, so the test goes through the
        /// real handling: a line in the log and a reported failure.
        /// </summary>
        public void Start(ProcessStartInfo startInfo) => throw new Win32Exception(2, "No such file or directory");
    }

    private sealed class Clipboard : IClipboard
    {
        public string? Text;

        public bool SetText(string text)
        {
            Text = text;
            return true;
        }
    }

    private static SettingsPopup OpenSettings(GameTestWorld t)
    {
        MenuFixture.Sound(t);
        var popup = GameObject.Instantiate(SettingsPopupTemplate.Create).GetComponent<SettingsPopup>()!;
        t.Host.Step(2);
        return popup;
    }

    [Fact]
    public void WithNoOpenerThePageIsOfferedAsAnAddressToCopy()
    {
        using var t = new GameTestWorld();
        t.World.SetService<IAddressOpener>(new AddressOpener(t.Log, new NoOpener()));
        var clipboard = new Clipboard();
        t.World.SetService<IClipboard>(clipboard);
        var settings = OpenSettings(t);

        settings.OnPrivacyPolicyButtonClick();
        t.Host.Step(2);
        var link = t.World.FindFirst<LinkPopup>()!;
        Assert.Equal(AppLinks.PRIVACY_POLICY_ADDRESS, link.Address);
        Assert.Equal(AppLinks.PRIVACY_POLICY_ADDRESS, link.addressField!.Text);
        Assert.Contains(t.Log.Lines, l => l.Contains("Could not open", StringComparison.Ordinal));

        // Typing into the field does not change the address; C copies it.
        link.addressField.Text = "https://elsewhere.example";
        t.Host.Step();
        Assert.Equal(AppLinks.PRIVACY_POLICY_ADDRESS, link.addressField.Text);
        // The popup reads the key while a frame runs, so it is held across one step and then
        // released.
        t.Host.HoldKey(Key.C);
        t.Host.Step();
        t.Host.ReleaseKey(Key.C);
        Assert.Equal(AppLinks.PRIVACY_POLICY_ADDRESS, clipboard.Text);
        Assert.StartsWith("Copied", link.status!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutAClipboardThePopupSaysSoAndAnOpenedPageShowsNoPopup()
    {
        using var t = new GameTestWorld();
        var opener = new RecordingAddressOpener();
        t.World.SetService<IAddressOpener>(opener);
        var settings = OpenSettings(t);
        settings.OnTermsOfUseButtonClick();
        t.Host.Step();
        Assert.Null(t.World.FindFirst<LinkPopup>());

        // The same opener now reports failure, so the button press that showed nothing before must
        // bring up the popup.
        opener.Succeeds = false;
        settings.OnTermsOfUseButtonClick();
        t.Host.Step();
        var link = t.World.FindFirst<LinkPopup>()!;
        // No IClipboard was set in this test, so copying cannot succeed and the status line has to
        // say why.
        link.OnCopyButtonClick();
        Assert.Contains("no clipboard", link.status!.text, StringComparison.Ordinal);
    }
}
