using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;

namespace LastWand.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private static ParticleEmitter Make(Action<ParticleEmitter> configure)
    {
        var go = new GameObject("fx");
        return go.AddComponent(configure);
    }

    [Fact]
    public void BurstLivesItsLifetimeThenIsGone()
    {
        using var t = new TestWorld();
        var e = Make(p => { p.burstCount = 12; p.rateOverTime = 0; p.loop = false; p.duration = 0.1f; p.minLifetime = p.maxLifetime = 0.5f; });
        Assert.Equal(12, e.ParticleCount);
        t.Host.StepSeconds(0.45f);
        Assert.Equal(12, e.ParticleCount);
        Assert.False(e.IsEmitting);
        t.Host.StepSeconds(0.1f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void RateFillsUpToTheSteadyStateAndThePoolCap()
    {
        using var t = new TestWorld();
        var e = Make(p => { p.rateOverTime = 60; p.minLifetime = p.maxLifetime = 1f; });
        t.Host.Step(120);
        Assert.InRange(e.ParticleCount, 58, 61);
        var capped = Make(p => { p.rateOverTime = 600; p.maxParticles = 25; });
        t.Host.Step(30);
        Assert.Equal(25, capped.ParticleCount);
    }

    [Fact]
    public void StopKeepsLiveParticlesClearDropsThemAndDeactivationRestarts()
    {
        using var t = new TestWorld();
        var e = Make(p => { p.burstCount = 5; p.rateOverTime = 0; p.minLifetime = p.maxLifetime = 2f; });
        e.Stop();
        t.Host.Step(10);
        Assert.Equal(5, e.ParticleCount);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
        e.GameObject.SetActive(false);
        e.GameObject.SetActive(true);
        Assert.Equal(5, e.ParticleCount);
        Assert.True(e.IsEmitting);
    }

    [Fact]
    public void GravityAndWorldSpaceMotion()
    {
        using var t = new TestWorld();
        var e = Make(p =>
        {
            p.burstCount = 1; p.rateOverTime = 0; p.minSpeed = p.maxSpeed = 0; p.minLifetime = p.maxLifetime = 5f;
            p.gravity = new Vector2(0, -10);
        });
        e.Transform.Position = new Vector3(2, 0, 0);
        t.Host.StepSeconds(0.5f);
        var p = e.Particles[0];
        // Born at the origin before the emitter moved; world-space particles stay behind.
        Assert.Equal(0f, e.WorldPosition(p).X, 3);
        Assert.InRange(e.WorldPosition(p).Y, -1.4f, -1.1f);
    }

    [Fact]
    public void AnEffectPreparedAheadWhileOffShowsTheSameParticlesAsOneThatWasNot()
    {
        static (int Sequence, Particle[] Particles, bool Listed) Shown(bool prepared)
        {
            using var t = new TestWorld(seed: 5);
            var go = new GameObject("fx");
            go.SetActive(false);
            var emitter = go.AddComponent<ParticleEmitter>(p =>
            {
                p.burstCount = 6; p.rateOverTime = 0; p.maxParticles = 8; p.minSpeed = 0.5f; p.maxSpeed = 3f;
                p.shape = EmitterShape.Circle;
            });
            if (prepared) go.PrepareComponents();
            new GameObject("shown before it").AddComponent<ParticleEmitter>();
            go.SetActive(true);
            return (emitter.Sequence, emitter.Particles.ToArray(), RenderSystem.Of(t.World).Renderers.Contains(emitter));
        }
        var plain = Shown(prepared: false);
        var ahead = Shown(prepared: true);
        Assert.Equal(plain.Sequence, ahead.Sequence);
        Assert.True(ahead.Listed);
        Assert.Equal(6, ahead.Particles.Length);
        Assert.Equal(plain.Particles, ahead.Particles);
    }
}
