using System.Runtime.InteropServices;
using LastWand.Desktop.CommandLine;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Controls;
using LastWand.Game.Flow;
using LastWand.Game.Match;

namespace LastWand.Desktop.Hosting;

/// <summary>
/// Makes what a run plays in: the log file, the platform services over the data folder of the command line
/// (or the XDG folders), and the world holding them. Disposed when the game quits, after the world was told.
/// </summary>
public sealed class RunSession : IDisposable
{
    private readonly FileLog log;
    private readonly PlatformServices services;
    private readonly MatchLog? matchLog;

    private RunSession(FileLog log, PlatformServices services, World world, MatchLog? matchLog)
    {
        this.log = log;
        this.services = services;
        World = world;
        this.matchLog = matchLog;
    }

    public World World { get; }

    public ILog Log => log;

    public static RunSession Open(LaunchOptions options, SceneRegistry scenes, int screenWidth, int screenHeight)
    {
        var paths = DataPaths.FromEnvironment(options.DataDir);
        var log = FileLog.OpenWithConsoleEcho(paths.LogFile);
        // The first line of every run says which build wrote what follows.
        log.Info($"{GameVersion.Title} ({RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})");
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
        // The file is the player's to edit: every value is held to its range before anything reads it.
        SettingsRules.CheckAll(services.Settings, log);
        KeyBindings.Of(world);
        var matchLog = OpenMatchLog(options.MatchLog, log);
        if (matchLog != null) world.SetService<IMatchObserver>(matchLog);
        return new RunSession(log, services, world, matchLog);
    }

    // A match log that cannot be written is said once; the game plays on without it. A path that is not an ordinary
    // file is refused before it is opened: opening a named pipe waits for a reader, and a device never fills.
    private static MatchLog? OpenMatchLog(string? path, ILog log)
    {
        if (string.IsNullOrEmpty(path)) return null;
        try
        {
            var full = Path.GetFullPath(path);
            if (FileKind.DescribeIfNotRegular(full) is { } kind)
            {
                log.Warning($"The match log '{path}' is {kind}, not an ordinary file; the game runs without it.");
                return null;
            }
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var matchLog = MatchLog.Create(full, log);
            log.Info($"Match log: {full}");
            return matchLog;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"The match log '{path}' cannot be written ({e.Message}); the game runs without it.");
            return null;
        }
    }

    /// <summary>Ends the run: the settings are saved once more, so nothing written after the last save is lost.</summary>
    public void Dispose()
    {
        services.Settings.Save();
        matchLog?.Dispose();
        log.Dispose();
    }
}
