using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// The smaller levels of an atlas page, kept in the same texture below the page: the half size at the left of the
/// strip, then the quarter and the eighth beside it. Each draw reads the level mip-mapped filtering would pick, from a
/// texture without mipmaps (which a software renderer samples far faster), and a crowd drawn at different sizes, its
/// walls and its interface stay in one texture, so they batch without a switch.
/// </summary>
public sealed class PageLevels : IPictureLevels
{
    /// <summary>Levels below the full size: the half, the quarter and the eighth.</summary>
    public const int COUNT = 3;

    /// <summary>Blocks on a page start and end on multiples of this, so every level of a block holds only that block.</summary>
    public const int ALIGN = 1 << COUNT;

    public PageLevels(int side) => Side = side;

    /// <summary>The page's side; the texture is half as tall again, for the levels.</summary>
    public int Side { get; }

    /// <summary>The level a draw at <paramref name="scale"/> reads: 0 for the full size, down to <see cref="COUNT"/>.</summary>
    public static int LevelFor(float scale)
    {
        var level = 0;
        for (var from = SmallerLevels.FULL_SIZE_FROM; level < COUNT && !(scale >= from); from /= 2f) level++;
        return level;
    }

    /// <summary>Where level <paramref name="level"/> (1 to <see cref="COUNT"/>) of the page starts in its texture.</summary>
    public (int X, int Y) Origin(int level)
    {
        var x = 0;
        for (int k = 1; k < level; k++) x += Side >> k;
        return (x, Side);
    }

    public TextureRegion At(TextureRegion full, float scale)
    {
        var level = LevelFor(scale);
        if (level == 0) return full;
        var (x, y) = Origin(level);
        var f = 1f / (1 << level);
        var s = full.Source;
        return new TextureRegion(full.Texture, new Rectangle(x + s.X * f, y + s.Y * f, s.Width * f, s.Height * f));
    }
}
