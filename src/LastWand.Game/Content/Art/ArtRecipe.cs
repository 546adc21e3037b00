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

    /// <summary>The sprite repeats across the arena, so its opposite edges must join without a seam.</summary>
    public bool Tiles { get; init; }
}
