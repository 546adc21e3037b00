/*
 * Keeps only the minimum corner and the size, and works out the far corner and centre on each
 * read.
 */
using System.Numerics;

namespace LastWand.Engine.Mathematics;

/// <summary>An axis-aligned rectangle: position of its minimum corner and its size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float XMin => x;
    public float YMin => y;
    public float XMax => x + width;
    public float YMax => y + height;
    public Vector2 Min => new(x, y);
    public Vector2 Max => new(x + width, y + height);
    public Vector2 Center => new(x + width / 2, y + height / 2);
    public Vector2 Size => new(width, height);

    /// <summary>
    /// All four edges count as inside.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    /// <summary>
    /// Corners are not sorted: min.X 2 with max.X 1 gives width -1, and Contains then rejects every
    /// point.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
