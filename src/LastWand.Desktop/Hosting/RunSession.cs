using LastWand.Desktop.CommandLine;
using LastWand.Engine.Core;
using LastWand.Engine.Services;

namespace LastWand.Desktop.Hosting;

/// <summary>
/// Makes what a run plays in: the log file, the platform services over the data folder of the command line
/// (or the XDG folders), and the world holding them.
/// </summary>
public sealed class RunSession : IDisposable
{
    private readonly FileLog log;

    private RunSession(FileLog log, World world)
    {
        this.log = log;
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
        return new RunSession(log, world);
    }

    public void Dispose() => log.Dispose();
}
