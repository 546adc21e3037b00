using System.Diagnostics;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Services;
using LastWand.Engine.UI;
using LastWand.Game.Content;

namespace LastWand.Bench.Content;

/// <summary>
/// "startup": from a cold process to the start scene's first frame ready to draw — the art set painted, the
/// scene built, one frame stepped and its interface collected — as the game does it at launch. Sounds are
/// made in the background meanwhile; the time they take is reported when they are done. The world has the
/// game's own services over a data folder of its own (a fresh one, as on a first launch), so what the game
/// starts at launch runs as it does for a player.
/// </summary>
public static class StartupBench
{
    public static int Run(string[] args)
    {
        var data = Directory.CreateTempSubdirectory("lastwand-startup-");
        try
        {
            return Measure(data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Measure(string dataFolder)
    {
        var log = new MemoryLog();
        var world = new World(new WorldOptions { Seed = 1, Log = log, Scenes = GameScenes.CreateRegistry(), ScreenWidth = 1920, ScreenHeight = 1080 });
        PlatformServices.Create(DataPaths.InDirectory(dataFolder), log).RegisterIn(world);
        var host = new HeadlessHost(world);
        world.LoadScene(GameScenes.START_SCENE);
        host.Step();
        new UIRenderList().Build(world);
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"First frame of \"{GameScenes.START_SCENE}\" ready {sinceStart.TotalMilliseconds:0} ms after the process started");
        Game.Content.Sounds.GameSounds.StartMaking(log).Wait();
        foreach (var line in log.Lines) Console.WriteLine("  log: " + line);
        // A launch that logs an error is no launch to time.
        return log.Lines.Any(l => l.StartsWith("error:", StringComparison.Ordinal)) ? 1 : 0;
    }
}
