using LastWand.Engine.Core;
using LastWand.Engine.Hosting;

namespace LastWand.Engine.Tests;

/// <summary>A seeded world with a headless host, exceptions surfaced, made current for the test's thread.</summary>
internal sealed class TestWorld : IDisposable
{
    private readonly World.WorldScope scope;

    public TestWorld(int seed = 1)
    {
        World = new World(new WorldOptions { Seed = seed }) { RethrowExceptions = true };
        Host = new HeadlessHost(World);
        scope = World.Enter();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public void Dispose() => scope.Dispose();
}
