using System.Numerics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Painting;
using LastWand.Game.Map;
using SkiaSharp;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// The rim of the deadly floor for one map: painted at match start from the running map's grid, transparent
/// over the safe islands and over the open floor, with a dark drop-off where the floor meets an island and a
/// bright rim round every island in the colours of the floor kind. It lies over the animated floor surface, so
/// a safe island reads by its outline under every kind, not only by its colour.
/// </summary>
public static class HazardOverlayArt
{
    /// <summary>Pixels per grid node of the rim picture; the rims are soft, so a low density is enough.</summary>
    public const int PIXELS_PER_NODE = 16;

    /// <summary>Rim picture pixels per world unit.</summary>
    public const float PIXELS_PER_UNIT = PIXELS_PER_NODE / GridSystem.NODE_SPACING;

    /// <summary>Rim colours by floor kind: the glow, the rim line and the drop-off into the floor.</summary>
    private static readonly (SKColor Glow, SKColor Rim, SKColor Shadow)[] KINDS =
    {
        (new SKColor(0xFF, 0xC0, 0x40, 0xD0), new SKColor(0xFF, 0xF4, 0xB0), new SKColor(0x3A, 0x06, 0x04, 0xF0)),
        (new SKColor(0xB8, 0xF0, 0xFF, 0xD0), new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x06, 0x22, 0x50, 0xE0)),
        (new SKColor(0xFF, 0x8A, 0x20, 0xD0), new SKColor(0xFF, 0xE8, 0x90), new SKColor(0x12, 0x04, 0x06, 0xF0)),
        (new SKColor(0xD8, 0xFF, 0x60, 0xD0), new SKColor(0xF4, 0xFF, 0xC8), new SKColor(0x0E, 0x30, 0x04, 0xE8)),
    };

    public static int KindCount => KINDS.Length;

    /// <summary>
    /// The rim picture of floor kind <paramref name="kind"/> for a grid of <paramref name="width"/> × <paramref name="height"/>
    /// nodes whose safe nodes are <paramref name="isSafe"/> (flat index x + width × y). Its pivot is the outer corner of
    /// node (0, 0), half a node below and left of the origin. With <paramref name="ahead"/> false it is painted when its
    /// pixels are first read; by default when the game's pictures are.
    /// </summary>
    public static Sprite Paint(int kind, int width, int height, Func<int, int, bool> isSafe, bool? ahead = null)
    {
        var (glow, rim, shadow) = KINDS[Math.Clamp(kind, 0, KINDS.Length - 1)];
        var w = Math.Max(1, width) * PIXELS_PER_NODE;
        var h = Math.Max(1, height) * PIXELS_PER_NODE;
        var sprite = SpritePainting.Paint("floor.rim." + kind, w, h, Vector2.Zero, PIXELS_PER_UNIT, p =>
        {
            using var islands = IslandsPath(width, height, isSafe);
            if (islands.IsEmpty) return;
            var canvas = p.Canvas;
            using (var drop = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = PIXELS_PER_NODE * 1.1f, Color = shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, PIXELS_PER_NODE * 0.35f) })
                canvas.DrawPath(islands, drop);
            using (var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = PIXELS_PER_NODE * 0.45f, Color = glow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, PIXELS_PER_NODE * 0.2f) })
                canvas.DrawPath(islands, halo);
            // The islands themselves stay clear: the real floor shows there.
            using (var clear = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, BlendMode = SKBlendMode.Clear })
                canvas.DrawPath(islands, clear);
            using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = rim, StrokeJoin = SKStrokeJoin.Round })
                canvas.DrawPath(islands, line);
            using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = shadow.WithAlpha(0xA0), PathEffect = SKPathEffect.CreateDash(new[] { 4f, 4f }, 0) })
            {
                using var inset = Inset(islands);
                if (inset != null) canvas.DrawPath(inset, inner);
            }
        }, ahead: ahead ?? PaintSchedule.Ahead);
        // At its few pixels a unit the match's camera never draws it below three quarters of its size, even in the
        // smallest window, so filtering never reads a smaller level.
        sprite.NeedsSmallerLevels = false;
        return sprite;
    }

    // The outline of every safe island, corners rounded a little so the rim reads as a drawn edge, not a grid.
    private static SKPath IslandsPath(int width, int height, Func<int, int, bool> isSafe)
    {
        using var region = new SKRegion();
        for (int y = 0; y < height; y++)
        {
            var top = (height - 1 - y) * PIXELS_PER_NODE;
            int x = 0;
            while (x < width)
            {
                if (!isSafe(x, y))
                {
                    x++;
                    continue;
                }
                int start = x;
                while (x < width && isSafe(x, y)) x++;
                region.Op(new SKRectI(start * PIXELS_PER_NODE, top, x * PIXELS_PER_NODE, top + PIXELS_PER_NODE), SKRegionOperation.Union);
            }
        }
        // A map without safe nodes has no island to cut out; an empty region has no boundary to trace.
        if (region.IsEmpty) return new SKPath();
        var boundary = region.GetBoundaryPath();
        using var corners = SKPathEffect.CreateCorner(PIXELS_PER_NODE * 0.3f);
        using var paint = new SKPaint { PathEffect = corners, Style = SKPaintStyle.Fill };
        using var builder = new SKPathBuilder();
        if (!paint.GetFillPath(boundary, builder)) return boundary;
        boundary.Dispose();
        return builder.Detach();
    }

    private static SKPath? Inset(SKPath islands)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 8f };
        using var builder = new SKPathBuilder();
        if (!paint.GetFillPath(islands, builder)) return null;
        using var band = builder.Detach();
        return islands.Op(band, SKPathOp.Difference);
    }
}
