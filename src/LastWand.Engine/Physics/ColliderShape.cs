using System.Numerics;

namespace LastWand.Engine.Physics;

internal enum ShapeKind : byte
{
    Circle,
    Box,
}

/// <summary>A collider's shape in world space: a circle or an axis-aligned box, with its bounding box.</summary>
internal readonly struct ColliderShape
{
    public readonly ShapeKind Kind;
    public readonly Vector2 Center;
    /// <summary>Radius of a circle; unused for boxes.</summary>
    public readonly float Radius;
    /// <summary>Half the width and height of a box; (radius, radius) for a circle.</summary>
    public readonly Vector2 HalfSize;

    private ColliderShape(ShapeKind kind, Vector2 center, float radius, Vector2 halfSize)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        HalfSize = halfSize;
    }

    public static ColliderShape Circle(Vector2 center, float radius)
    {
        var r = radius > 0 ? radius : 0f;
        return new ColliderShape(ShapeKind.Circle, center, r, new Vector2(r, r));
    }

    public static ColliderShape Box(Vector2 center, Vector2 halfSize) =>
        new(ShapeKind.Box, center, 0f, Vector2.Max(halfSize, Vector2.Zero));

    public Vector2 Min => Center - HalfSize;

    public Vector2 Max => Center + HalfSize;
}
