namespace LastWand.Desktop.Graphics;

/// <summary>
/// Places blocks on a square page shelf by shelf: along a row until it is full, then a new row under the tallest block
/// of the last one. Packing the tallest first fills a page best.
/// </summary>
public struct ShelfPacker
{
    private int x;
    private int y;
    private int shelfHeight;

    public ShelfPacker(int side) => Side = side;

    public int Side { get; }

    /// <summary>The top-left corner for a block of <paramref name="width"/> × <paramref name="height"/>; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int left, out int top)
    {
        (left, top) = (0, 0);
        if (width > Side || height > Side) return false;
        if (x + width > Side) (x, y, shelfHeight) = (0, y + shelfHeight, 0);
        if (y + height > Side) return false;
        (left, top) = (x, y);
        x += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }
}
