using System.Numerics;

namespace LastWand.Engine.Physics;

/// <summary>A circle; its world radius is <see cref="radius"/> times the larger of the object's world x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override Vector2 ShapeSettings => new(radius, 0f);

    internal override ColliderShape BuildShape(Vector2 worldCenter, Vector2 absoluteScale) =>
        ColliderShape.Circle(worldCenter, radius * MathF.Max(absoluteScale.X, absoluteScale.Y));
}
