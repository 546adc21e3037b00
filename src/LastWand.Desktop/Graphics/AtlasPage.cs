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
        var side = size / 2;
        var half = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, side, side, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = side,
            Height = side,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(half, TextureFilter.Bilinear);
        halfTarget = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(halfTarget, half.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Levels = new SmallerLevels(half, Texture) { Current = false };
    }

    // Draws into the page's half-size copy.
    private readonly uint halfTarget;

    /// <summary>
    /// The page's half-size level as a texture without levels of its own, and the page itself for the smaller ones: a
    /// crowd drawn at about half its painted size reads the same texels as from the page's mipmaps, at the speed of a
    /// texture without levels.
    /// </summary>
    public SmallerLevels Levels { get; }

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
        Levels.Current = false;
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
        CopyHalfLevel();
    }

    // The half-size level read from the page's own mipmaps at one texel a pixel, unblended, into the copy.
    private void CopyHalfLevel()
    {
        var half = Levels.Half;
        Raylib.BeginTextureMode(new RenderTexture2D { Id = halfTarget, Texture = half });
        Rlgl.DisableColorBlend();
        // Flipped, as drawing into a texture turns it upside down.
        Raylib.DrawTexturePro(Texture, new Rectangle(0, 0, Size, -Size), new Rectangle(0, 0, half.Width, half.Height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        Levels.Current = true;
    }

    /// <summary>Samples only the full-size level until the mipmaps are rebuilt, which is exact while they are stale.</summary>
    public void ShowWithoutMipmaps()
    {
        if (!MipmapsStale) return;
        Levels.Current = false;
        Rlgl.TextureParameters(Texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    public void Unload()
    {
        Rlgl.UnloadFramebuffer(halfTarget);
        Raylib.UnloadTexture(Levels.Half);
        Raylib.UnloadTexture(Texture);
    }
}
