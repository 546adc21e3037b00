using SkiaSharp;

namespace LastWand.Game.Content.Painting;

/// <summary>
/// The house style's shared colours and colour arithmetic: every sprite is outlined with the same dark ink
/// and lit from the top-left, so pieces painted by different recipes sit together on screen.
/// </summary>
public static class Ink
{
    /// <summary>The outline colour of every cartoon shape: a deep violet, softer than black.</summary>
    public static readonly SKColor Line = new(0x24, 0x1B, 0x35);

    public static readonly SKColor Shadow = new(0x10, 0x0A, 0x1C, 0x70);

    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    public static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);

    public static readonly SKColor Red = new(0xF2, 0x4B, 0x4B);

    public static readonly SKColor Green = new(0x5B, 0xD1, 0x5B);

    public static readonly SKColor Blue = new(0x42, 0x9C, 0xF5);

    public static readonly SKColor Violet = new(0x9B, 0x6B, 0xF2);

    public static readonly SKColor Mana = new(0x3F, 0xB8, 0xFF);

    public static readonly SKColor Health = new(0xFF, 0x4F, 0x6D);

    public static readonly SKColor Panel = new(0x2E, 0x28, 0x4A);

    public static readonly SKColor PanelLight = new(0x45, 0x3C, 0x6B);

    public static SKColor Mix(this SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighter(this SKColor c, float t) => c.Mix(new SKColor(255, 255, 255, c.Alpha), t);

    public static SKColor Darker(this SKColor c, float t) => c.Mix(new SKColor(Line.Red, Line.Green, Line.Blue, c.Alpha), t);

    public static SKColor Alpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));
}
