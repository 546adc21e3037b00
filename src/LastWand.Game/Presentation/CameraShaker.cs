using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Game.Presentation;

/// <summary>
/// The camera-shake effect: any number of overlapping shakes, each rising over its fade-in time and dying away
/// over its fade-out time, move the camera by smooth noise. <c>magnitude</c> sets how far (times
/// <see cref="positionInfluence"/> world units), <c>roughness</c> how fast the noise moves. The offset is put on
/// just before drawing and taken off again before the next frame's updates, so game code (the follower's
/// smoothing, on-screen tests) always sees the camera's resting position.
/// </summary>
public sealed class CameraShaker : Behaviour
{
    /// <summary>World units of offset per unit of magnitude, per axis.</summary>
    public Vector2 positionInfluence = new(0.08f, 0.08f);

    private readonly List<CameraShakeInstance> shakes = new();
    private Vector3 applied;

    /// <summary>The offset put on the camera for the frame last drawn.</summary>
    public Vector3 Offset => applied;

    public int ActiveShakeCount => shakes.Count;

    public override void OnEnable() => CameraShakeHook.Of(World).Add(this);

    public override void OnDisable()
    {
        Rest();
        CameraShakeHook.Of(World).Remove(this);
    }

    /// <summary>Starts one shake; it overlaps any under way.</summary>
    public void ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime)
    {
        var seed = World.Random.Range(0f, 1000f);
        shakes.Add(new CameraShakeInstance(magnitude, roughness, fadeInTime, fadeOutTime, seed));
    }

    internal void Rest()
    {
        if (applied == Vector3.Zero) return;
        Transform.Position -= applied;
        applied = Vector3.Zero;
    }

    internal void Apply(float deltaTime)
    {
        Rest();
        var sum = Vector2.Zero;
        for (int i = shakes.Count - 1; i >= 0; i--)
        {
            var shake = shakes[i];
            sum += shake.Step(deltaTime);
            if (shake.IsDone) shakes.RemoveAt(i);
        }
        applied = new Vector3(sum * positionInfluence, 0f);
        Transform.Position += applied;
    }
}

/// <summary>
/// Takes every shaker's offset off before anything else of a frame (pointer handling included) and puts it back
/// on after the late phase, so the offset is only there while the frame is drawn.
/// </summary>
internal sealed class CameraShakeHook : IFrameHook
{
    private readonly List<CameraShaker> shakers = new();

    // After physics and the other systems of the late phase, so nothing moves the camera after the shake.
    public int Order => 900;

    public static CameraShakeHook Of(World world) => world.GetOrAddFrameHook(static w =>
    {
        var hook = new CameraShakeHook();
        w.AddFrameHook(new Restorer(hook));
        return hook;
    });

    public void Add(CameraShaker shaker)
    {
        if (!shakers.Contains(shaker)) shakers.Add(shaker);
    }

    public void Remove(CameraShaker shaker) => shakers.Remove(shaker);

    public void AfterLateUpdate(World world)
    {
        var dt = world.Clock.DeltaTime;
        foreach (var s in shakers)
            if (s.Exists()) s.Apply(dt);
    }

    private void RestAll()
    {
        foreach (var s in shakers)
            if (s.Exists()) s.Rest();
    }

    /// <summary>The early half: first of all systems before the updates.</summary>
    private sealed class Restorer(CameraShakeHook owner) : IFrameHook
    {
        public int Order => int.MinValue;

        public void BeforeUpdate(World world) => owner.RestAll();
    }
}
