using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Flow;
using Raylib_cs;

namespace LastWand.Desktop.Hosting;

/// <summary>
/// Makes the window what the display settings ask for, each frame: full screen or a window (F11 flips the
/// setting), vertical sync, the frame-rate limit over the rate the game asks for, the interface scale, and the
/// frame-time overlay (F3). A setting is applied when it changes, so `--fullscreen` holds for the run until the
/// player flips it. The window's place and size are kept for the next launch.
/// </summary>
public sealed class WindowSettings
{
    private const int DEFAULT_FRAME_RATE = 60;

    // A remembered window is put back only where at least this much of it shows on the monitor.
    private const int MIN_VISIBLE = 100;

    private readonly World world;
    private DisplaySettings.Wanted applied;
    private int frameRate = -1;

    public WindowSettings(World world) => this.world = world;

    private ISettingsStore? Store => world.TryGetService<ISettingsStore>();

    public bool ShowFrameTime => applied.ShowFrameTime;

    /// <summary>Right after the window opened: its remembered size and place, full screen and vertical sync.</summary>
    public void ApplyAtStart(bool fullscreenAsked, bool sizeAsked)
    {
        var store = Store;
        if (store == null) return;
        applied = DisplaySettings.Read(store);
        if (!sizeAsked && DisplaySettings.RememberedWindow(store) is { } window)
        {
            Raylib.SetWindowSize(window.Width, window.Height);
            var monitor = Raylib.GetCurrentMonitor();
            int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
            if (monitorWidth <= 0 || (window.X <= monitorWidth - MIN_VISIBLE && window.Y <= monitorHeight - MIN_VISIBLE && window.X >= -window.Width + MIN_VISIBLE && window.Y >= 0))
                Raylib.SetWindowPosition(window.X, window.Y);
        }
        if (applied.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        if (fullscreenAsked || applied.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Before each step: the keys that flip settings, then whatever setting changed.</summary>
    public void Update()
    {
        var store = Store;
        if (store == null) return;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) DisplaySettings.ToggleFullscreen(store);
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) DisplaySettings.ToggleFrameTime(store);
        var wanted = DisplaySettings.Read(store);
        if (wanted.Fullscreen != applied.Fullscreen && wanted.Fullscreen != IsFullscreen) Raylib.ToggleBorderlessWindowed();
        if (wanted.VSync != applied.VSync)
        {
            if (wanted.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        applied = wanted;
        world.Screen.UiScale = wanted.UiScale;
        var asked = world.TargetFrameRate > 0 ? world.TargetFrameRate : DEFAULT_FRAME_RATE;
        var rate = Math.Min(asked, wanted.FrameRateLimit);
        if (rate != frameRate)
        {
            frameRate = rate;
            Raylib.SetTargetFPS(rate);
        }
    }

    /// <summary>When the game quits: a window (not full screen) keeps its place and size for the next launch.</summary>
    public void RememberWindow()
    {
        var store = Store;
        if (store == null || IsFullscreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        DisplaySettings.RememberWindow(store, (int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
}
