using System.Numerics;

namespace LastWand.Engine.Physics;

public sealed partial class PhysicsWorld
{
    public const int ALL_LAYERS = -1;

    private readonly List<Collider2D> found = new();

    private sealed class ById : IComparer<Collider2D>
    {
        public static readonly ById instance = new();

        public int Compare(Collider2D? x, Collider2D? y) => x!.id.CompareTo(y!.id);
    }

    private bool Accepts(Collider2D c, int layerMask) =>
        (layerMask & (1 << Layers.Normalize(c.GameObject.layer))) != 0 && (QueriesHitTriggers || !c.isTrigger);

    // ---- ray casts ----------------------------------------------------------------------------

    /// <summary>
    /// The first collider on the layers of <paramref name="layerMask"/> met by a ray from <paramref name="origin"/>
    /// along <paramref name="direction"/> (any length; only its direction counts) within <paramref name="distance"/>.
    /// A ray that starts inside a collider hits it at distance 0. Equal distances go to the collider made first.
    /// A zero or invalid direction, or a negative distance, hits nothing.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ALL_LAYERS)
    {
        Sync();
        var length = direction.Length();
        if (!(distance >= 0) || !(length > 1e-9f) || !float.IsFinite(length)) return default;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y)) return default;
        var dir = direction / length;
        var ray = new RayWalk(origin, dir, distance, layerMask, ++queryMark);

        foreach (var c in grid.Oversized) TestRay(ref ray, c);
        if (grid.CellFiledCount > 0) WalkCells(ref ray);

        if (ray.Best == null) return default;
        var fraction = float.IsPositiveInfinity(distance) || distance == 0 ? 0f : ray.BestDistance / distance;
        return new RaycastHit2D(ray.Best, origin + dir * ray.BestDistance, ray.BestNormal, ray.BestDistance, fraction);
    }

    private struct RayWalk
    {
        public readonly Vector2 Origin;
        public readonly Vector2 Direction;
        public readonly float MaxDistance;
        public readonly int LayerMask;
        public readonly int Mark;
        public Collider2D? Best;
        public float BestDistance;
        public Vector2 BestNormal;

        public RayWalk(Vector2 origin, Vector2 direction, float maxDistance, int layerMask, int mark)
        {
            Origin = origin;
            Direction = direction;
            MaxDistance = maxDistance;
            LayerMask = layerMask;
            Mark = mark;
            Best = null;
            BestDistance = float.PositiveInfinity;
            BestNormal = default;
        }
    }

    private void TestRay(ref RayWalk ray, Collider2D c)
    {
        if (c.queryMark == ray.Mark) return;
        c.queryMark = ray.Mark;
        if (!Accepts(c, ray.LayerMask)) return;
        if (!ShapeMath.Ray(c.shape, ray.Origin, ray.Direction, ray.MaxDistance, out var t, out var normal)) return;
        if (t < ray.BestDistance || (t == ray.BestDistance && ray.Best != null && c.id < ray.Best.id))
        {
            ray.Best = c;
            ray.BestDistance = t;
            ray.BestNormal = normal;
        }
    }

    /// <summary>Visits the grid cells along the ray in order, stopping once no later cell can hold a nearer hit.</summary>
    private void WalkCells(ref RayWalk ray)
    {
        if (!ClipToBox(ray.Origin, ray.Direction, filedMin, filedMax, ray.MaxDistance, out var tStart, out var tEnd)) return;
        var cellSize = grid.CellSize;
        var estimate = (tEnd - tStart) / cellSize * 2 + 2;
        if (estimate > grid.CellFiledCount)
        {
            // Crossing more cells than there are colliders: testing each collider is cheaper.
            foreach (var c in colliders)
                if (c.inGrid && !c.cells.Oversized) TestRay(ref ray, c);
            return;
        }

        var o = ray.Origin;
        var d = ray.Direction;
        var start = o + d * tStart;
        int x = grid.CellOf(start.X), y = grid.CellOf(start.Y);
        int stepX = d.X > 0 ? 1 : -1, stepY = d.Y > 0 ? 1 : -1;
        var nextX = d.X != 0 ? ((x + (stepX > 0 ? 1 : 0)) * cellSize - o.X) / d.X : float.PositiveInfinity;
        var nextY = d.Y != 0 ? ((y + (stepY > 0 ? 1 : 0)) * cellSize - o.Y) / d.Y : float.PositiveInfinity;
        var deltaX = d.X != 0 ? cellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        var deltaY = d.Y != 0 ? cellSize / MathF.Abs(d.Y) : float.PositiveInfinity;
        var guard = (int)estimate + 8;
        while (guard-- > 0)
        {
            var bucket = grid.BucketOf(x, y);
            if (bucket != null)
                for (int i = 0; i < bucket.Count; i++) TestRay(ref ray, bucket[i]);
            var next = MathF.Min(nextX, nextY);
            if (ray.BestDistance < next || next > tEnd) return;
            if (nextX < nextY)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                y += stepY;
                nextY += deltaY;
            }
        }
    }

    /// <summary>The part [start, end] of the ray within [0, maxDistance] that lies in the box; false when none.</summary>
    private static bool ClipToBox(Vector2 o, Vector2 d, Vector2 min, Vector2 max, float maxDistance, out float start, out float end)
    {
        start = 0;
        end = maxDistance;
        if (!(min.X <= max.X)) return false;
        return ClipAxis(o.X, d.X, min.X, max.X, ref start, ref end) && ClipAxis(o.Y, d.Y, min.Y, max.Y, ref start, ref end);
    }

    private static bool ClipAxis(float o, float d, float min, float max, ref float start, ref float end)
    {
        if (d == 0) return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        start = MathF.Max(start, t1);
        end = MathF.Min(end, t2);
        return start <= end;
    }

    // ---- overlap queries ----------------------------------------------------------------------

    /// <summary>The collider (made first, if several) containing <paramref name="point"/>; an edge counts.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ALL_LAYERS)
    {
        Sync();
        Collider2D? best = null;
        candidates.Clear();
        grid.Query(point, point, ++queryMark, candidates);
        foreach (var c in candidates)
            if ((best == null || c.id < best.id) && Accepts(c, layerMask) && ShapeMath.ContainsPoint(c.shape, point)) best = c;
        return best;
    }

    /// <summary>The collider (made first, if several) touching the circle; touching edges count.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = ALL_LAYERS)
    {
        Collect(point, radius, layerMask);
        Collider2D? best = null;
        foreach (var c in found)
            if (best == null || c.id < best.id) best = c;
        found.Clear();
        return best;
    }

    /// <summary>Every collider touching the circle, in the order they were made, in a new array.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = ALL_LAYERS)
    {
        CollectSorted(point, radius, layerMask);
        var result = found.ToArray();
        found.Clear();
        return result;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider touching the circle; returns the count.</summary>
    public int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = ALL_LAYERS)
    {
        CollectSorted(point, radius, layerMask);
        results.Clear();
        results.AddRange(found);
        found.Clear();
        return results.Count;
    }

    /// <summary>Writes up to the array's length of the colliders touching the circle (first made first); returns how many.</summary>
    public int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = ALL_LAYERS)
    {
        CollectSorted(point, radius, layerMask);
        var n = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, n);
        found.Clear();
        return n;
    }

    private void CollectSorted(Vector2 point, float radius, int layerMask)
    {
        Collect(point, radius, layerMask);
        found.Sort(ById.instance);
    }

    private void Collect(Vector2 point, float radius, int layerMask)
    {
        Sync();
        found.Clear();
        if (!(radius >= 0)) radius = 0;
        var extent = new Vector2(radius);
        candidates.Clear();
        grid.Query(point - extent, point + extent, ++queryMark, candidates);
        foreach (var c in candidates)
            if (Accepts(c, layerMask) && ShapeMath.TouchesCircle(c.shape, point, radius)) found.Add(c);
    }
}
