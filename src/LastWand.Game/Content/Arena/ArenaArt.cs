using System.Numerics;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Content.Arena;

/// <summary>One baked picture of the arena and the world position of its bottom-left corner.</summary>
public sealed record ArenaPiece(Sprite Sprite, Vector2 Position)
{
    /// <summary>World rectangle the picture covers: min corner and max corner.</summary>
    public (Vector2 min, Vector2 max) Bounds => (Position, Position + Sprite.WorldSize);
}

/// <summary>
/// A map's drawn arena, baked once: the floor in a few large pieces, one picture per safe island, and the wall
/// strips that stand among the characters, with the time the bake took.
/// </summary>
public sealed class ArenaArt
{
    public ArenaArt(ArenaLayout layout, ArenaTheme theme, ArenaGeometry geometry, IReadOnlyList<ArenaPiece> floor,
        IReadOnlyList<ArenaPiece> islands, IReadOnlyList<ArenaPiece> walls, double bakeMilliseconds)
    {
        Layout = layout;
        Theme = theme;
        Geometry = geometry;
        Floor = floor;
        Islands = islands;
        Walls = walls;
        BakeMilliseconds = bakeMilliseconds;
    }

    public ArenaLayout Layout { get; }

    public ArenaTheme Theme { get; }

    public ArenaGeometry Geometry { get; }

    public IReadOnlyList<ArenaPiece> Floor { get; }

    /// <summary>In the order of <see cref="ArenaLayout.Islands"/>.</summary>
    public IReadOnlyList<ArenaPiece> Islands { get; }

    /// <summary>In the order of <see cref="ArenaLayout.WallRuns"/>.</summary>
    public IReadOnlyList<ArenaPiece> Walls { get; }

    public double BakeMilliseconds { get; }
}
