namespace LastWand.Desktop.Graphics;

/// <summary>
/// The screen rectangles that opaque pictures of the frame cover (the arena's floor pieces, say), each with its
/// place in the draw order, so that whatever is drawn earlier and lies wholly beneath them can be skipped: the
/// night background and its fog behind the floor cost a software renderer more than the whole crowd.
/// Everything is counted in whole pixels, by the pixel centres a rectangle fills: pieces laid edge to edge then leave
/// no sliver between them, and whatever a sliver of float rounding would let through is drawn, not lost.
/// </summary>
public sealed class OcclusionCover
{
    private const int MAX_PIECES = 48;

    /// <summary>How far a pixel centre must lie inside an edge to count as filled: beyond the rasteriser's sub-pixel rounding.</summary>
    private const float EDGE_MARGIN = 1f / 64f;

    private (float x0, float y0, float x1, float y1, int order)[] covers = new (float, float, float, float, int)[16];
    private int count;

    public int Count => count;

    private float screenWidth = float.PositiveInfinity;
    private float screenHeight = float.PositiveInfinity;

    /// <summary>Forgets the covers of the last frame; what lies outside the screen of this size is never drawn, so never counts.</summary>
    public void Clear(float width = float.PositiveInfinity, float height = float.PositiveInfinity)
    {
        count = 0;
        screenWidth = width;
        screenHeight = height;
    }

    /// <summary>Adds an opaque screen rectangle drawn at place <paramref name="order"/> of the frame's draw list.</summary>
    public void Add(int order, float x0, float y0, float x1, float y1)
    {
        // The pixels whose centres lie surely inside.
        x0 = MathF.Floor(x0 + EDGE_MARGIN - 0.5f) + 1f;
        y0 = MathF.Floor(y0 + EDGE_MARGIN - 0.5f) + 1f;
        x1 = MathF.Ceiling(x1 - EDGE_MARGIN - 0.5f);
        y1 = MathF.Ceiling(y1 - EDGE_MARGIN - 0.5f);
        if (x1 <= x0 || y1 <= y0) return;
        if (count == covers.Length) Array.Resize(ref covers, count * 2);
        covers[count++] = (x0, y0, x1, y1, order);
    }

    /// <summary>
    /// Whether the rectangle, drawn at place <paramref name="order"/>, is wholly covered by the union of the rectangles
    /// drawn after it. Conservative: when the pieces left to check grow too many, the answer is no.
    /// </summary>
    public bool Hides(int order, float x0, float y0, float x1, float y1)
    {
        if (count == 0) return false;
        // Every pixel on screen whose centre the rectangle could reach.
        x0 = MathF.Max(0f, MathF.Ceiling(x0 - EDGE_MARGIN - 0.5f));
        y0 = MathF.Max(0f, MathF.Ceiling(y0 - EDGE_MARGIN - 0.5f));
        x1 = MathF.Min(screenWidth, MathF.Floor(x1 + EDGE_MARGIN - 0.5f) + 1f);
        y1 = MathF.Min(screenHeight, MathF.Floor(y1 + EDGE_MARGIN - 0.5f) + 1f);
        if (x1 <= x0 || y1 <= y0) return true;
        Span<(float x0, float y0, float x1, float y1)> pieces = stackalloc (float, float, float, float)[MAX_PIECES];
        Span<(float x0, float y0, float x1, float y1)> next = stackalloc (float, float, float, float)[MAX_PIECES];
        pieces[0] = (x0, y0, x1, y1);
        int n = 1;
        for (int k = 0; k < count && n > 0; k++)
        {
            var c = covers[k];
            if (c.order <= order) continue;
            int m = 0;
            for (int i = 0; i < n; i++)
            {
                var p = pieces[i];
                if (p.x1 <= c.x0 || p.x0 >= c.x1 || p.y1 <= c.y0 || p.y0 >= c.y1)
                {
                    if (m == MAX_PIECES) return false;
                    next[m++] = p;
                    continue;
                }
                // What is left of the piece outside the cover: up to four bands.
                if (p.y0 < c.y0 && !Push(next, ref m, (p.x0, p.y0, p.x1, c.y0))) return false;
                if (p.y1 > c.y1 && !Push(next, ref m, (p.x0, c.y1, p.x1, p.y1))) return false;
                var top = MathF.Max(p.y0, c.y0);
                var bottom = MathF.Min(p.y1, c.y1);
                if (p.x0 < c.x0 && !Push(next, ref m, (p.x0, top, c.x0, bottom))) return false;
                if (p.x1 > c.x1 && !Push(next, ref m, (c.x1, top, p.x1, bottom))) return false;
            }
            next[..m].CopyTo(pieces);
            n = m;
        }
        return n == 0;
    }

    private static bool Push(Span<(float x0, float y0, float x1, float y1)> list, ref int m, (float x0, float y0, float x1, float y1) piece)
    {
        if (m == list.Length) return false;
        list[m++] = piece;
        return true;
    }
}
