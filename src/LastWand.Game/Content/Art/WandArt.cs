using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The four wands, in the wand switch's order: two that kill (crimson, blaze) and two that freeze (frost,
/// crystal). Each has the wand itself, a glow at its tip, an impact where the ray ends and a beam texture
/// that repeats along the ray (its left and right edges join).
/// </summary>
public static class WandArt
{
    public static string Wand(int kind) => $"wand.{kind}";

    public static string Start(int kind) => $"fx.wand.{kind}.start";

    public static string Impact(int kind) => $"fx.wand.{kind}.impact";

    public static string Beam(int kind) => $"fx.wand.{kind}.beam";

    public static string Icon(int kind) => $"hud.icon.wand.{kind}";

    /// <summary>A white twinkle the tip and the impact throw, tinted by each wand's colour.</summary>
    public const string SPARK = "fx.wand.spark";

    internal sealed record WandKind(string Title, SKColor Core, SKColor Glow, SKColor Wood);

    internal static readonly IReadOnlyList<WandKind> KINDS = new[]
    {
        new WandKind("Crimson Wand", new SKColor(0xFF, 0x5A, 0x7A), new SKColor(0xE0, 0x1A, 0x4A), new SKColor(0x5A, 0x2A, 0x3A)),
        new WandKind("Blaze Wand", new SKColor(0xFF, 0xB0, 0x3A), new SKColor(0xFF, 0x5A, 0x10), new SKColor(0x7A, 0x44, 0x22)),
        new WandKind("Frost Wand", new SKColor(0x9E, 0xF0, 0xFF), new SKColor(0x2A, 0xA8, 0xFF), new SKColor(0x3A, 0x5A, 0x8A)),
        new WandKind("Crystal Wand", new SKColor(0xE8, 0xD0, 0xFF), new SKColor(0x9A, 0x6A, 0xFF), new SKColor(0x5A, 0x3A, 0x8A)),
    };

    public static int Count => KINDS.Count;

    public static string Title(int kind) => KINDS[kind].Title;

    // The wand is painted on a 96 × 28 layout; its canvas adds room above, below and ahead of the gem, so the
    // gem's soft glow fades out inside the picture instead of ending in a square edge.
    private const int WAND_WIDTH = 112, WAND_HEIGHT = 48;
    private const float WAND_MARGIN_Y = (WAND_HEIGHT - 28) / 2f;

