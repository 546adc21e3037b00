using SkiaSharp;

namespace LastWand.Game.Content.Arena;

/// <summary>The outline of a set of nodes in picture pixels.</summary>
internal static class NodeShape
{
    /// <summary>The outline with every corner rounded, so it reads as ground, not as squares.</summary>
    public static SKPath Rounded(IEnumerable<SKRect> nodes, float radius)
    {
        using var union = Union(nodes);
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(union) ?? new SKPath(union);
    }

    /// <summary>The outline pushed out by <paramref name="distance"/> pixels on every side, holes shrinking alike; corners stay as they were.</summary>
    public static SKPath Outset(SKPath outline, float distance)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 2f * distance, StrokeJoin = SKStrokeJoin.Miter, StrokeMiter = 4f };
        using var band = paint.GetFillPath(outline) ?? new SKPath();
        return outline.Op(band, SKPathOp.Union) ?? new SKPath(outline);
    }

    /// <summary>
    /// The outline of blocking nodes that covers every one of their squares to the edge: outer corners stay square,
    /// since rounding them would uncover a corner the walkers still bump into, and only inner corners are rounded,
    /// by filling the part of the open node's corner no walker's body can reach.
    /// </summary>
    /// <param name="square">Pixel square of the node at (x, y).</param>
    public static SKPath Fitted(IEnumerable<(int x, int y)> nodes, Func<int, int, bool> isIn, Func<int, int, SKRect> square, float radius)
    {
        var list = nodes.ToList();
        var builder = new SKPathBuilder();
        foreach (var (x, y) in list) builder.AddRect(square(x, y));
        var seen = new HashSet<(int, int, int, int)>();
        foreach (var (x, y) in list)
        {
            // An open node beside two sides of this set that meet at one of its corners.
            for (int sy = -1; sy <= 1; sy += 2)
            for (int sx = -1; sx <= 1; sx += 2)
            {
                int ox = x + sx, oy = y;
                if (isIn(ox, oy) || !isIn(ox - sx, oy + sy) || !isIn(ox, oy + sy) || !seen.Add((ox, oy, -sx, sy))) continue;
                AddFillet(builder, square(ox, oy), -sx, sy, radius);
            }
        }
        using var all = builder.Detach();
        builder.Dispose();
        return all.Simplify() ?? new SKPath(all);
    }

    private static SKPath Union(IEnumerable<SKRect> nodes)
    {
        var builder = new SKPathBuilder();
        foreach (var r in nodes) builder.AddRect(r);
        using var squares = builder.Detach();
        builder.Dispose();
        return squares.Simplify() ?? new SKPath(squares);
    }

    // The corner of an open node's square towards (dx, dy) (world directions, y up), filled up to a quarter circle
    // about the point a radius in from both of its sides.
    private static void AddFillet(SKPathBuilder builder, SKRect open, int dx, int dy, float radius)
    {
        float cx = dx > 0 ? open.Right : open.Left, cy = dy > 0 ? open.Top : open.Bottom;
        float ix = -dx, iy = dy;
        using var corner = Shape(b => b.AddRect(SKRect.Create(Math.Min(cx, cx + ix * radius), Math.Min(cy, cy + iy * radius), radius, radius)));
        using var disc = Shape(b => b.AddCircle(cx + ix * radius, cy + iy * radius, radius));
        using var fillet = corner.Op(disc, SKPathOp.Difference);
        if (fillet != null) builder.AddPath(fillet);
    }

    private static SKPath Shape(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }
}
