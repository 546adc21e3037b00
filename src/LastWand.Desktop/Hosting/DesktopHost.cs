using System.Numerics;
using LastWand.Desktop.Audio;
using LastWand.Desktop.CommandLine;
using LastWand.Desktop.Graphics;
using LastWand.Desktop.Input;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Bot;
using LastWand.Game.Content;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;
using Raylib_cs;

namespace LastWand.Desktop.Hosting;

/// <summary>
/// Runs the game in a raylib window. Each frame: poll input → step the world → play its sounds → draw
/// (world, interface, cover). The display settings (full screen, F11; vertical sync; frame-rate limit; interface
/// scale; the frame-time overlay, F3) are followed each frame; the window is resizable and high-DPI aware. Closing the
/// window, Ctrl+C, SIGTERM, the game's own quit or the frame limit all end the loop, and the game is told once.
/// </summary>
public sealed class DesktopHost
{
    private readonly LaunchOptions options;
    private readonly SceneRegistry scenes;

    public DesktopHost(LaunchOptions options, SceneRegistry scenes)
    {
        this.options = options;
        this.scenes = scenes;
    }

    public int Run()
    {
        var atEntry = StartupClock.MillisecondsSinceLaunch();
        ProcessMemory.KeepLargeBlocksApart();
        var display = DisplayCheck.Probe();
        if (display != DisplayCheck.Outcome.Ready)
        {
            Console.Error.WriteLine(display == DisplayCheck.Outcome.NoOpenGl ? DisplayCheck.NO_OPENGL_MESSAGE : DisplayCheck.NO_DISPLAY_MESSAGE);
            return 1;
        }
        using var session = RunSession.Open(options, scenes, options.WindowWidth, options.WindowHeight);
        var world = session.World;
        var log = session.Log;
        // Painting and synthesis run on the other cores while the window and the sound device open.
        var content = Task.Run(() => GameContent.Prepare(log));
        var icon = Task.Run(() => GameIconArt.Paint(WindowIcon.SIZE));
        if (!OpenWindow())
        {
            Console.Error.WriteLine(DisplayCheck.NO_DISPLAY_MESSAGE);
            return 1;
        }
        var atWindow = StartupClock.MillisecondsSinceLaunch();
        WindowIcon.Apply(icon.Result);
        world.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.SetService<IClipboard>(new RaylibClipboard());
        RaylibLog.RouteTo(log);
        using var signals = new QuitSignals();
        var renderer = new FrameRenderer(log);
        // Every scene built from now on has the pictures it lists uploaded before its first frame.
        renderer.Follow(world);
        // A match's set-up leaves garbage that play would never make the collector come for.
        renderer.WorldReleased += ProcessMemory.ReturnGarbage;
        renderer.Textures.OpenFirstPage();
        var audio = RaylibAudio.Open(log);
        using var input = new RaylibInput();
        var sticks = new JoystickBinder(world);
        var cursor = new ArenaCursor(world);
        // The bot takes the sticks before the desktop controls look for them; the player's first input takes them back.
        if (options.Bot) HeroBot.Attach(world);
        var capture = options.Screenshot != null ? new FrameCapture() : null;
        var window = new WindowSettings(world);
        window.ApplyAtStart(options.Fullscreen, options.WindowSizeGiven);
        var overlay = new FrameTimeOverlay();
        var watch = new System.Diagnostics.Stopwatch();
        var quitNotified = false;
        try
        {
            content.Wait();
            var atContent = StartupClock.MillisecondsSinceLaunch();
            world.LoadScene(options.Scene);
            var atScene = StartupClock.MillisecondsSinceLaunch();
            var frames = 0;
            while (!signals.Requested && !world.QuitRequested && !Raylib.WindowShouldClose())
            {
                window.Update();
                int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
                if (width != world.Screen.Width || height != world.Screen.Height) world.Screen.Resize(width, height);
                world.Screen.DpiScale = Raylib.GetWindowScaleDPI().X;
                world.Screen.HasFocus = Raylib.IsWindowFocused();
                world.Screen.IsMinimized = Raylib.IsWindowMinimized();

                input.Poll(world.Input, height);
                sticks.Update();
                var frameTime = Raylib.GetFrameTime();
                watch.Restart();
                // While a match's floor is still being readied, its world waits behind the curtain.
                if (!renderer.HoldsWorld) world.Step(frameTime);
                var stepMs = watch.Elapsed.TotalMilliseconds;
                cursor.Update();
                audio.Update(world);
                var drawMs = DrawFrame(world, renderer, capture, width, height, window.ShowFrameTime ? overlay : null);
                overlay.Record(frameTime, stepMs, drawMs);
                if (frames == 0)
                {
                    log.Info($"Start-up: first frame drawn {StartupClock.MillisecondsSinceLaunch():0} ms after launch " +
                        $"(runtime {atEntry:0} ms, window {atWindow:0} ms, art {atContent:0} ms, scene built {atScene:0} ms)");
                    // Not before: the first frame does not wait for the collection.
                    GameSounds.StartMaking(log).ContinueWith(static _ => ProcessMemory.ReturnGarbage(), TaskScheduler.Default);
                }
                frames++;
                if (options.Frames is { } limit && frames >= limit) break;
            }
            quitNotified = true;
            window.RememberWindow();
            world.NotifyApplicationQuit();
            return capture == null ? 0 : SaveScreenshot(capture, log);
        }
        finally
        {
            if (!quitNotified) world.NotifyApplicationQuit();
            capture?.Dispose();
            audio.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private bool OpenWindow()
    {
        // raylib's own start-up chatter stays quiet; a window that cannot open is reported by us, in one line.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "LastWand");
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (back)
        Rlgl.DisableBackfaceCulling();
        return true;
    }

    // Returns the milliseconds the renderer took, without the wait for the frame rate that ends the frame.
    private static double DrawFrame(World world, FrameRenderer renderer, FrameCapture? capture, int width, int height, FrameTimeOverlay? overlay)
    {
        var dpi = world.Screen.DpiScale;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        if (capture == null)
        {
            Raylib.BeginDrawing();
            renderer.Draw(world, width, height, dpi);
            var drawn = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            overlay?.Draw(world, dpi, width);
            Raylib.EndDrawing();
            return drawn;
        }
        // With a screenshot asked for, each frame is drawn off screen first, so the last one can be saved whatever ends the run.
        var target = capture.Target(width, height);
        Raylib.BeginTextureMode(target);
        renderer.Draw(world, width, height, dpi);
        var drawMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        overlay?.Draw(world, dpi, width);
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(0, 0, 0, 255));
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, new Color(255, 255, 255, 255));
        Raylib.EndDrawing();
        return drawMs;
    }

    private int SaveScreenshot(FrameCapture capture, ILog log)
    {
        var path = options.Screenshot!;
        var error = capture.Save(path);
        if (error == null)
        {
            log.Info($"Screenshot saved to {path}");
            return 0;
        }
        Console.Error.WriteLine($"lastwand: could not save the screenshot to {path}: {error}");
        return 1;
    }
}
