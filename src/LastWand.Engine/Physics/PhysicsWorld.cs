using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.Physics;

/// <summary>
/// The 2D physics of one world, run as a frame hook after the late calls. Each step, in order:
/// bodies move (a pending <see cref="Rigidbody2D.MovePosition"/>, else their velocity); dynamic bodies are
/// pushed out of the solid colliders they overlap; trigger contacts are found and reported.
/// </summary>
/// <remarks>
/// Colliders join when their object first becomes active and leave when destroyed; while disabled or on an
/// inactive object they take no part. Queries (<see cref="Raycast"/>, the overlap tests) see every collider
/// where it is at the moment of the call, also objects moved earlier in the same frame.
/// </remarks>
public sealed partial class PhysicsWorld : IFrameHook
{
    /// <summary>Place among the after-late-update hooks: physics runs before the other systems.</summary>
    public const int ORDER = 100;

    private const float DEFAULT_CELL_SIZE = 1f;

    private readonly World world;
    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> candidates = new();
    private SpatialGrid grid = new(DEFAULT_CELL_SIZE);
    private bool bindingsDirty;
    private int nextColliderId;
    private int queryMark;
    // Box around every collider filed in grid cells, so rays of unlimited length know where to stop.
    private Vector2 filedMin, filedMax;

    public PhysicsWorld(World world) => this.world = world;

    /// <summary>The physics of <paramref name="world"/>, created and hooked into its frame on first use.</summary>
    public static PhysicsWorld Of(World world) => world.GetOrAddFrameHook(static w => new PhysicsWorld(w));

    public int Order => ORDER;

    public World World => world;

    /// <summary>Which layers push and trigger one another.</summary>
    public LayerCollisionMatrix LayerCollisions { get; } = new();

    /// <summary>Whether ray casts and overlap queries report trigger colliders (they do unless switched off).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Side of a broad-phase cell in world units; about twice a typical moving collider.</summary>
    public float CellSize
    {
        get => grid.CellSize;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size must be a positive number of world units.");
            var filed = new List<Collider2D>();
            foreach (var c in colliders)
                if (c.inGrid) filed.Add(c);
            grid = new SpatialGrid(value);
            foreach (var c in filed) grid.Insert(c);
        }
    }

    /// <summary>Number of colliders registered (taking part or not).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Number of bodies registered.</summary>
    public int BodyCount => bodies.Count;

    void IFrameHook.AfterLateUpdate(World w) => Step(w.Clock.DeltaTime);

    /// <summary>One physics step of <paramref name="deltaTime"/> seconds: move bodies, push out, report contacts.</summary>
    public void Step(float deltaTime)
    {
        EnsureBindings();
        MoveBodies(deltaTime);
        Sync();
        PushOutDynamicBodies();
        Sync();
        FindContacts();
        DispatchContacts();
    }

    private void MoveBodies(float deltaTime)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.GameObject.ActiveInHierarchy) continue;
            if (b.hasPendingMove)
            {
                b.hasPendingMove = false;
                b.PlaceAt(b.pendingMove);
            }
            else if (deltaTime > 0 && b.velocity != Vector2.Zero)
            {
                b.Shift(b.velocity * deltaTime);
            }
        }
    }

    // ---- registration -------------------------------------------------------------------------

    internal void Register(Collider2D c)
    {
        if (c.index >= 0) return;
        c.id = ++nextColliderId;
        c.index = colliders.Count;
        colliders.Add(c);
        c.body = c.FindBody();
        UpdateMembership(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (c.index < 0) return;
        UpdateMembership(c);
        var last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.index] = moved;
        moved.index = c.index;
        colliders.RemoveAt(last);
        c.index = -1;
        c.body = null;
    }

    /// <summary>Files the collider in the grid or takes it out, after its enabled or active state changed.</summary>
    internal void UpdateMembership(Collider2D c)
    {
        var take = c.index >= 0 && c.ShouldSimulate;
        if (take == c.inGrid) return;
        if (take)
        {
            c.shapeVersion = int.MinValue; // force a fresh shape: it may have moved while out
            c.Refresh();
            grid.Insert(c);
            c.inGrid = true;
        }
        else
        {
            grid.Remove(c);
            c.inGrid = false;
        }
    }

    internal void AddBody(Rigidbody2D b)
    {
        if (b.index >= 0) return;
        b.index = bodies.Count;
        bodies.Add(b);
        bindingsDirty = true;
    }

    internal void RemoveBody(Rigidbody2D b)
    {
        if (b.index < 0) return;
        var last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[b.index] = moved;
        moved.index = b.index;
        bodies.RemoveAt(last);
        b.index = -1;
        bindingsDirty = true;
    }

    /// <summary>Points every collider at its body again after bodies were added or removed.</summary>
    internal void EnsureBindings()
    {
        if (!bindingsDirty) return;
        bindingsDirty = false;
        foreach (var c in colliders) c.body = c.FindBody();
    }

    /// <summary>Brings every cached shape and grid entry up to date with the transforms.</summary>
    internal void Sync()
    {
        EnsureBindings();
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.inGrid) continue;
            if (c.Refresh()) grid.Update(c);
            if (c.cells.Oversized) continue;
            min = Vector2.Min(min, c.shape.Min);
            max = Vector2.Max(max, c.shape.Max);
        }
        filedMin = min;
        filedMax = max;
    }

    private void RefreshInGrid(Collider2D c)
    {
        if (c.Refresh()) grid.Update(c);
    }
}
