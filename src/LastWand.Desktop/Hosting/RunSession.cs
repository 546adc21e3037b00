using LastWand.Desktop.CommandLine;
using LastWand.Engine.Core;
using LastWand.Engine.Services;

namespace LastWand.Desktop.Hosting;

/// <summary>
/// Makes what a run plays in: the log file, the platform services over the data folder of the command line
/// (or the XDG folders), and the world holding them. Disposed when the game quits, after the world was told.
/// </summary>
public sealed class RunSession : IDisposable
{
    private readonly FileLog log;
    private readonly PlatformServices services;

    private RunSession(FileLog log, PlatformServices services, World world)
    {
        this.log = log;
        this.services = services;
        World = world;
    }

    public World World { get; }

    public ILog Log => log;

    public static RunSession Open(LaunchOptions options, SceneRegistry scenes, int screenWidth, int screenHeight)
    {
        var paths = DataPaths.FromEnvironment(options.DataDir);
        var log = FileLog.OpenWithConsoleEcho(paths.LogFile);
        var services = PlatformServices.Create(paths, log);
        var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Scenes = scenes,
            Log = log,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        services.RegisterIn(world);
        return new RunSession(log, services, world);
    }

    /// <summary>Ends the run: the settings are saved once more, so nothing written after the last save is lost.</summary>
    public void Dispose()
    {
        services.Settings.Save();
        log.Dispose();
    }
}
