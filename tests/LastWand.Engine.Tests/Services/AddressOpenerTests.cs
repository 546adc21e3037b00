using System.ComponentModel;
using System.Diagnostics;
using LastWand.Engine.Services;

namespace LastWand.Engine.Tests.Services;

public class AddressOpenerTests
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public readonly List<ProcessStartInfo> started = new();
        public Exception? failure;

        public void Start(ProcessStartInfo startInfo)
        {
            if (failure != null) throw failure;
            started.Add(startInfo);
        }
    }

    public static TheoryData<string, string?> Addresses => new()
    {
        { "https://example.org/privacy", "https://example.org/privacy" },
        { "http://example.org/terms?lang=en#top", "http://example.org/terms?lang=en#top" },
        { "https://EXAMPLE.org", "https://example.org/" },
        { "market://details?id=com.studio.lastwand", "https://play.google.com/store/apps/details?id=com.studio.lastwand" },
        { "market://details?id=com.studio.last_wand2", "https://play.google.com/store/apps/details?id=com.studio.last_wand2" },
        { "", null },
        { "example.org", null },
        { "file:///etc/passwd", null },
        { "javascript:alert(1)", null },
        { "ftp://example.org/file", null },
        { "-https://example.org", null },
        { "https://example.org/a b", null },
        { "https://example.org/\nrm -rf ~", null },
        { "https://user:secret@example.org/", null },
        { "https:///nohost", null },
        { "https://example.org/\"; touch /tmp/x", null },
        { "market://details?id=", null },
        { "market://details?id=nodots", null },
        { "market://details?id=com.studio.lastwand&referrer=x", null },
        { "market://details?id=com.1studio.app", null },
        { "market://search?q=wand", null },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void OnlyWebAndStoreAddressesAreOpened(string address, string? opened)
    {
        var log = new MemoryLog();
        var launcher = new RecordingLauncher();
        var opener = new AddressOpener(log, launcher, AddressOpener.DesktopPlatform.Linux);

        var result = opener.Open(address);

        Assert.Equal(opened != null, result);
        if (opened == null)
        {
            Assert.Empty(launcher.started);
            Assert.True(log.Contains("Refused"));
            return;
        }
        var start = Assert.Single(launcher.started);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([opened], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Theory]
    [InlineData(AddressOpener.DesktopPlatform.Linux, "xdg-open")]
    [InlineData(AddressOpener.DesktopPlatform.MacOS, "open")]
    [InlineData(AddressOpener.DesktopPlatform.Windows, "explorer.exe")]
    public void EachDesktopUsesItsOwnHandler(AddressOpener.DesktopPlatform platform, string program)
    {
        var start = AddressOpener.StartInfoFor("https://example.org/", platform);

        Assert.Equal(program, start.FileName);
        Assert.Equal(["https://example.org/"], start.ArgumentList);
    }

    [Fact]
    public void MissingHandlerIsLoggedAndReportedAsNotOpened()
    {
        var log = new MemoryLog();
        var launcher = new RecordingLauncher { failure = new Win32Exception(2, "No such file or directory") };
        var opener = new AddressOpener(log, launcher, AddressOpener.DesktopPlatform.Linux);

        Assert.False(opener.Open("https://example.org/privacy"));
        Assert.True(log.Contains("error: Could not open https://example.org/privacy with xdg-open"));
    }
}
