namespace LastWand.Desktop.Hosting;

/// <summary>Whether a window can be opened at all, checked before asking raylib for one.</summary>
public static class DisplayCheck
{
    public const string NO_DISPLAY_MESSAGE = "lastwand: no display available (set DISPLAY or use --headless)";

    /// <summary>On Linux and BSD a window needs an X11 or Wayland display named in the environment.</summary>
    public static bool DisplayNamed()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
