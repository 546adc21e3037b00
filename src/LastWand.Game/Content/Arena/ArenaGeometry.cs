using System.Numerics;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// Where the baked arena lies in the world and how world units map to its pixels. The floor picture covers the
/// grid (each node owns 0.25 units round its centre) plus a margin for the arena's rim, the cliff under its
/// front edge and the shadow it casts on the night below. Pixel coordinates run from the picture's top-left, y down.
/// </summary>
public sealed class ArenaGeometry
{
    /// <summary>Baked pixels per world unit: a node is 48 pixels, sharp at the usual window sizes.</summary>
    public const float PPU = 96f;

    public const int NODE_PX = 48;

    /// <summary>How far wall tops stand above their footprint, in world units (a character is about 1 unit tall).</summary>
    public const float WALL_HEIGHT = 0.625f;

    public const int WALL_HEIGHT_PX = 60;

    /// <summary>Side of the floor's pieces in pixels: few draws, and within every graphics card's texture limit.</summary>
    public const int CHUNK_PX = 1024;

    public const float SIDE_MARGIN = 0.75f;
    public const float TOP_MARGIN = 0.25f;

    /// <summary>Room under the front edge for the cliff the arena stands on.</summary>
    public const float BOTTOM_MARGIN = 1.5f;

    public ArenaGeometry(int width, int height)
    {
        PlatformLeft = -0.25f;
        PlatformBottom = -0.25f;
        PlatformRight = (width - 1) * 0.5f + 0.25f;
        PlatformTop = (height - 1) * 0.5f + 0.25f;
        Left = PlatformLeft - SIDE_MARGIN;
        Bottom = PlatformBottom - BOTTOM_MARGIN;
        Top = PlatformTop + TOP_MARGIN;
        PixelWidth = (int)MathF.Ceiling((PlatformRight + SIDE_MARGIN - Left) * PPU);
        PixelHeight = (int)MathF.Ceiling((Top - Bottom) * PPU);
    }

    /// <summary>World x of the floor picture's left edge.</summary>
    public float Left { get; }

    /// <summary>World y of the floor picture's top edge.</summary>
    public float Top { get; }

    public float Bottom { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>The walkable platform's outer edges in world units.</summary>
    public float PlatformLeft { get; }

    public float PlatformRight { get; }

    public float PlatformBottom { get; }

    public float PlatformTop { get; }

    public float PX(float worldX) => (worldX - Left) * PPU;

    public float PY(float worldY) => (Top - worldY) * PPU;

    /// <summary>Pixel x of a node's left edge.</summary>
    public float NodeLeft(int x) => PX(x * 0.5f - 0.25f);

    /// <summary>Pixel y of a node's top edge.</summary>
    public float NodeTop(int y) => PY(y * 0.5f + 0.25f);

    /// <summary>World position of a pixel corner of the floor picture.</summary>
    public Vector2 World(float px, float py) => new(Left + px / PPU, Top - py / PPU);
}
