using System.Numerics;

namespace LastWand.Engine.Physics;

/// <summary>
/// Exact tests between world shapes. Contacts and push-out need a real overlap (touching edges do not count),
/// so a body resting against a wall after being pushed out is not inside it; queries count touching as a hit.
/// </summary>
internal static class ShapeMath
{
    // ---- contacts and push-out: strict overlap ----------------------------------------------

    public static bool Overlaps(in ColliderShape a, in ColliderShape b)
    {
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Circle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) < r * r;
        }
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            Vector2 aMin = a.Min, aMax = a.Max, bMin = b.Min, bMax = b.Max;
            return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
        }
        var circle = a.Kind == ShapeKind.Circle ? a : b;
        var box = a.Kind == ShapeKind.Box ? a : b;
        return CircleOverlapsBoxStrict(circle.Center, circle.Radius, box);
    }

    private static bool CircleOverlapsBoxStrict(Vector2 center, float radius, in ColliderShape box)
    {
        Vector2 min = box.Min, max = box.Max;
        // A centre strictly inside counts even for a circle of no size.
        if (center.X > min.X && center.X < max.X && center.Y > min.Y && center.Y < max.Y) return true;
        var closest = Vector2.Clamp(center, min, max);
        return Vector2.DistanceSquared(center, closest) < radius * radius;
    }

    /// <summary>
    /// How far and which way <paramref name="moving"/> must go to stop overlapping <paramref name="other"/>;
    /// false when they do not overlap. The normal points away from <paramref name="other"/>.
    /// </summary>
    public static bool Penetration(in ColliderShape moving, in ColliderShape other, out Vector2 normal, out float depth)
    {
        normal = default;
        depth = 0;
        if (!Overlaps(moving, other)) return false;
        if (moving.Kind == ShapeKind.Circle && other.Kind == ShapeKind.Circle)
        {
            var delta = moving.Center - other.Center;
            var d = delta.Length();
            // Concentric circles have no preferred way out; push to the right so the outcome is repeatable.
            normal = d > 1e-6f ? delta / d : Vector2.UnitX;
            depth = moving.Radius + other.Radius - d;
        }
        else if (moving.Kind == ShapeKind.Circle)
        {
            CircleOutOfBox(moving.Center, moving.Radius, other, out normal, out depth);
        }
        else if (other.Kind == ShapeKind.Circle)
        {
            CircleOutOfBox(other.Center, other.Radius, moving, out var circleNormal, out depth);
            normal = -circleNormal;
        }
        else
        {
            BoxOutOfBox(moving, other, out normal, out depth);
        }
        return depth > 0;
    }

    private static void CircleOutOfBox(Vector2 center, float radius, in ColliderShape box, out Vector2 normal, out float depth)
    {
        Vector2 min = box.Min, max = box.Max;
        var closest = Vector2.Clamp(center, min, max);
        var delta = center - closest;
        var d = delta.Length();
        if (d > 1e-6f)
        {
            normal = delta / d;
            depth = radius - d;
            return;
        }
        // Centre inside the box: leave through the nearest face.
        float left = center.X - min.X, right = max.X - center.X, down = center.Y - min.Y, up = max.Y - center.Y;
        var nearest = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
        if (nearest == right) normal = Vector2.UnitX;
        else if (nearest == left) normal = -Vector2.UnitX;
        else if (nearest == up) normal = Vector2.UnitY;
        else normal = -Vector2.UnitY;
        depth = radius + nearest;
    }

    private static void BoxOutOfBox(in ColliderShape moving, in ColliderShape other, out Vector2 normal, out float depth)
    {
        var overlapX = MathF.Min(moving.Max.X, other.Max.X) - MathF.Max(moving.Min.X, other.Min.X);
        var overlapY = MathF.Min(moving.Max.Y, other.Max.Y) - MathF.Max(moving.Min.Y, other.Min.Y);
        if (overlapX <= overlapY)
        {
            normal = moving.Center.X >= other.Center.X ? Vector2.UnitX : -Vector2.UnitX;
            depth = overlapX;
        }
        else
        {
            normal = moving.Center.Y >= other.Center.Y ? Vector2.UnitY : -Vector2.UnitY;
            depth = overlapY;
        }
    }

    // ---- queries: touching counts -----------------------------------------------------------

    public static bool ContainsPoint(in ColliderShape s, Vector2 p)
    {
        if (s.Kind == ShapeKind.Circle) return Vector2.DistanceSquared(s.Center, p) <= s.Radius * s.Radius;
        Vector2 min = s.Min, max = s.Max;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    public static bool TouchesCircle(in ColliderShape s, Vector2 center, float radius)
    {
        if (s.Kind == ShapeKind.Circle)
        {
            var r = s.Radius + radius;
            return Vector2.DistanceSquared(s.Center, center) <= r * r;
        }
        var closest = Vector2.Clamp(center, s.Min, s.Max);
        return Vector2.DistanceSquared(center, closest) <= radius * radius;
    }

    /// <summary>
    /// Where a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> first meets the shape,
    /// within <paramref name="maxDistance"/>. A ray that starts inside (or on the edge) hits at distance 0 with
    /// the normal facing back along the ray.
    /// </summary>
    public static bool Ray(in ColliderShape s, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = -direction;
        if (ContainsPoint(s, origin)) return true;
        return s.Kind == ShapeKind.Circle
            ? RayCircle(s.Center, s.Radius, origin, direction, maxDistance, out distance, out normal)
            : RayBox(s.Min, s.Max, origin, direction, maxDistance, out distance, out normal);
    }

    private static bool RayCircle(Vector2 center, float radius, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - center;
        var b = Vector2.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        if (b > 0) return false; // outside and pointing away
        var disc = b * b - c;
        if (disc < 0) return false;
        var t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t > maxDistance) return false;
        distance = t;
        var n = origin + direction * t - center;
        var len = n.Length();
        normal = len > 1e-9f ? n / len : -direction;
        return true;
    }

    private static bool RayBox(Vector2 min, Vector2 max, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        var enterNormal = Vector2.Zero;
        if (!Slab(origin.X, direction.X, min.X, max.X, Vector2.UnitX, ref tEnter, ref tExit, ref enterNormal)) return false;
        if (!Slab(origin.Y, direction.Y, min.Y, max.Y, Vector2.UnitY, ref tEnter, ref tExit, ref enterNormal)) return false;
        if (tEnter > tExit || tExit < 0 || tEnter < 0 || tEnter > maxDistance) return false;
        distance = tEnter;
        normal = enterNormal;
        return true;
    }

    private static bool Slab(float o, float d, float min, float max, Vector2 axis, ref float tEnter, ref float tExit, ref Vector2 enterNormal)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        var n = -axis; // entering through the minimum face
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            n = axis;
        }
        if (t1 > tEnter)
        {
            tEnter = t1;
            enterNormal = n;
        }
        if (t2 < tExit) tExit = t2;
        return true;
    }
}
