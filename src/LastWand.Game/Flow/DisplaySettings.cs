using LastWand.Engine.Services;

namespace LastWand.Game.Flow;

/// <summary>
/// The display settings as the desktop window reads them each frame, and the two keys that flip them from
/// anywhere (F11, F3). The settings page and these keys write the same entries, so the window follows both.
/// </summary>
public static class DisplaySettings
{
    /// <summary>What the window should be now.</summary>
    public readonly record struct Wanted(bool Fullscreen, bool VSync, int FrameRateLimit, float UiScale, bool ShowFrameTime);

    public static Wanted Read(ISettingsStore settings) => new(
        settings.GetBool(OPN.Fullscreen, false),
        settings.GetBool(OPN.VSync, false),
        SettingsRules.FrameRateLimit(settings),
        SettingsRules.UiScale(settings),
        settings.GetBool(OPN.ShowFrameTime, false));

    public static void ToggleFullscreen(ISettingsStore settings) => Flip(settings, OPN.Fullscreen);

    public static void ToggleFrameTime(ISettingsStore settings) => Flip(settings, OPN.ShowFrameTime);

    /// <summary>The window's place and size when the game last closed in a window, or null.</summary>
    public static (int X, int Y, int Width, int Height)? RememberedWindow(ISettingsStore settings)
    {
        if (!settings.HasKey(OPN.WindowWidth) || !settings.HasKey(OPN.WindowHeight)) return null;
        return (settings.GetInt(OPN.WindowX, 0), settings.GetInt(OPN.WindowY, 0), settings.GetInt(OPN.WindowWidth, 1280), settings.GetInt(OPN.WindowHeight, 720));
    }

    /// <summary>Keeps the window's place and size for the next launch (saved with the rest when the game quits).</summary>
    public static void RememberWindow(ISettingsStore settings, int x, int y, int width, int height)
    {
        settings.SetInt(OPN.WindowX, x);
        settings.SetInt(OPN.WindowY, y);
        settings.SetInt(OPN.WindowWidth, width);
        settings.SetInt(OPN.WindowHeight, height);
    }

    private static void Flip(ISettingsStore settings, string key)
    {
        settings.SetBool(key, !settings.GetBool(key, false));
        settings.Save();
    }
}
