using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.Physics;

/// <summary>
/// The 2D physics of one world, run as a frame hook after the late calls. Each step, in order:
/// bodies move (a pending <see cref="Rigidbody2D.MovePosition"/>, else their velocity); dynamic bodies are
/// pushed out of the solid colliders they overlap; trigger contacts are found and reported.
/// </summary>
/// <remarks>
/// <para>Colliders join when their object first becomes active and leave when destroyed; while disabled or on an
/// inactive object they take no part. Queries (<see cref="Raycast"/>, the overlap tests) see every collider
/// where it is at the moment of the call, also objects moved earlier in the same frame.</para>
/// <para>Push-out: a dynamic body leaves every solid collider of another body or of no body (static) that it
/// overlaps, along the shortest way out; two dynamic bodies share the correction. Kinematic bodies and static
/// colliders are never moved by it. Triggers never push.</para>
/// <para>Contacts: a trigger overlapping any other collider, where at least one of the two has a body (the
/// mover) and they do not share one. Shapes that only touch at their edges do not overlap. The calls go to the
/// active, enabled behaviours of each collider's own object, with the other collider: exit when the overlap
/// ended (or a side was disabled, deactivated or destroyed), enter on its first step, and stay on every step it
/// lasts, the first included. Exits of a step come before its enters, and enters before stays.</para>
/// <para>The layer collision matrix filters push-out and contacts; queries take a layer mask instead.</para>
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
    // Objects whose body came or went: the colliders below them are bound again before the next use.
    private readonly List<Transform> rebindRoots = new();
    private int nextColliderId;
    private int queryMark;
    // Box around every collider filed in grid cells, so rays of unlimited length know where to stop.
    private Vector2 filedMin = new(float.PositiveInfinity), filedMax = new(float.NegativeInfinity);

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

    /// <summary>
    /// Makes the broad phase's room for the area where colliders will move (an arena, set up with the rest of a
    /// level), so a crowd walking into ground nobody stood on before allocates nothing in play.
    /// </summary>
    public void PrepareArea(Vector2 min, Vector2 max) => grid.PrepareBuckets(min, max);

    /// <summary>Number of colliders registered (taking part or not).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Number of bodies registered.</summary>
    public int BodyCount => bodies.Count;

    // A paused world's bodies neither move nor touch: no contact is reported to code that is standing still.
    void IFrameHook.AfterLateUpdate(World w)
    {
        if (!w.Clock.IsPaused) Step(w.Clock.DeltaTime);
    }

    /// <summary>One physics step of <paramref name="deltaTime"/> seconds: move bodies, push out, report contacts.</summary>
    public void Step(float deltaTime)
    {
        EnsureBindings();
        MoveBodies(deltaTime);
        Sync();
        PushOutDynamicBodies();
        Sync();
        RecomputeFiledBounds();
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
        c.Bind();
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
            GrowFiledBounds(c);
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
        rebindRoots.Add(b.Transform);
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
        rebindRoots.Add(b.Transform);
    }

    /// <summary>Points the colliders below objects whose body came or went at their body again.</summary>
    internal void EnsureBindings()
    {
        if (rebindRoots.Count == 0) return;
        // Bound lazily: a body being destroyed is only marked so after its removal call.
        for (int i = 0; i < rebindRoots.Count; i++) RebindBelow(rebindRoots[i]);
        rebindRoots.Clear();
    }

    private static void RebindBelow(Transform t)
    {
        var go = t.GameObject;
        if (go.IsDestroyed) return;
        foreach (var component in go.components)
            if (component is Collider2D c && c.index >= 0) c.Bind();
        foreach (var child in t.children) RebindBelow(child);
    }

    /// <summary>Brings every cached shape and grid entry up to date with the transforms.</summary>
    internal void Sync()
    {
        EnsureBindings();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.inGrid && c.Refresh()) Refile(c);
        }
    }

    /// <summary>Recomputes the box around every collider filed in cells, which re-filing only ever grows.</summary>
    private void RecomputeFiledBounds()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.inGrid || c.cells.Oversized) continue;
            min = Vector2.Min(min, c.shape.Min);
            max = Vector2.Max(max, c.shape.Max);
        }
        filedMin = min;
        filedMax = max;
    }

    private void Refile(Collider2D c)
    {
        grid.Update(c);
        GrowFiledBounds(c);
    }

    private void GrowFiledBounds(Collider2D c)
    {
        if (c.cells.Oversized) return;
        filedMin = Vector2.Min(filedMin, c.shape.Min);
        filedMax = Vector2.Max(filedMax, c.shape.Max);
    }

    private void RefreshInGrid(Collider2D c)
    {
        if (c.Refresh()) Refile(c);
    }
}
