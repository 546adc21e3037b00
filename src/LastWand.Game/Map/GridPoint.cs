/*
 * Compares node coordinates by value, with both operators and the object overload resting on one
 * typed Equals; any integers are accepted, even off the grid.
 */
namespace LastWand.Game.Map;

/// <summary>A pair of integer node coordinates (column x, row y).</summary>
public readonly struct GridPoint : IEquatable<GridPoint>
{
    public readonly int x;
    public readonly int y;

    public GridPoint(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public bool Equals(GridPoint other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is GridPoint other && Equals(other);

    /// <summary>
    /// Hashes exactly the fields Equals compares, so equal points share a hash.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y);

    public static bool operator ==(GridPoint a, GridPoint b) => a.Equals(b);

    public static bool operator !=(GridPoint a, GridPoint b) => !a.Equals(b);

    public override string ToString() => $"({x}, {y})";
}
