using System.Numerics;

namespace LastWand.Engine.Physics;

/// <summary>
/// A box that stays axis-aligned in the world: its world size is <see cref="size"/> times the object's world
/// scale, and the object's rotation moves its offset but does not turn it (walls and areas are laid on the grid).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override Vector2 ShapeSettings => size;

    internal override ColliderShape BuildShape(Vector2 worldCenter, Vector2 absoluteScale) =>
        ColliderShape.Box(worldCenter, size * absoluteScale * 0.5f);
}
