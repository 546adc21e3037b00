using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// Paints a safe island in the floor picture's pixel grid: light slabs, each marked with the same ring-and-diamond
/// sign so the island reads by its pattern as well as its colour, and a bright rim with a soft glow round the
/// island's outline. Drawn over the deadly-floor overlay, so it must be opaque where the island is.
/// </summary>
internal sealed class IslandPainter
{
    /// <summary>Room round the island's nodes for its rim and glow, in world units.</summary>
    public const float MARGIN = 0.125f;

    private const float N = ArenaGeometry.NODE_PX;

    /// <summary>
    /// Half the side of the square round a safe node in which the deadly floor spares the hero's foot, in world
    /// units; the floor's own rule holds the same figure, and a test holds the two pictures together.
    /// </summary>
    public const float SPARED_HALF_SIZE = 0.275f;

    /// <summary>How far past a safe node's square the floor spares the hero's foot, in picture pixels.</summary>
    private const float SPARED = (SPARED_HALF_SIZE - 0.25f) * ArenaGeometry.PPU;

    /// <summary>Small enough that a rounded corner hides less than a screen pixel of the spared area.</summary>
    private const float CORNER_RADIUS = 4f;

    private readonly ArenaLayout layout;
    private readonly ArenaTheme theme;
    private readonly ArenaGeometry g;

    public IslandPainter(ArenaLayout layout, ArenaTheme theme, ArenaGeometry geometry)
    {
        this.layout = layout;
        this.theme = theme;
        g = geometry;
    }

    public void Paint(SKCanvas canvas, SafeIsland island)
    {
        using var b = new ArenaBrush(canvas);
        // The outline is the area the deadly floor spares the hero's foot in: a little past each node's square, with
        // corners rounded only slightly, so what looks safe is safe and what looks deadly is deadly.
        using var nodes = NodeShape.Rounded(island.Nodes.Select(n => new SKRect(g.NodeLeft(n.x), g.NodeTop(n.y), g.NodeLeft(n.x) + N, g.NodeTop(n.y) + N)), CORNER_RADIUS);
        using var shape = NodeShape.Outset(nodes, SPARED);
        b.Blurred(shape, theme.Safe.Lighter(0.3f).WithAlpha(0xA0), 5);
        b.Path(shape, theme.Safe.Darker(0.45f));
        b.Canvas.Save();
        b.Canvas.ClipPath(shape, antialias: true);
        foreach (var (x, y) in island.Nodes) PaintSlab(b, x, y);
        // The rim: a bright band just inside the outline, inked on both sides.
        b.StrokePath(shape, theme.SafeGlyph, 9);
        b.StrokePath(shape, theme.Safe.Darker(0.3f), 3);
        b.Canvas.Restore();
        b.StrokePath(shape, Ink.Line, 3);
    }

    private void PaintSlab(ArenaBrush b, int x, int y)
    {
        float l = g.NodeLeft(x), t = g.NodeTop(y);
        var c = theme.Safe.Mix(theme.Safe.Darker(0.12f), ArenaHash.Unit(x, y, 80));
        b.RoundRect(l + 2, t + 2, N - 4, N - 4, 5, c);
        b.Line(l + 6, t + 5, l + N - 6, t + 5, c.Lighter(0.3f), 2.5f);
        b.Line(l + N - 5, t + 7, l + N - 5, t + N - 6, c.Darker(0.25f), 2.5f);
        // The safe sign: a ring with a diamond inside, the same on every map.
        var cx = l + N / 2;
        var cy = t + N / 2;
        var glyph = theme.Safe.Darker(0.38f);
        b.Arc(cx, cy, 13, 0, 360, glyph, 3.5f);
        using var diamond = Shapes.Polygon(cx, cy - 7, cx + 7, cy, cx, cy + 7, cx - 7, cy);
        b.Path(diamond, glyph);
        b.Arc(cx, cy, 13, 200, 70, theme.SafeGlyph, 2);
    }
}