    /// <summary>Wand pivot: the hand holds it near the back end; the tip is <see cref="CharacterLayout.WAND_TIP"/> ahead.</summary>
    public static readonly System.Numerics.Vector2 WAND_PIVOT = new(0.12f * 96f / WAND_WIDTH, 0.5f);

    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ppu = ArtScale.WORLD_PPU;
        yield return new ArtRecipe(SPARK, ArtGroups.WAND, 32, 32, ArtScale.CENTRE, ppu, p => EffectArt.PaintTwinkle(p, Ink.White));
        for (int k = 0; k < KINDS.Count; k++)
        {
            var kind = KINDS[k];
            var index = k;
            yield return new ArtRecipe(Wand(k), ArtGroups.WAND, WAND_WIDTH, WAND_HEIGHT, WAND_PIVOT, ppu,
                p => p.Transformed(0, WAND_MARGIN_Y, 0, 1f, () => PaintWand(p, kind, index)));
            yield return new ArtRecipe(Start(k), ArtGroups.WAND, 64, 64, ArtScale.CENTRE, ppu, p => PaintTipGlow(p, kind));
            yield return new ArtRecipe(Impact(k), ArtGroups.WAND, 96, 96, ArtScale.CENTRE, ppu, p => PaintImpact(p, kind, index));
            yield return new ArtRecipe(Beam(k), ArtGroups.WAND, 128, 32, ArtScale.CENTRE, ppu, p => PaintBeam(p, kind, index)) { Tiles = Tiling.Across };
            yield return new ArtRecipe(Icon(k), ArtGroups.HUD, 96, 96, ArtScale.CENTRE, ArtScale.UI_PPU, p => PaintIcon(p, kind, index));
        }
    }

    internal static void PaintWandFor(Painter p, int kind) => PaintWand(p, KINDS[kind], kind);

    private static void PaintWand(Painter p, WandKind kind, int index)
    {
        using var stickRound = Shapes.RoundRect(3, 9, 74, 10, 5);
        p.FillVertical(stickRound, kind.Wood.Lighter(0.35f), kind.Wood);
        p.Outline(stickRound, 3);
        using var grip = Shapes.RoundRect(6, 8, 20, 12, 5);
        p.FillVertical(grip, new SKColor(0xFF, 0xD8, 0x6A), new SKColor(0xC8, 0x90, 0x30));
        p.Outline(grip, 2.5f);
        PaintGem(p, 84, 14, 10, kind, index);
    }

    private static void PaintGem(Painter p, float cx, float cy, float r, WandKind kind, int index)
    {
        using var glow = Shapes.Circle(cx, cy, r * 1.3f);
        p.Glow(glow, kind.Glow.Alpha(0.7f), r * 0.5f);
        using SKPath gem = index switch
        {
            0 => Shapes.Heart(cx, cy + 1, r * 2f),
            1 => EffectArt.FlamePath(cx, cy + r, r * 1.8f, r * 2.2f),
            2 => Shapes.Sparkle(cx, cy, r * 1.1f, r * 0.45f, 6),
            _ => Shapes.Polygon(cx, cy - r * 1.1f, cx + r * 0.8f, cy, cx, cy + r * 1.1f, cx - r * 0.8f, cy),
        };
        p.FillRadial(gem, new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.6f, Ink.White, kind.Core, kind.Glow);
        p.Outline(gem, 2.5f);
    }

    private static void PaintTipGlow(Painter p, WandKind kind)
    {
        using var halo = Shapes.Circle(32, 32, 26);
        p.FillRadial(halo, new SKPoint(32, 32), 28, new[] { Ink.White, kind.Core.Alpha(0.9f), kind.Glow.Alpha(0) }, new[] { 0f, 0.35f, 1f });
        using var star = Shapes.Sparkle(32, 32, 22, 4, 4, 45);
        p.Fill(star, Ink.White.Alpha(0.85f));
    }

    private static void PaintImpact(Painter p, WandKind kind, int index)
    {
        using var halo = Shapes.Circle(48, 48, 44);
        p.FillRadial(halo, new SKPoint(48, 48), 46, new[] { Ink.White, kind.Core.Alpha(0.85f), kind.Glow.Alpha(0) }, new[] { 0f, 0.3f, 1f });
        var rays = index >= 2 ? 6 : 8;
        using var burst = Shapes.Sparkle(48, 48, 40, 12, rays, 10);
        p.Fill(burst, kind.Core.Lighter(0.3f).Alpha(0.9f));
        p.Outline(burst, 3, kind.Glow.Darker(0.4f));
        using var core = Shapes.Circle(48, 48, 10);
        p.Fill(core, Ink.White);
    }

    /// <summary>
    /// The beam: a bright core with strands that wave along the ray. Every wave has a whole number of periods
    /// across the width, so the texture repeats without a seam as it scrolls.
    /// </summary>
    private static void PaintBeam(Painter p, WandKind kind, int index)
    {
        var w = p.Width;
        using var band = Shapes.Rect(0, 0, w, 32);
        using var profile = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 32),
            new[] { kind.Glow.Alpha(0), kind.Glow.Alpha(0.75f), kind.Core, Ink.White, kind.Core, kind.Glow.Alpha(0.75f), kind.Glow.Alpha(0) },
            new[] { 0f, 0.18f, 0.36f, 0.5f, 0.64f, 0.82f, 1f }, SKShaderTileMode.Clamp);
        p.FillShader(band, profile);
        for (int s = 0; s < 2; s++)
        {
            using var strand = new SKPathBuilder();
            var periods = s == 0 ? 2 : 3;
            var amp = s == 0 ? 7f : 5f;
            for (int x = -2; x <= w + 2; x += 2)
            {
                var y = 16 + amp * MathF.Sin((x / (float)w * periods + s * 0.5f) * 2 * MathF.PI);
                if (x == -2) strand.MoveTo(x, y); else strand.LineTo(x, y);
            }
            using var path = strand.Detach();
            p.Stroke(path, Ink.White.Alpha(0.55f), 2.5f);
        }
        if (index == 2 || index == 3)
        {
            for (int i = 0; i < 4; i++)
            {
                using var flake = Shapes.Sparkle(16 + i * 32, i % 2 == 0 ? 10 : 22, 4, 1.2f, 4);
                p.Fill(flake, Ink.White.Alpha(0.9f));
            }
        }
        else
        {
            for (int i = 0; i < 4; i++)
            {
                using var spark = Shapes.Circle(16 + i * 32, i % 2 == 0 ? 11 : 21, 2.2f);
                p.Fill(spark, Ink.White.Alpha(0.9f));
            }
        }
    }

    private static void PaintIcon(Painter p, WandKind kind, int index)
    {
        p.Transformed(48, 48, -45, 1f, () =>
        {
            p.Transformed(-44, -14, 0, 1f, () => PaintWand(p, kind, index));
        });
        using var sparkle = Shapes.Sparkle(74, 22, 9, 2.5f, 4);
        p.Fill(sparkle, Ink.White);
    }
}
