using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Physics;

/// <summary>
/// A 2D shape on a scene object, placed by the object's world position and scale. A solid collider pushes
/// dynamic bodies out of itself; a trigger only reports contacts. The collider belongs to the nearest
/// <see cref="Rigidbody2D"/> on its object or a parent; without one it is static. It takes part while it is
/// enabled and its object is active.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Reports contacts instead of pushing bodies out.</summary>
    public bool isTrigger;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset;

    private bool enabled = true;
    private PhysicsWorld? physics;

    // Bookkeeping of the physics world: registration, cached world shape and its place in the grid.
    internal int id;
    internal int index = -1;
    internal bool activeInWorld;
    internal bool inGrid;
    internal Rigidbody2D? body;
    internal ColliderShape shape;
    internal Transform? cachedTransform;
    internal Transform? boundParent;
    internal int shapeVersion = int.MinValue;
    internal Vector2 shapeOffset;
    internal Vector2 shapeSettings;
    internal int queryMark;
    internal GridCells cells;

    /// <summary>A disabled collider takes no part: no push-out, no contacts, invisible to queries.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            physics?.UpdateMembership(this);
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            if (physics == null)
            {
                var b = GameObject.GetComponentInParent<Rigidbody2D>();
                return b != null && !b.IsDestroyed ? b : null;
            }
            physics.EnsureBindings();
            return body;
        }
    }

    /// <summary>The world-space box around the shape, from the object's current placement.</summary>
    public Rect Bounds
    {
        get
        {
            var s = ComputeShape();
            return Rect.FromMinMax(s.Min, s.Max);
        }
    }

    /// <summary>Whether a world point lies inside the shape (an edge counts as inside).</summary>
    public bool OverlapPoint(Vector2 point) => ShapeMath.ContainsPoint(ComputeShape(), point);

    internal bool ShouldSimulate => physics != null && activeInWorld && enabled && !IsDestroyed;

    /// <summary>Belongs to the nearest live body on this object or a parent.</summary>
    internal void Bind()
    {
        boundParent = Transform.Parent;
        var b = GameObject.GetComponentInParent<Rigidbody2D>();
        body = b != null && !b.IsDestroyed ? b : null;
    }

    /// <summary>The shape's size settings, so a change of radius or size is noticed like a move.</summary>
    internal abstract Vector2 ShapeSettings { get; }

    internal abstract ColliderShape BuildShape(Vector2 worldCenter, Vector2 absoluteScale);

    internal ColliderShape ComputeShape()
    {
        var t = Transform;
        var p = t.TransformPoint(new Vector3(offset, 0f));
        var s = t.LossyScale;
        return BuildShape(new Vector2(p.X, p.Y), new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }

    /// <summary>Refreshes the cached world shape when the object moved or a setting changed; true when it did.</summary>
    internal bool Refresh()
    {
        var version = cachedTransform!.Version;
        var settings = ShapeSettings;
        if (version == shapeVersion && offset == shapeOffset && settings == shapeSettings) return false;
        // Moved under another parent: the body it belongs to may have changed too.
        if (cachedTransform.Parent != boundParent) Bind();
        shapeVersion = version;
        shapeOffset = offset;
        shapeSettings = settings;
        shape = ComputeShape();
        return true;
    }

    protected internal override void OnAttached()
    {
        physics = PhysicsWorld.Of(World);
        cachedTransform = Transform;
        activeInWorld = GameObject.ActiveInHierarchy;
        physics.Register(this);
    }

    protected internal override void OnDetached()
    {
        activeInWorld = false;
        physics?.Unregister(this);
        physics = null;
    }

    protected internal override void OnActiveChanged(bool active)
    {
        activeInWorld = active;
        physics?.UpdateMembership(this);
    }
}
