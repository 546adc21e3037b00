using System.Numerics;

namespace LastWand.Game.Content.Art;

/// <summary>Pixel densities and common pivots of the art set.</summary>
public static class ArtScale
{
    /// <summary>World sprites: 128 pixels per unit, so a grid node (0.5 units) is 64 pixels.</summary>
    public const float WORLD_PPU = 128f;

    /// <summary>Interface sprites are sized in reference pixels; 100 per unit keeps them out of the way.</summary>
    public const float UI_PPU = 100f;

    public static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    public static readonly Vector2 BOTTOM = new(0.5f, 0f);

    public static readonly Vector2 TOP = new(0.5f, 1f);

    public static Vector4 Slice(float all) => new(all, all, all, all);
}
