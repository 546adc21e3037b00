using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// One large texture that many small sprites share, filled shelf by shelf, so drawing them needs no texture switch;
/// their smaller levels lie in the same texture below the page (<see cref="PageLevels"/>), written with each sprite.
/// </summary>
internal sealed unsafe class AtlasPage
{
    private ShelfPacker shelves;

    public AtlasPage(int size)
    {
        Size = size;
        shelves = new ShelfPacker(size);
        Texture = BlankTexture.Create(size, size + size / 2, PixelFormat.UncompressedR8G8B8A8, 4);
        Levels = new PageLevels(size);
    }

    /// <summary>Where a draw at a given size reads a sprite of this page.</summary>
    public PageLevels Levels { get; }

    public int Size { get; }

    public Texture2D Texture { get; }

    /// <summary>
    /// Places a block of <paramref name="width"/> × <paramref name="height"/> pixels, both multiples of
    /// <see cref="PageLevels.ALIGN"/>, whose <paramref name="chain"/> holds the block and its smaller levels
    /// (<see cref="MipChain"/>); false when the page is full.
    /// </summary>
    public bool TryPlace(int width, int height, NativePixels chain, out Rectangle placed)
    {
        placed = default;
        if (width % PageLevels.ALIGN != 0 || height % PageLevels.ALIGN != 0)
            throw new ArgumentException("An atlas block's sides are whole multiples of the levels' alignment.");
        if (!shelves.TryPlace(width, height, out var left, out var top)) return false;
        placed = new Rectangle(left, top, width, height);
        var data = chain.Pointer;
        Raylib.UpdateTextureRec(Texture, placed, data);
        var offset = (long)width * height * 4;
        for (int level = 1; level <= PageLevels.COUNT; level++)
        {
            int w = width >> level, h = height >> level;
            var (x, y) = Levels.Origin(level);
            Raylib.UpdateTextureRec(Texture, new Rectangle(x + (left >> level), y + (top >> level), w, h), data + offset);
            offset += (long)w * h * 4;
        }
        return true;
    }

    public void Unload() => Raylib.UnloadTexture(Texture);
}
