using System.Runtime.InteropServices;
using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// One large texture that many small sprites share, filled shelf by shelf, so drawing them needs no texture switch;
/// their smaller levels lie in the same texture below the page (<see cref="PageLevels"/>), written with each sprite.
/// </summary>
internal sealed unsafe class AtlasPage
{
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public AtlasPage(int size)
    {
        Size = size;
        // Uploaded from zeroed memory the system has not handed out yet: reading it costs no resident pages, where a
        // blank picture of the page's size would hold 24 MB while it is uploaded. (A texture made empty and cleared
        // by drawing is sampled more slowly by the software renderer.)
        int height = size + size / 2;
        var blank = NativeMemory.AllocZeroed((nuint)size * (nuint)height * 4);
        try
        {
            Texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(blank, size, height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = size,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        finally
        {
            NativeMemory.Free(blank);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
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
        if (width > Size || height > Size) return false;
        if (shelfX + width > Size)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height > Size) return false;
        placed = new Rectangle(shelfX, shelfY, width, height);
        var data = chain.Pointer;
        Raylib.UpdateTextureRec(Texture, placed, data);
        var offset = (long)width * height * 4;
        for (int level = 1; level <= PageLevels.COUNT; level++)
        {
            int w = width >> level, h = height >> level;
            var (x, y) = Levels.Origin(level);
            Raylib.UpdateTextureRec(Texture, new Rectangle(x + (shelfX >> level), y + (shelfY >> level), w, h), data + offset);
            offset += (long)w * h * 4;
        }
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    public void Unload() => Raylib.UnloadTexture(Texture);
}
