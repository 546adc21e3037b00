using System.Numerics;
using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// The outlines of one font's letters at one outline width, on textures of their own: each letter's outline is worked
/// out (<see cref="GlyphOutline"/>) and uploaded the first time it is drawn, shelf by shelf on pages made as they are
/// needed, so outlined text costs one quad per letter for its outline. The letters themselves are copied beside their
/// outlines, so a label's outline and letters are drawn from one texture, without a switch between them. Owned by the
/// <see cref="FontCache"/>.
/// </summary>
public sealed unsafe class OutlineGlyphs : IDisposable
{
    private readonly LoadedFont font;
    private readonly byte[] alpha;
    private readonly int stride;
    private readonly Slot[] slots;
    private readonly Slot[] plainSlots;
    private readonly List<Texture2D> pages = new();
    private readonly int pageSide;
    private byte[] coverage = Array.Empty<byte>();
    private byte[] texels = Array.Empty<byte>();
    private ShelfPacker shelves;

    /// <param name="alpha">The coverage of the font's atlas, one byte per texel, rows of the atlas's width.</param>
    internal OutlineGlyphs(LoadedFont font, byte[] alpha, float radius)
    {
        this.font = font;
        this.alpha = alpha;
        stride = font.Font.Texture.Width;
        Radius = radius;
        Margin = GlyphOutline.Margin(radius);
        slots = new Slot[font.Font.GlyphCount];
        plainSlots = new Slot[font.Font.GlyphCount];
        // Room for a few dozen letters a page: a screen of labels uses digits and a few words' letters.
        var box = font.BaseSize + 2 * Margin;
        pageSide = Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)(box * 6)), 128, 2048);
    }

    /// <summary>The outline's width in texels of the font.</summary>
    public float Radius { get; }

    /// <summary>Texels an outline box adds on every side of its letter's box.</summary>
    public int Margin { get; }

    /// <summary>
    /// The texture and the texels of the outline of glyph <paramref name="glyph"/> (<paramref name="outline"/>), or of
    /// the glyph itself with <see cref="TextDrawer.EDGE"/> texels round its box, made the first time it is asked for.
    /// </summary>
    public (Texture2D Texture, Rectangle Source) Get(int glyph, bool outline = true)
    {
        ref var slot = ref (outline ? ref slots[glyph] : ref plainSlots[glyph]);
        if (!slot.Made) Make(glyph, outline, ref slot);
        return (pages[slot.Page], slot.Source);
    }

    private void Make(int glyph, bool outline, ref Slot slot)
    {
        var rec = font.Font.Recs[glyph];
        int left = (int)rec.X, top = (int)rec.Y;
        int width = Math.Max(0, Math.Min((int)rec.Width, stride - left)), height = Math.Max(0, Math.Min((int)rec.Height, alpha.Length / stride - top));
        var margin = outline ? Margin : TextDrawer.EDGE;
        int outWidth = width + 2 * margin, outHeight = height + 2 * margin;
        var (page, x, y) = Place(outWidth, outHeight);
        var count = outWidth * outHeight;
        if (coverage.Length < count) coverage = new byte[count];
        if (texels.Length < 2 * count) texels = new byte[2 * count];
        if (outline) GlyphOutline.Spread(alpha, stride, left, top, width, height, Radius, coverage);
        else CopyGlyph(left, top, width, height, margin, outWidth, coverage.AsSpan(0, count));
        // Grey and alpha, as the font's own atlas is: white letters tinted when drawn.
        for (int i = 0; i < count; i++)
        {
            texels[2 * i] = 255;
            texels[2 * i + 1] = coverage[i];
        }
        var source = new Rectangle(x, y, outWidth, outHeight);
        fixed (byte* data = texels) Raylib.UpdateTextureRec(pages[page], source, data);
        slot = new Slot(true, page, source);
    }

    // The glyph's own coverage with an empty border, as the font's atlas holds it.
    private void CopyGlyph(int left, int top, int width, int height, int margin, int outWidth, Span<byte> output)
    {
        output.Clear();
        for (int y = 0; y < height; y++)
            alpha.AsSpan((top + y) * stride + left, width).CopyTo(output[((y + margin) * outWidth + margin)..]);
    }

    // Shelf by shelf on the last page; a new page when it is full, larger than usual for a letter larger than a page.
    private (int Page, int X, int Y) Place(int width, int height)
    {
        if (pages.Count == 0 || !shelves.TryPlace(width, height, out var x, out var y))
        {
            var side = Math.Max(pageSide, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(width, height)));
            // Cleared, so filtering at a box's edge reads nothing but the box.
            pages.Add(BlankTexture.Create(side, side, PixelFormat.UncompressedGrayAlpha, 2));
            shelves = new ShelfPacker(side);
            shelves.TryPlace(width, height, out x, out y);
        }
        return (pages.Count - 1, x, y);
    }

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
    }

    private readonly record struct Slot(bool Made, int Page, Rectangle Source);
}
