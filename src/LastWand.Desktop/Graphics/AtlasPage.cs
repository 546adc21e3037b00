using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>One large texture that many small sprites share, filled shelf by shelf, so drawing them needs no texture switch.</summary>
internal sealed unsafe class AtlasPage
{
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public AtlasPage(int size)
    {
        Size = size;
        var blank = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        Texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
    }

    public int Size { get; }

    public Texture2D Texture { get; private set; }

    /// <summary>Set when pixels changed since the mipmaps were last built.</summary>
    public bool MipmapsStale { get; private set; }

    /// <summary>Places a block of <paramref name="width"/> × <paramref name="height"/> pixels; false when the page is full.</summary>
    public bool TryPlace(int width, int height, byte[] pixels, out Rectangle placed)
    {
        placed = default;
        if (width > Size || height > Size) return false;
        if (shelfX + width > Size)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height > Size) return false;
        placed = new Rectangle(shelfX, shelfY, width, height);
        Raylib.UpdateTextureRec(Texture, placed, pixels);
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        MipmapsStale = true;
        return true;
    }

    public void RebuildMipmaps()
    {
        if (!MipmapsStale) return;
        var t = Texture;
        Raylib.GenTextureMipmaps(&t);
        // Bilinear within the nearest mipmap level: smooth when sprites are drawn smaller than painted,
        // at about the cost of plain bilinear filtering.
        Rlgl.TextureParameters(t.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(t.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        Texture = t;
        MipmapsStale = false;
    }

    /// <summary>Samples only the full-size level until the mipmaps are rebuilt, which is exact while they are stale.</summary>
    public void ShowWithoutMipmaps()
    {
        if (!MipmapsStale) return;
        Rlgl.TextureParameters(Texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    public void Unload() => Raylib.UnloadTexture(Texture);
}
