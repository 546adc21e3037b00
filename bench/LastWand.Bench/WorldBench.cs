using System.Diagnostics;
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Routines;

namespace LastWand.Bench;

/// <summary>
/// Frame cost of the engine's core loop: 300 behaviours that each move every frame and run a routine that waits
/// a frame or a few seconds in turn. Prints time per frame and bytes allocated per frame in steady state.
/// </summary>
public static class WorldBench
{
    private const int BEHAVIOURS = 300;
    private const int WARM_UP_FRAMES = 1_000;
    private const int FRAMES = 10_000;

    private sealed class Walker : Behaviour
    {
        public Vector3 velocity;
        public int bounces;

        public override void Start() => StartRoutine(Pace());

        public override void Update()
        {
            var p = Transform.Position + velocity * World.Clock.DeltaTime;
            if (p.X is < -20 or > 20) { velocity.X = -velocity.X; bounces++; }
            if (p.Y is < -20 or > 20) { velocity.Y = -velocity.Y; bounces++; }
            Transform.Position = p;
        }

        private IEnumerator<Wait> Pace()
        {
            while (true)
            {
                for (int i = 0; i < 10; i++) yield return Wait.Frame;
                yield return Wait.Seconds(World.Random.Range(0.05f, 0.2f));
                velocity = -velocity;
            }
        }
    }

    public static int Run(string[] args)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var host = new HeadlessHost(world);
        using (world.Enter())
        {
            for (int i = 0; i < BEHAVIOURS; i++)
            {
                var go = new GameObject($"walker {i}");
                var w = go.AddComponent<Walker>();
                w.velocity = new Vector3(world.Random.Range(-3f, 3f), world.Random.Range(-3f, 3f), 0);
                // A child, as characters have: the transform chain is part of the cost.
                new GameObject("hat", go.Transform).Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            }
        }
        host.Step(WARM_UP_FRAMES);
        GC.Collect();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(FRAMES);
        sw.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"world: {BEHAVIOURS} behaviours, {FRAMES} frames");
        Console.WriteLine($"time per frame: {sw.Elapsed.TotalMilliseconds * 1000 / FRAMES:F1} us");
        Console.WriteLine($"bytes allocated per frame: {allocated / (double)FRAMES:F1}");
        return 0;
    }
}
