using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and its children) a moving body. Each physics step first moves
/// the body to a position asked for with <see cref="MovePosition"/>, or else by <see cref="velocity"/>; a dynamic
/// body is then pushed out of the solid colliders it overlaps. Moving the transform directly works too.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;

    /// <summary>World units per second, applied in every physics step.</summary>
    public Vector2 velocity;

    internal int index = -1;
    internal bool hasPendingMove;
    internal Vector2 pendingMove;

    public bool IsKinematic => bodyType == RigidbodyType2D.Kinematic;

    /// <summary>The body's world position in the plane; setting it moves the object at once, keeping its depth.</summary>
    public Vector2 Position
    {
        get => Transform.Position2D;
        set => PlaceAt(value);
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step (the last call wins).</summary>
    public void MovePosition(Vector2 position)
    {
        pendingMove = position;
        hasPendingMove = true;
    }

    internal void PlaceAt(Vector2 position)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(position, p.Z);
    }

    internal void Shift(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
    }

    protected internal override void OnAttached() => PhysicsWorld.Of(World).AddBody(this);

    protected internal override void OnDetached() => PhysicsWorld.Of(World).RemoveBody(this);
}
