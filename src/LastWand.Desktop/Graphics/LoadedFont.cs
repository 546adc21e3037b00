using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>A font rasterised at one pixel size, with a quick glyph table for the letters the game writes.</summary>
public sealed unsafe class LoadedFont
{
    private const int TABLE_SIZE = 0x530;
    private readonly int[] glyphIndex = new int[TABLE_SIZE];
    private readonly int fallbackIndex;

    public LoadedFont(Font font, bool owned, float spacing)
    {
        Font = font;
        Owned = owned;
        Spacing = spacing;
        Array.Fill(glyphIndex, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var cp = font.Glyphs[i].Value;
            if (cp >= 0 && cp < TABLE_SIZE) glyphIndex[cp] = i;
        }
        fallbackIndex = Math.Max(0, Lookup('?'));
    }

    public Font Font { get; }

    /// <summary>Pixel height the glyphs were rasterised at.</summary>
    public int BaseSize => Font.BaseSize;

    /// <summary>False for raylib's built-in font, which raylib itself owns.</summary>
    public bool Owned { get; }

    /// <summary>Extra gap between letters, in base-size pixels.</summary>
    public float Spacing { get; }

    /// <summary>Index of the glyph for <paramref name="codepoint"/>; a question mark stands in for missing letters.</summary>
    public int GlyphFor(int codepoint)
    {
        var i = Lookup(codepoint);
        if (i >= 0) return i;
        if (codepoint >= TABLE_SIZE)
        {
            var found = Raylib.GetGlyphIndex(Font, codepoint);
            if (found > 0 || Font.Glyphs[0].Value == codepoint) return found;
        }
        return fallbackIndex;
    }

    private int Lookup(int codepoint) => codepoint >= 0 && codepoint < TABLE_SIZE ? glyphIndex[codepoint] : -1;

    /// <summary>Width in pixels of <paramref name="text"/> drawn <paramref name="size"/> pixels high.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var scale = size / BaseSize;
        float width = 0, widest = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                widest = Math.Max(widest, width);
                width = 0;
                continue;
            }
            width += Advance(GlyphFor(text[i])) * scale + Spacing * scale;
        }
        if (text.Length > 0) width -= Spacing * scale;
        return Math.Max(widest, width);
    }

    public float Advance(int glyph)
    {
        var info = Font.Glyphs[glyph];
        return info.AdvanceX != 0 ? info.AdvanceX : Font.Recs[glyph].Width;
    }
}
