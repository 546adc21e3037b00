using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// The smaller levels of a large picture, kept apart from its full-size texture: the half-size level alone, and the
/// quarter-size one with the levels below it. A software renderer samples a texture that has levels at all far more
/// slowly than one without, even where only the full-size level is read; split this way, the level that mip-mapped
/// filtering would read is chosen once a draw, and the picture is drawn without levels at every size but the smallest.
/// </summary>
public sealed class SmallerLevels : IPictureLevels
{
    /// <summary>
    /// Screen pixels per painted pixel from which the full-size level is drawn: a little above 1/√2, where mip-mapped
    /// filtering turns to the half-size level.
    /// </summary>
    public const float FULL_SIZE_FROM = 0.72f;

    /// <summary>From here up to <see cref="FULL_SIZE_FROM"/> the half-size level: a little above 1/(2√2).</summary>
    public const float HALF_SIZE_FROM = 0.36f;

    public SmallerLevels(Texture2D half, Texture2D rest)
    {
        Half = half;
        Rest = rest;
    }

    /// <summary>The half-size level, with no levels of its own.</summary>
    public Texture2D Half { get; }

    /// <summary>The quarter-size level and every smaller one, sampled mip-mapped.</summary>
    public Texture2D Rest { get; }

    /// <summary>0 for the full-size texture, 1 for the half-size one, 2 for the rest, for a draw at <paramref name="scale"/>.</summary>
    public static int LevelFor(float scale) => scale >= FULL_SIZE_FROM ? 0 : scale >= HALF_SIZE_FROM ? 1 : 2;

    /// <summary>The same part of the picture in the texture a draw at <paramref name="scale"/> reads.</summary>
    public TextureRegion At(TextureRegion full, float scale)
    {
        var level = LevelFor(scale);
        if (level == 0) return full;
        var texture = level == 1 ? Half : Rest;
        float fx = texture.Width / (float)full.Texture.Width, fy = texture.Height / (float)full.Texture.Height;
        var s = full.Source;
        return new TextureRegion(texture, new Rectangle(s.X * fx, s.Y * fy, s.Width * fx, s.Height * fy));
    }
}
