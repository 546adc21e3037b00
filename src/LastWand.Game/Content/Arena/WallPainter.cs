/*
 * Draws the nodes of a run from left to right in the strip's own pixels, with the origin at its
 * top left corner, while neighbours and hashes are looked up by each node's place on the map.
 * Paint draws a node's front face first, where HasFace finds one, and then its top, whose lip
 * overlaps the face. The theme's floor style picks the stonework of both. The layout and theme are
 * only read, so strips can be painted in any order.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// Paints one standing wall strip: a run of wall nodes in one row seen from the front and above. The upper
/// <see cref="ArenaGeometry.NODE_PX"/> pixels are the wall's top, raised <see cref="ArenaGeometry.WALL_HEIGHT"/>
/// above its footprint; below it the front face, on the nodes whose front is open (a wall node in front of it
/// would hide it). The strip's bottom edge is the footprint's front edge, which is where it stands.
/// </summary>
internal sealed class WallPainter
{
    private readonly ArenaLayout layout;
    private readonly ArenaTheme theme;

    public WallPainter(ArenaLayout layout, ArenaTheme theme)
    {
        this.layout = layout;
        this.theme = theme;
    }

    private const float N = ArenaGeometry.NODE_PX;
    private const float F = ArenaGeometry.WALL_HEIGHT_PX;

    /// <summary>
    /// Must agree with Paint, which puts node i at i × NODE_PX: a run of 3 nodes is 3 × NODE_PX
    /// wide.
    /// </summary>
    public static int PixelWidth(WallRun run) => run.Length * ArenaGeometry.NODE_PX;

    /// <summary>
    /// Room for a top and a face, whether or not the run has an open front; Paint leaves the lower
    /// part untouched under nodes without a face.
    /// </summary>
    public const int PIXEL_HEIGHT = ArenaGeometry.NODE_PX + ArenaGeometry.WALL_HEIGHT_PX;

    public void Paint(SKCanvas canvas, WallRun run)
    {
        using var b = new ArenaBrush(canvas);
        for (int i = 0; i < run.Length; i++)
        {
            int x = run.X + i, y = run.Y;
            float l = i * N;
            // The face goes first because the top's inked front line, centred half a pixel above
            // the join and 2.5 wide, spills onto it.
            if (HasFace(x, y)) PaintFace(b, x, y, l);
            PaintTop(b, x, y, l);
        }
    }

    /// <summary>
    /// Rows count away from the viewer, so y - 1 is the node in front. The node itself is tested
    /// too, because PaintFace also asks about neighbours that may not be walls.
    /// </summary>
    private bool HasFace(int x, int y) => layout.IsWall(x, y) && !layout.IsWall(x, y - 1);

    private void PaintTop(ArenaBrush b, int x, int y, float l)
    {
        var top = theme.WallTop.Mix(theme.WallTop.Darker(0.2f), ArenaHash.Unit(x, y, 50) * 0.5f);
        // This darker base stays visible as the joints between the stones painted over it.
        b.Rect(l, 0, N, N, top.Darker(0.35f));
        switch (theme.Floor)
        {
            case FloorStyle.Cobbles:
                // Two courses of cap stones, the second offset by half a stone.
                for (int row = 0; row < 2; row++)
                for (int k = -1; k < 2; k++)
                {
                    // y * 2 is even, so the row alone decides the offset. Row 1 starts its stones
                    // at l - 12, l + 12 and l + 36; k = -1 supplies the half stone at the left
                    // edge, and in row 0 it falls wholly outside the clip.
                    var sx = l + k * 24 + (((y * 2 + row) % 2 == 1) ? 12 : 0);
                    var c = top.Mix(top.Lighter(0.15f), ArenaHash.Unit(x * 3 + k, y * 2 + row, 51));
                    b.Canvas.Save();
                    b.Canvas.ClipRect(new SKRect(l, 0, l + N, N));
                    b.RoundRect(sx + 1.5f, row * 24 + 1.5f, 21, 21, 4, c);
                    b.Line(sx + 4, row * 24 + 4.5f, sx + 19, row * 24 + 4.5f, c.Lighter(0.3f), 2);
                    b.Canvas.Restore();
                }
                break;
            case FloorStyle.Turf:
                b.RoundRect(l + 2, 2, N - 4, N - 4, 8, top);
                b.Oval(l + 14 + ArenaHash.Unit(x, y, 52) * 10, 16, 9, 6, top.Lighter(0.1f));
                // The patch can reach 2 pixels past either side of the node, as its centre lies
                // from l + 10 to l + 38 and its radius is 12.
                if (ArenaHash.Unit(x, y, 53) < 0.55f)
                    b.Oval(l + 10 + ArenaHash.Unit(x, y, 54) * 28, 14 + ArenaHash.Unit(x, y, 55) * 20, 12, 8, theme.WallAccent.WithAlpha(0xD8));
                break;
            default:
                b.RoundRect(l + 2, 2, N - 4, N - 4, 4, top);
                b.Line(l + 6, 5, l + N - 6, 5, top.Lighter(0.25f), 2.5f);
                if (ArenaHash.Unit(x, y, 56) < 0.3f) b.Line(l + 12, 18, l + 30, 30, top.Darker(0.35f), 2);
                break;
        }
        // Edges: lit where the top meets open floor behind, inked where it ends at the sides.
        if (!layout.IsWall(x, y + 1))
        {
            b.Line(l, 3, l + N, 3, top.Lighter(0.4f), 3, round: false);
            b.Line(l, 1, l + N, 1, Ink.Line, 2.5f, round: false);
        }
        if (!layout.IsWall(x - 1, y)) b.Line(l + 1.5f, 0, l + 1.5f, N, Ink.Line, 3, round: false);
        if (!layout.IsWall(x + 1, y)) b.Line(l + N - 1.5f, 0, l + N - 1.5f, N, Ink.Line, 3, round: false);
        if (HasFace(x, y))
        {
            // The top's front lip, overhanging the face.
            b.Rect(l, N - 6, N, 6, top.Darker(0.15f));
            b.Line(l, N - 0.5f, l + N, N - 0.5f, Ink.Line, 2.5f, round: false);
        }
    }

    private void PaintFace(ArenaBrush b, int x, int y, float l)
    {
        var face = theme.WallFace;
        // Painted before the clip and the stones, so the gradient shows through as dark joints.
        b.VerticalRect(l, N, N, F, face.Darker(0.35f), face.Darker(0.6f));
        b.Canvas.Save();
        // Stones are laid past both sides of the node to fill its edges; the clip cuts them there
        // and keeps them off the top.
        b.Canvas.ClipRect(new SKRect(l, N, l + N, N + F));
        switch (theme.Floor)
        {
            case FloorStyle.Cobbles:
                // Four courses 15 pixels high, each 6% darker than the one above, so the last is
                // darkened by 18%.
                for (int row = 0; row < 4; row++)
                for (int k = -1; k < 2; k++)
                {
                    var sx = l + k * 24 + (row % 2 == 1 ? 12 : 0) + (x % 2) * 0;
                    var c = face.Mix(face.Lighter(0.12f), ArenaHash.Unit(x * 3 + k, row, 57)).Darker(row * 0.06f);
                    b.RoundRect(sx + 1.5f, N + row * 15 + 1.5f, 21, 12, 3, c);
                }
                if (ArenaHash.Unit(x, y, 58) < 0.08f)
                {
                    // A lit arrow slit.
                    b.RoundRect(l + 20, N + 14, 8, 26, 3, Ink.Line);
                    b.RoundRect(l + 22, N + 17, 4, 20, 2, theme.WallAccent);
                }
                break;
            case FloorStyle.Turf:
                for (int row = 0; row < 3; row++)
                for (int k = -1; k < 3; k++)
                {
                    // Widths run from 14 to 26 on a step of 20, so some stones overlap the next
                    // and others leave a dark gap, which makes the wall look rough.
                    var w = 14 + ArenaHash.Unit(x * 4 + k, row, 59) * 12;
                    var sx = l + k * 20 + row * 7;
                    var c = face.Mix(face.Lighter(0.1f), ArenaHash.Unit(x + k, row, 60)).Darker(row * 0.08f);
                    b.RoundRect(sx + 1.5f, N + row * 20 + 1.5f, w, 17, 6, c);
                }
                // Moss hanging from the top.
                for (int k = 0; k < 3; k++)
                {
                    if (ArenaHash.Unit(x, k, 61) > 0.55f) continue;
                    var mx = l + 8 + k * 15;
                    var len = 8 + ArenaHash.Unit(x, k, 62) * 22;
                    // Starts 2 pixels above the face, where the clip cuts it, so the strand seems
                    // to come from under the lip.
                    b.RoundRect(mx - 4, N - 2, 8, len, 4, theme.WallAccent.Darker(0.1f));
                }
                break;
            default:
                for (int row = 0; row < 2; row++)
                {
                    // On even columns the lower course moves left by 24, putting a joint at the
                    // node's middle, l + 24. The second block then fills the right half; without
                    // the shift it starts at l + 49.5, outside the clip.
                    var sx = l + (row == 1 && x % 2 == 0 ? -24 : 0);
                    var c = face.Mix(face.Lighter(0.1f), ArenaHash.Unit(x, row, 63)).Darker(row * 0.1f);
                    b.RoundRect(sx + 1.5f, N + row * 30 + 1.5f, 45, 27, 4, c);
                    b.RoundRect(sx + 49.5f, N + row * 30 + 1.5f, 45, 27, 4, c.Darker(0.05f));
                }
                if (ArenaHash.Unit(x, y, 64) < 0.18f)
                {
                    // A carved rune that glows faintly.
                    using var rune = Shapes.Polygon(l + 24, N + 14, l + 32, N + 30, l + 24, N + 46, l + 16, N + 30);
                    // The glow goes under the strokes, so the carved lines stay sharp.
                    b.Blurred(rune, theme.WallAccent.WithAlpha(0x90), 5);
                    b.StrokePath(rune, theme.WallAccent, 2.5f);
                    b.Line(l + 24, N + 22, l + 24, N + 38, theme.WallAccent, 2.5f);
                }
                break;
        }
        b.Canvas.Restore();
        // Dark at the foot, inked on the open sides.
        b.VerticalRect(l, N + F - 14, N, 14, new SKColor(0, 0, 0, 0), new SKColor(0x08, 0x04, 0x14, 0x90));
        b.Line(l, N + F - 1.5f, l + N, N + F - 1.5f, Ink.Line, 3, round: false);
        // A neighbouring wall whose front is covered has no face either, so the edge is inked
        // there too.
        if (!HasFace(x - 1, y)) b.Line(l + 1.5f, N, l + 1.5f, N + F, Ink.Line, 3, round: false);
        if (!HasFace(x + 1, y)) b.Line(l + N - 1.5f, N, l + N - 1.5f, N + F, Ink.Line, 3, round: false);
    }
}
