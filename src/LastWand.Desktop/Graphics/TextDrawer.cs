using System.Numerics;
using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>Draws text glyph by glyph from a font's atlas, without building strings, so text batches with other quads.</summary>
public static unsafe class TextDrawer
{
    /// <summary>
    /// Texels round a glyph's box that its quad takes in: one, which bilinear filtering reads at the box's edge. The
    /// atlas's wider padding is empty, so drawing it would only fill pixels with nothing.
    /// </summary>
    public const int EDGE = 1;

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/> (screen pixels, y down),
    /// <paramref name="size"/> pixels high; line breaks start new lines.
    /// </summary>
    public static void Draw(LoadedFont font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color tint) =>
        Draw(font, null, false, text, topLeft, size, tint);

    /// <summary>
    /// Draws the outline of <paramref name="text"/> laid out as <see cref="Draw(LoadedFont, ReadOnlySpan{char}, Vector2, float, Color)"/>
    /// lays it out (<paramref name="outline"/>), or the letters themselves from the outline's pages.
    /// </summary>
    public static void DrawOn(LoadedFont font, OutlineGlyphs pages, bool outline, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color tint) =>
        Draw(font, pages, outline, text, topLeft, size, tint);

    /// <summary>Whether <paramref name="c"/> draws a glyph (spaces, tabs and line breaks only move the pen).</summary>
    public static bool HasGlyph(char c) => c is not (' ' or '\t' or '\n');

    private static void Draw(LoadedFont font, OutlineGlyphs? pages, bool outline, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color tint)
    {
        if (tint.A == 0 || size <= 0) return;
        var f = font.Font;
        var scale = size / font.BaseSize;
        var pad = pages == null ? Math.Min(EDGE, f.GlyphPadding) : outline ? pages.Margin : EDGE;
        float x = topLeft.X, y = topLeft.Y;
        for (int i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                x = topLeft.X;
                y += size;
                continue;
            }
            var g = font.GlyphFor(c);
            var info = f.Glyphs[g];
            if (HasGlyph(c))
            {
                var rec = f.Recs[g];
                var (texture, source) = pages != null
                    ? pages.Get(g, outline)
                    : (f.Texture, new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad));
                var dest = new Rectangle(x + (info.OffsetX - pad) * scale, y + (info.OffsetY - pad) * scale, source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
            }
            x += (font.Advance(g) + font.Spacing) * scale;
        }
    }
}
