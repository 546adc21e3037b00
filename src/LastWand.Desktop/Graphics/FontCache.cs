using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Owns the fonts: the system's TrueType font (regular and bold) rasterised at a few pixel sizes, chosen so
/// text is always drawn at or a little below its rasterised size and stays crisp at any window size;
/// raylib's built-in font when no font file is found; and the outlines of their letters at the widths the interface
/// asks for. Each font and outline page is unloaded once, on <see cref="Dispose"/>.
/// </summary>
public sealed class FontCache : IDisposable
{
    private static readonly int[] SIZES = { 12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160 };
    private readonly Dictionary<(bool Bold, int Size), LoadedFont> loaded = new();
    private readonly Dictionary<(LoadedFont Font, int Eighths), OutlineGlyphs> outlines = new();
    private readonly Dictionary<LoadedFont, byte[]> atlasAlpha = new();
    private readonly string? regularPath;
    private readonly string? boldPath;
    private readonly int[] codepoints;
    private LoadedFont? builtIn;
    private bool disposed;

    public FontCache(Action<string> log)
    {
        regularPath = FontLocator.Find(bold: false);
        boldPath = FontLocator.Find(bold: true) ?? regularPath;
        codepoints = BuildCodepoints();
        log(regularPath != null ? $"Font: {regularPath}" : "Font: none found on the system, using the built-in font");
    }

    /// <summary>True when a system font file is used.</summary>
    public bool HasSystemFont => regularPath != null;

    /// <summary>The font to draw text <paramref name="pixelSize"/> pixels high.</summary>
    public LoadedFont Get(float pixelSize, bool bold = false)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var path = bold ? boldPath : regularPath;
        if (path == null) return BuiltIn();
        var size = SIZES[^1];
        foreach (var s in SIZES)
        {
            if (s >= pixelSize)
            {
                size = s;
                break;
            }
        }
        if (loaded.TryGetValue((bold, size), out var font)) return font;
        var raw = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (raw.GlyphCount == 0 || raw.Texture.Id == 0)
        {
            font = BuiltIn();
        }
        else
        {
            Raylib.SetTextureFilter(raw.Texture, TextureFilter.Bilinear);
            font = new LoadedFont(raw, owned: true, spacing: 0f);
        }
        loaded[(bold, size)] = font;
        return font;
    }

    /// <summary>
    /// The outlines of <paramref name="font"/>'s letters <paramref name="radius"/> texels of the font wide (to an
    /// eighth of a texel), or null for an outline too thin to show.
    /// </summary>
    public OutlineGlyphs? Outline(LoadedFont font, float radius)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var eighths = (int)MathF.Round(radius * 8f);
        if (eighths <= 0) return null;
        if (outlines.TryGetValue((font, eighths), out var glyphs)) return glyphs;
        glyphs = new OutlineGlyphs(font, AtlasAlpha(font), eighths / 8f);
        outlines[(font, eighths)] = glyphs;
        return glyphs;
    }

    // The coverage of a font's atlas, read back once from the card for the fonts that are outlined.
    private unsafe byte[] AtlasAlpha(LoadedFont font)
    {
        if (atlasAlpha.TryGetValue(font, out var alpha)) return alpha;
        var image = Raylib.LoadImageFromTexture(font.Font.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
            var texels = (byte*)image.Data;
            alpha = new byte[image.Width * image.Height];
            for (int i = 0; i < alpha.Length; i++) alpha[i] = texels[2 * i + 1];
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        atlasAlpha[font] = alpha;
        return alpha;
    }

    private LoadedFont BuiltIn()
    {
        if (builtIn != null) return builtIn;
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        builtIn = new LoadedFont(font, owned: false, spacing: 1f);
        return builtIn;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++) list.Add(c);
        list.AddRange(new[] { 0x490, 0x491, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x00D7 });
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var glyphs in outlines.Values) glyphs.Dispose();
        outlines.Clear();
        atlasAlpha.Clear();
        var unloaded = new HashSet<uint>();
        foreach (var font in loaded.Values)
            if (font.Owned && unloaded.Add(font.Font.Texture.Id)) Raylib.UnloadFont(font.Font);
        loaded.Clear();
    }
}
