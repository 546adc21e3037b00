using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace LastWand.Engine.Services;

/// <summary>
/// Opens web and store pages with the system's handler. Only plain <c>https://</c> and <c>http://</c>
/// addresses and store links <c>market://details?id=PACKAGE</c> are opened; a store link becomes the web
/// store page, since the desktop has no store app. The address is passed as a single program argument,
/// never through a shell, so it cannot turn into a command.
/// </summary>
public sealed partial class AddressOpener : IAddressOpener
{
    public const string STORE_LINK_PREFIX = "market://details?id=";
    public const string WEB_STORE_PAGE_PREFIX = "https://play.google.com/store/apps/details?id=";

    private const int MAX_ADDRESS_LENGTH = 2048;

    private readonly ILog log;
    private readonly IProcessLauncher launcher;
    private readonly DesktopPlatform platform;

    public AddressOpener(ILog log, IProcessLauncher? launcher = null, DesktopPlatform? platform = null)
    {
        this.log = log;
        this.launcher = launcher ?? new SystemProcessLauncher();
        this.platform = platform ?? CurrentPlatform();
    }

    public enum DesktopPlatform
    {
        Linux,
        MacOS,
        Windows,
    }

    public bool Open(string address)
    {
        var target = ToWebAddress(address);
        if (target == null)
        {
            log.Warning($"Refused to open the address '{LogLine.OneLine(address ?? "")}': only http, https and store links are opened.");
            return false;
        }
        var startInfo = StartInfoFor(target, platform);
        try
        {
            launcher.Start(startInfo);
            log.Info($"Opened {target}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            log.Error($"Could not open {target} with {startInfo.FileName}: {e.Message}");
            return false;
        }
    }

    /// <summary>The web address to open for <paramref name="address"/>, or null when it is not one this game opens.</summary>
    public static string? ToWebAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > MAX_ADDRESS_LENGTH) return null;
        foreach (var c in address)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return null;

        if (address.StartsWith(STORE_LINK_PREFIX, StringComparison.Ordinal))
        {
            var package = address[STORE_LINK_PREFIX.Length..];
            return PackageName().IsMatch(package) ? WEB_STORE_PAGE_PREFIX + package : null;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return null;
        if (string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0) return null;
        if (!Uri.IsWellFormedUriString(address, UriKind.Absolute)) return null;
        return uri.AbsoluteUri;
    }

    public static ProcessStartInfo StartInfoFor(string webAddress, DesktopPlatform platform)
    {
        var program = platform switch
        {
            DesktopPlatform.MacOS => "open",
            DesktopPlatform.Windows => "explorer.exe",
            _ => "xdg-open",
        };
        var startInfo = new ProcessStartInfo(program) { UseShellExecute = false };
        startInfo.ArgumentList.Add(webAddress);
        return startInfo;
    }

    private static DesktopPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;

    // An application identifier: two or more dot-separated segments of letters, digits and underscores,
    // each starting with a letter.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant)]
    private static partial Regex PackageName();
}
