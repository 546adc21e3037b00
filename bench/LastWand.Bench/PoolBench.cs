using System.Diagnostics;
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Pooling;

namespace LastWand.Bench;

/// <summary>
/// The effect pools of a match: the time to fill the seven pools of 100 at match start, then a mass-kill frame
/// loop in which 50 effects a frame are taken and handed back after 1 s (so about 3,000 are in use and the kill
/// pool grows past its first 100). Prints the fill time, the pool sizes reached, time and bytes per frame.
/// </summary>
public static class PoolBench
{
    private const int POOL_SIZE = 100;
    private const int EFFECTS_PER_FRAME = 50;
    private const int FRAMES = 600;

    public static int Run(string[] args)
    {
        GameArt.Load(new Engine.Services.MemoryLog());
        GameSounds.Set.MakeAll();
        var world = new World(new WorldOptions { Seed = 1 });
        var host = new HeadlessHost(world, recordAudio: false);
        var templates = new Func<GameObject>[]
        {
            EffectTemplates.BloodSplatter, EffectTemplates.HitFx, EffectTemplates.BurnEffect,
            EffectTemplates.LavaEffect, EffectTemplates.WaterSplashEffect, EffectTemplates.ExplosionEffect, EffectTemplates.AcidBubbleEffect,
        };
        var pools = new List<ObjectPoolSystem<GameObjectFX>>();
        var fill = Stopwatch.StartNew();
        using (world.Enter())
        {
            var holder = new GameObject("Kill Effects Holder");
            foreach (var t in templates) pools.Add(new ObjectPoolSystem<GameObjectFX>(t, POOL_SIZE, holder));
        }
        fill.Stop();

        void Burst()
        {
            for (int i = 0; i < EFFECTS_PER_FRAME; i++)
            {
                var fx = pools[i % 3].Get();
                fx.SetPosition(new Vector3(world.Random.Range(-10f, 10f), world.Random.Range(-10f, 10f), 0f));
                fx.Deactivate(1f);
            }
        }

        using (world.Enter())
        {
            for (int f = 0; f < 120; f++) { Burst(); host.Step(); }
        }
        GC.Collect();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        using (world.Enter())
        {
            for (int f = 0; f < FRAMES; f++) { Burst(); host.Step(); }
        }
        sw.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"pools: {templates.Length} x {POOL_SIZE} effects filled in {fill.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"pool sizes after the run: {string.Join(", ", pools.Select(p => p.pool.Count))}");
        Console.WriteLine($"{EFFECTS_PER_FRAME} effects a frame, {FRAMES} frames: {sw.Elapsed.TotalMilliseconds * 1000 / FRAMES:F0} us per frame");
        Console.WriteLine($"bytes allocated per frame: {allocated / (double)FRAMES:F0}");
        return 0;
    }
}
