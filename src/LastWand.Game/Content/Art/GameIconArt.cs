using System.Numerics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The game's own icon — the window's, the Windows executable's and the Linux desktop entry's: a crystal wand
/// raised across a night-violet tile, its gem blazing, in the house style. It is painted on a 256-pixel layout
/// and scaled, so every size is drawn from the shapes rather than shrunk from pixels.
/// </summary>
public static class GameIconArt
{
    public const string NAME = "app.icon";

    /// <summary>The sizes a desktop asks for, smallest first; 256 is the largest Windows and the Linux themes use.</summary>
    public static readonly IReadOnlyList<int> SIZES = new[] { 16, 24, 32, 48, 64, 128, 256 };

    private const float LAYOUT = 256f;
    private const int CRYSTAL_WAND = 3;

    private static readonly SKColor NIGHT_TOP = new(0x5B, 0x4A, 0x9E);
    private static readonly SKColor NIGHT_BOTTOM = new(0x22, 0x1A, 0x44);
    private static readonly SKColor GEM_GLOW = new(0xB8, 0x8C, 0xFF);

    public static Sprite Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        return SpritePainting.Paint($"{NAME}.{size}", size, size, new Vector2(0.5f, 0.5f), size, p =>
            p.Transformed(0, 0, 0, size / LAYOUT, () => PaintLayout(p, size)));
    }

    private static void PaintLayout(Painter p, int size)
    {
        // Small icons lose fine detail first: a thicker outline and fewer sparkles keep them readable.
        var small = size < 48;
        var outline = small ? 14f : 9f;
        using var tile = Shapes.RoundRect(14, 14, 228, 228, 54);
        p.SoftShadow(tile, 0, 6, 6);
        p.FillRadial(tile, new SKPoint(96, 70), 240, NIGHT_TOP, NIGHT_BOTTOM);
        p.Inside(tile, () =>
        {
            using var halo = Shapes.Circle(172, 84, 120);
            p.FillRadial(halo, new SKPoint(172, 84), 120, new[] { GEM_GLOW.Alpha(0.75f), GEM_GLOW.Alpha(0.25f), GEM_GLOW.Alpha(0) }, new[] { 0f, 0.45f, 1f });
            if (!small)
            {
                foreach (var (x, y, r) in new[] { (52f, 62f, 5f), (78f, 38f, 3.5f), (206f, 196f, 4.5f), (40f, 140f, 3f), (122f, 212f, 3.5f) })
                {
                    using var star = Shapes.Sparkle(x, y, r * 2.2f, r * 0.6f, 4);
                    p.Fill(star, Ink.White.Alpha(0.8f));
                }
            }
        });
        p.Gloss(tile, 0.18f);
        p.Outline(tile, outline);

        // The wand's own painting (96 × 28, gem at its right end), raised from the lower left to the upper right.
        p.Transformed(120, 136, -45, 2.05f, () => p.Transformed(-46, -14, 0, 1f, () => WandArt.PaintWandFor(p, CRYSTAL_WAND)));

        using var burst = Shapes.Sparkle(178, 78, small ? 46 : 40, small ? 12 : 9, 4, 0);
        p.Glow(burst, GEM_GLOW, 10, additive: true);
        p.Fill(burst, Ink.White);
        if (!small)
        {
            using var twinkle = Shapes.Sparkle(214, 42, 16, 4, 4, 45);
            p.Fill(twinkle, Ink.Gold);
            using var twinkle2 = Shapes.Sparkle(140, 48, 10, 2.5f, 4);
            p.Fill(twinkle2, Ink.White);
        }
    }
}
