using System.Numerics;
using LastWand.Game.Content.Painting;

namespace LastWand.Game.Content.Art;

/// <summary>How one named sprite is painted: its size, pivot, pixels per unit, nine-slice border and routine.</summary>
public sealed record ArtRecipe(
    string Name,
    string Group,
    int Width,
    int Height,
    Vector2 Pivot,
    float PixelsPerUnit,
    Action<Painter> Draw)
{
    /// <summary>Nine-slice border in pixels (left, bottom, right, top); zero for a plain sprite.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Along which axes the sprite repeats, so that its opposite edges there must join without a seam.</summary>
    public Tiling Tiles { get; init; }
}

[Flags]
public enum Tiling
{
    None = 0,
    Across = 1,
    Down = 2,
    Both = Across | Down,
}
