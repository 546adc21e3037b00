using System.Numerics;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Rendering;

public enum EmitterShape
{
    /// <summary>Every particle starts at the emitter.</summary>
    Point,
    /// <summary>Anywhere inside a circle of <see cref="ParticleEmitter.shapeRadius"/>.</summary>
    Circle,
    /// <summary>Anywhere on a horizontal line from −radius to +radius (fog or stars along an edge).</summary>
    Edge,
}

/// <summary>One live particle: position in the emitter's simulation space, motion and age.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float sizeScale;
    public float rotation;
    public float angularSpeed;

    /// <summary>Age over lifetime, 0 at birth and 1 at death.</summary>
    public readonly float Life => lifetime <= 0 ? 1f : Math.Min(1f, age / lifetime);
}

/// <summary>
/// Simple CPU particles: a burst at the start of each cycle and a steady rate, each particle living a random
/// lifetime while size and colour run from start to end values and gravity pulls it. Particles are kept in a
/// fixed pool; the world steps them after the late calls each frame, so headless runs simulate them too.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] pool = Array.Empty<Particle>();
    private int alive;
    private float cycleTime;
    private float emitDebt;
    private bool emitting;
    private GameRandom? random;
    private bool randomSeeded;

    public Sprite? sprite;
    public Material? material;

    public bool playOnAwake = true;
    public bool loop = true;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float duration = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int burstCount;

    public int maxParticles = 200;

    public float minLifetime = 1f;
    public float maxLifetime = 1f;
    public float minSpeed = 1f;
    public float maxSpeed = 1f;

    /// <summary>Direction of emission in degrees (0 right, 90 up) and the spread around it (360: every way).</summary>
    public float direction = 90f;
    public float spread = 360f;

    public EmitterShape shape = EmitterShape.Point;
    public float shapeRadius = 0.5f;

    /// <summary>Size of a particle in world units at birth and at death.</summary>
    public float startSize = 0.2f;
    public float endSize = 0.2f;

    /// <summary>Each particle's size is scaled by a random factor in [1 − v, 1 + v].</summary>
    public float sizeVariation;

    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0f);

    /// <summary>World units per second squared.</summary>
    public Vector2 gravity;

    /// <summary>Highest spin in degrees per second; each particle spins at a random rate up to it, either way.</summary>
    public float maxAngularSpeed;

    /// <summary>World space: particles stay where they were born when the emitter moves. Otherwise they move with it.</summary>
    public bool simulateInWorldSpace = true;

    public bool IsEmitting => emitting;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => emitting || alive > 0;

    public int ParticleCount => alive;

    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, alive);

    protected override bool HasContent => alive > 0;

    /// <summary>Starts emitting from the beginning of a cycle (with its burst); does nothing while emitting.</summary>
    public void Play()
    {
        if (emitting) return;
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool allows.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var origin = simulateInWorldSpace ? Transform.Position2D : Vector2.Zero;
        for (int i = 0; i < count && alive < pool.Length; i++) pool[alive++] = Spawn(origin);
    }

    /// <summary>Where particle <paramref name="index"/> is in the world.</summary>
    public Vector2 WorldPosition(in Particle p)
    {
        if (simulateInWorldSpace) return p.position;
        var w = Vector3.Transform(new Vector3(p.position, 0), Transform.LocalToWorld);
        return new Vector2(w.X, w.Y);
    }

    public float SizeOf(in Particle p) => Mathf.LerpUnclamped(startSize, endSize, p.Life) * p.sizeScale;

    public Color ColorOf(in Particle p)
    {
        var c = Color.Lerp(startColor, endColor, p.Life);
        return material == null ? c : c * material.color;
    }

    public BlendMode BlendMode => material?.blendMode ?? BlendMode.Alpha;

    protected internal override void OnAttached()
    {
        base.OnAttached();
        if (playOnAwake) Play();
    }

    protected internal override void Prepare()
    {
        base.Prepare();
        EnsurePool();
        random ??= new GameRandom(0);
    }

    protected internal override void OnActiveChanged(bool active)
    {
        // A pooled effect switched back on starts afresh; switched off, it drops what it showed.
        Stop(clear: true);
        if (active && playOnAwake) Play();
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds of game time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        for (int i = alive - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[--alive];
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.angularSpeed * dt;
        }
        if (!emitting) return;
        cycleTime += dt;
        emitDebt += rateOverTime * dt;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
        if (cycleTime < duration) return;
        if (loop)
        {
            cycleTime -= duration;
            Emit(burstCount);
        }
        else
        {
            emitting = false;
        }
    }

    private void EnsurePool()
    {
        var size = Math.Max(0, maxParticles);
        if (pool.Length == size) return;
        var next = new Particle[size];
        alive = Math.Min(alive, size);
        Array.Copy(pool, next, alive);
        pool = next;
    }

    private Particle Spawn(Vector2 origin)
    {
        // Seeded at the first particle by the emitter's place in the draw order, made ahead or not.
        random ??= new GameRandom(0);
        if (!randomSeeded)
        {
            random.Reseed(unchecked(World.Random.Seed * 7919 + Sequence));
            randomSeeded = true;
        }
        var offset = shape switch
        {
            EmitterShape.Circle => random.InsideUnitCircle * shapeRadius,
            EmitterShape.Edge => new Vector2(random.Range(-shapeRadius, shapeRadius), 0f),
            _ => Vector2.Zero,
        };
        if (simulateInWorldSpace && shape != EmitterShape.Point)
        {
            var m = Transform.LocalToWorld;
            offset = new Vector2(offset.X * m.M11 + offset.Y * m.M21, offset.X * m.M12 + offset.Y * m.M22);
        }
        var angle = (direction + random.Range(-spread / 2f, spread / 2f)) * Mathf.DEG_2_RAD;
        var speed = random.Range(minSpeed, maxSpeed);
        return new Particle
        {
            position = origin + offset,
            velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            age = 0f,
            lifetime = Math.Max(1e-3f, random.Range(minLifetime, maxLifetime)),
            sizeScale = 1f + random.Range(-sizeVariation, sizeVariation),
            rotation = maxAngularSpeed > 0 ? random.Range(0f, 360f) : 0f,
            angularSpeed = random.Range(-maxAngularSpeed, maxAngularSpeed),
        };
    }
}
