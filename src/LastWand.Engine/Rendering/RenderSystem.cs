using LastWand.Engine.Core;

namespace LastWand.Engine.Rendering;

/// <summary>
/// The drawing side of one world: every attached renderer and camera in creation order, and the particle step
/// that runs each frame after the late calls and physics.
/// </summary>
public sealed class RenderSystem : IFrameHook
{
    private readonly List<Renderer> renderers = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<Camera> cameras = new();
    private int nextSequence;

    private RenderSystem()
    {
    }

    public int Order => 300;

    public static RenderSystem Of(World world) => world.GetOrAddFrameHook(static _ => new RenderSystem());

    /// <summary>Attached renderers, alive or waiting to be shown, in creation order.</summary>
    public IReadOnlyList<Renderer> Renderers
    {
        get
        {
            Compact();
            return renderers;
        }
    }

    // Detached renderers leave the lists in one pass, so a crowd destroyed in one frame costs one walk, not one each.
    private bool hasDetached;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The camera tagged "MainCamera" if one is active, else the first active camera; null when none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.enabled || !c.GameObject.ActiveInHierarchy) continue;
                if (c.GameObject.tag == Camera.MAIN_CAMERA_TAG) return c;
                first ??= c;
            }
            return first;
        }
    }

    // Places kept in the lists for renderers made ahead of play that have not been attached yet.
    private int roomForRenderers;
    private int roomForEmitters;

    internal void KeepRoomFor(Renderer renderer)
    {
        if (renderer.roomKept || renderer.Sequence >= 0) return;
        renderer.roomKept = true;
        renderers.EnsureCapacity(renderers.Count + ++roomForRenderers);
        if (renderer is ParticleEmitter) emitters.EnsureCapacity(emitters.Count + ++roomForEmitters);
    }

    internal void Register(Renderer renderer)
    {
        if (renderer.roomKept)
        {
            renderer.roomKept = false;
            roomForRenderers--;
            if (renderer is ParticleEmitter) roomForEmitters--;
        }
        renderer.Sequence = nextSequence++;
        renderers.Add(renderer);
        if (renderer is ParticleEmitter e) emitters.Add(e);
    }

    internal void Unregister(Renderer renderer)
    {
        renderer.detached = true;
        hasDetached = true;
    }

    private void Compact()
    {
        if (!hasDetached) return;
        hasDetached = false;
        renderers.RemoveAll(static r => r.detached);
        emitters.RemoveAll(static e => e.detached);
    }

    internal void Register(Camera camera) => cameras.Add(camera);

    internal void Unregister(Camera camera) => cameras.Remove(camera);

    public void AfterLateUpdate(World world)
    {
        Compact();
        // Particles stand still while the world is paused.
        if (world.Clock.IsPaused) return;
        var dt = world.Clock.DeltaTime;
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.GameObject.ActiveInHierarchy) e.Simulate(dt);
        }
    }
}
