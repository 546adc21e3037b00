using SkiaSharp;

namespace LastWand.Game.Content.Arena;

/// <summary>The outline of a set of nodes in picture pixels, with its corners rounded so it reads as ground, not as squares.</summary>
internal static class NodeShape
{
    public static SKPath Rounded(IEnumerable<SKRect> nodes, float radius)
    {
        var builder = new SKPathBuilder();
        foreach (var r in nodes) builder.AddRect(r);
        using var squares = builder.Detach();
        builder.Dispose();
        using var union = squares.Simplify() ?? new SKPath(squares);
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(union) ?? new SKPath(union);
    }
}
