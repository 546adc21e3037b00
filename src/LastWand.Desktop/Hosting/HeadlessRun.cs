using LastWand.Desktop.CommandLine;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Game.Bot;
using LastWand.Game.Content;

namespace LastWand.Desktop.Hosting;

/// <summary>Runs the game loop with no window, sound or drawing at a fixed 1/60 s, as fast as the machine allows.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options, SceneRegistry scenes)
    {
        using var session = RunSession.Open(options, scenes, options.WindowWidth, options.WindowHeight);
        var world = session.World;
        var host = new HeadlessHost(world, recordAudio: false); // nothing listens, and a long run must not grow
        if (options.Bot) HeroBot.Attach(world);
        using var signals = new QuitSignals();
        if (options.Screenshot != null) session.Log.Warning("--screenshot needs a window; a headless run draws nothing, so no screenshot is saved");
        try
        {
            GameContent.Prepare(session.Log, window: false);
            world.LoadScene(options.Scene);
            while (!signals.Requested && !world.QuitRequested && (options.Frames == null || host.Frame < options.Frames))
                host.Step();
        }
        finally
        {
            host.Quit();
        }
        session.Log.Info($"Headless run ended after {host.Frame} frames");
        return 0;
    }
}
