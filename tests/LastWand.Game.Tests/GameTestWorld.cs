/*
 * Builds the world the game tests run in: log, settings and statistics are registered first, then
 * a headless host is attached and the world is entered. Tests drive it through Host and must
 * dispose it to leave the scope.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Services;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests;

/// <summary>A seeded headless world with in-memory services, current on the test's thread while it lives.</summary>
internal sealed class GameTestWorld : IDisposable
{
    private readonly World.WorldScope scope;

    public GameTestWorld(SceneRegistry? scenes = null, ISettingsStore? settings = null, int seed = 1)
    {
        Log = new MemoryLog();
        World = new World(new WorldOptions { Seed = seed, Log = Log, Scenes = scenes ?? new SceneRegistry() }) { RethrowExceptions = true };
        Settings = settings ?? new MemorySettingsStore();
        World.SetService(Settings);
        World.SetService<IStatisticsService>(Statistics);
        Host = new HeadlessHost(World);
        // Entered last, so the services are in place before any test code can load a scene.
        scope = World.Enter();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLog Log { get; }

    public ISettingsStore Settings { get; }

    public RecordingStatistics Statistics { get; } = new();

    public void Dispose() => scope.Dispose();
}
