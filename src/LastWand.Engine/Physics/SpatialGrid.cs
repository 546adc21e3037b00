using System.Numerics;

namespace LastWand.Engine.Physics;

/// <summary>The span of grid cells a collider was filed under; <see cref="Oversized"/> colliders are kept apart.</summary>
internal struct GridCells
{
    public int MinX, MinY, MaxX, MaxY;
    public bool Oversized;

    public readonly bool SameAs(in GridCells other) =>
        Oversized == other.Oversized && MinX == other.MinX && MinY == other.MinY && MaxX == other.MaxX && MaxY == other.MaxY;
}

/// <summary>
/// The broad phase: a uniform grid of square cells hashed into a fixed table of buckets, each bucket the
/// list of colliders whose bounding box touches one of its cells. Colliders spanning many cells (large
/// trigger areas) go to a separate list that every query looks at. Buckets are reused from frame to frame,
/// so a steady scene allocates nothing; moving within the same cells costs nothing.
/// </summary>
internal sealed class SpatialGrid
{
    private const int BUCKET_COUNT = 4096;
    private const int MAX_CELLS_PER_COLLIDER = 64;
    private const int BUCKET_ROOM = 16;

    // A bucket made ahead has room for a crowd packed together (rivals huddled on a safe island by a wall).
    private const int PREPARED_BUCKET_ROOM = 64;
    // Cell coordinates are clamped so absurd positions cannot overflow the arithmetic.
    private const float MAX_CELL = 1 << 22;

    private readonly List<Collider2D>?[] buckets = new List<Collider2D>?[BUCKET_COUNT];
    private readonly float cellSize;
    private readonly float inverseCellSize;

    public SpatialGrid(float cellSize)
    {
        this.cellSize = cellSize;
        inverseCellSize = 1f / cellSize;
    }

    public float CellSize => cellSize;

    /// <summary>Colliders too large to file cell by cell.</summary>
    public List<Collider2D> Oversized { get; } = new();

    /// <summary>Number of colliders filed in cells (not counting the oversized ones).</summary>
    public int CellFiledCount { get; private set; }

    public int CellOf(float coordinate)
    {
        var c = coordinate * inverseCellSize;
        if (float.IsNaN(c)) return 0;
        return (int)MathF.Floor(Math.Clamp(c, -MAX_CELL, MAX_CELL));
    }

    public GridCells CellsOf(in ColliderShape shape)
    {
        var min = shape.Min;
        var max = shape.Max;
        var cells = new GridCells { MinX = CellOf(min.X), MinY = CellOf(min.Y), MaxX = CellOf(max.X), MaxY = CellOf(max.Y) };
        var count = ((long)cells.MaxX - cells.MinX + 1) * ((long)cells.MaxY - cells.MinY + 1);
        cells.Oversized = count > MAX_CELLS_PER_COLLIDER;
        return cells;
    }

    /// <summary>Makes the buckets of every cell the box touches now (as many as the table has at most), so colliders entering them later allocate nothing.</summary>
    public void PrepareBuckets(Vector2 min, Vector2 max)
    {
        int minX = CellOf(min.X), minY = CellOf(min.Y), maxX = CellOf(max.X), maxY = CellOf(max.Y);
        int made = 0;
        for (int y = minY; y <= maxY && made < BUCKET_COUNT; y++)
            for (int x = minX; x <= maxX && made < BUCKET_COUNT; x++, made++)
            {
                var bucket = buckets[Bucket(x, y)] ??= new List<Collider2D>(PREPARED_BUCKET_ROOM);
                bucket.EnsureCapacity(PREPARED_BUCKET_ROOM);
            }
    }

    public void Insert(Collider2D c)
    {
        c.cells = CellsOf(c.shape);
        if (c.cells.Oversized)
        {
            Oversized.Add(c);
            return;
        }
        CellFiledCount++;
        for (int y = c.cells.MinY; y <= c.cells.MaxY; y++)
            for (int x = c.cells.MinX; x <= c.cells.MaxX; x++)
                (buckets[Bucket(x, y)] ??= new List<Collider2D>(BUCKET_ROOM)).Add(c);
    }

    public void Remove(Collider2D c)
    {
        if (c.cells.Oversized)
        {
            Oversized.Remove(c);
            return;
        }
        CellFiledCount--;
        for (int y = c.cells.MinY; y <= c.cells.MaxY; y++)
            for (int x = c.cells.MinX; x <= c.cells.MaxX; x++)
                RemoveFrom(buckets[Bucket(x, y)]!, c);
    }

    /// <summary>Files the collider again after its shape changed, when it now covers other cells.</summary>
    public void Update(Collider2D c)
    {
        var now = CellsOf(c.shape);
        if (now.SameAs(c.cells)) return;
        Remove(c);
        Insert(c);
    }

    private static void RemoveFrom(List<Collider2D> list, Collider2D c)
    {
        // Order within a bucket does not matter; swap with the last to keep removal cheap.
        var i = list.IndexOf(c);
        if (i < 0) return;
        var last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>The bucket of a cell, or null when nothing was ever filed there.</summary>
    public List<Collider2D>? BucketOf(int x, int y) => buckets[Bucket(x, y)];

    /// <summary>
    /// Adds to <paramref name="results"/> every collider filed in a cell touched by the box, once each
    /// (marked with <paramref name="mark"/>), oversized ones included. Results are candidates, not yet tested.
    /// </summary>
    public void Query(Vector2 min, Vector2 max, int mark, List<Collider2D> results)
    {
        int minX = CellOf(min.X), minY = CellOf(min.Y), maxX = CellOf(max.X), maxY = CellOf(max.Y);
        if (((long)maxX - minX + 1) * ((long)maxY - minY + 1) > BUCKET_COUNT)
        {
            // A query box larger than the table visits every bucket once instead of cell by cell.
            foreach (var bucket in buckets)
                if (bucket != null) Collect(bucket, mark, results);
        }
        else
        {
            for (int y = minY; y <= maxY; y++)
                for (int x = minX; x <= maxX; x++)
                {
                    var bucket = buckets[Bucket(x, y)];
                    if (bucket != null) Collect(bucket, mark, results);
                }
        }
        Collect(Oversized, mark, results);
    }

    private static void Collect(List<Collider2D> bucket, int mark, List<Collider2D> results)
    {
        for (int i = 0; i < bucket.Count; i++)
        {
            var c = bucket[i];
            if (c.queryMark == mark) continue;
            c.queryMark = mark;
            results.Add(c);
        }
    }

    private static int Bucket(int x, int y) => (int)(((uint)x * 73856093u ^ (uint)y * 19349663u) & (BUCKET_COUNT - 1));
}
