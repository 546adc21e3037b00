/*
 * Paints the end screen's pictures from shapes and lists them as recipes for the art catalogue.
 * Recipes ties each key to a pixel size, a pivot, a scale and a paint method, which it hands over
 * as a delegate that receives a Painter. Apart from the backdrop, the paint methods here use fixed
 * pixel coordinates that suit the size in their recipe, so the two must change together. The
 * methods share no mutable state. Inside each one later shapes cover earlier ones, so the order of
 * the calls is part of the picture.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>The end screen: the glow behind the status, the victory and defeat emblems, the ribbon and the two buttons.</summary>
public static class EndScreenArt
{
    public const string GLOW = "end.glow";
    public const string BACKDROP = "end.backdrop";
    public const string VICTORY = "end.victory";
    public const string DEFEAT = "end.defeat";
    public const string RIBBON = "end.ribbon";
    public const string HOME_BUTTON = "end.button.home";
    public const string PLAY_AGAIN_BUTTON = "end.button.playAgain";

    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ui = ArtScale.UI_PPU;
        const string g = ArtGroups.END_SCREEN;
        var c = ArtScale.CENTRE;
        yield return new ArtRecipe(GLOW, g, 512, 512, c, ui, PaintGlow);
        yield return new ArtRecipe(BACKDROP, g, BACKDROP_WIDTH, BACKDROP_HEIGHT, c, ui, PaintBackdrop);
        yield return new ArtRecipe(VICTORY, g, 256, 256, c, ui, PaintTrophy);
        yield return new ArtRecipe(DEFEAT, g, 256, 256, c, ui, PaintBrokenWand);
        // The margins leave a middle of 320 by 32 pixels (512 - 2 × 96 by 128 - 2 × 48). The tail
        // notches and the band's rounded corners end by x 76, inside the 96-pixel side margins;
        // end detail drawn further in would fall into the middle.
        yield return new ArtRecipe(RIBBON, g, 512, 128, c, ui, PaintRibbon) { Border = new System.Numerics.Vector4(96, 48, 96, 48) };
        yield return new ArtRecipe(HOME_BUTTON, g, 176, 176, c, ui, p => HudArt.PaintAbility(p, Ink.Blue, IconArt.PaintHouse));
        // The glyph is looked up by key while painting, not while listing, so a missing "replay"
        // key makes First throw only when this button is painted.
        yield return new ArtRecipe(PLAY_AGAIN_BUTTON, g, 176, 176, c, ui, p => HudArt.PaintAbility(p, Ink.Green, (q, x, y, r) => IconArt.GLYPHS.First(gl => gl.Key == "replay").Paint(q, x, y, r)));
    }

    /// <summary>
    /// PaintBackdrop takes its proportions from these two values, but star sizes, joint spacing and
    /// line widths there are plain pixels and do not grow with them.
    /// </summary>
    public const int BACKDROP_WIDTH = 960;
    public const int BACKDROP_HEIGHT = 540;

    /// <summary>
    /// The stage behind the staged hero, whatever map was played: a night sky with a few stars over a paved floor
    /// that runs off into the dark, and a pool of light on it where the hero stands.
    /// </summary>
    private static void PaintBackdrop(Painter p)
    {
        const float w = BACKDROP_WIDTH, h = BACKDROP_HEIGHT, horizon = h * 0.52f;
        using var all = p.Bounds();
        p.FillVertical(all, new SKColor(0x0C, 0x09, 0x1E), new SKColor(0x22, 0x1A, 0x48), new SKColor(0x2E, 0x24, 0x5A));
        // The fixed seed gives the same sky on each painting. Every star takes its numbers in the
        // order x, y, size, opacity, so an extra draw in the loop moves all the stars after it.
        var twinkles = new Random(7);
        for (int i = 0; i < 60; i++)
        {
            // The factor 0.9 keeps star centres above y 253, clear of the horizon at 280.8.
            float x = (float)twinkles.NextDouble() * w, y = (float)twinkles.NextDouble() * horizon * 0.9f;
            float r = 0.8f + (float)twinkles.NextDouble() * 2.2f;
            // Sizes run from 0.8 to 3, so roughly a quarter of the stars pass 2.4 and become
            // four-pointed sparkles; the rest stay dots.
            using var star = r > 2.4f ? Shapes.Sparkle(x, y, r * 2.2f, r * 0.6f, 4) : Shapes.Circle(x, y, r);
            p.Fill(star, Ink.White.Alpha(0.25f + 0.5f * (float)twinkles.NextDouble()));
        }
        using var floor = Shapes.Rect(0, horizon, w, h - horizon);
        p.FillVertical(floor, new SKColor(0x3A, 0x30, 0x62), new SKColor(0x1E, 0x18, 0x3A));
        // Paving: rows that close up towards the horizon, joints that run to a point above the middle.
        var line = new SKColor(0x14, 0x10, 0x2A, 0x90);
        for (float t = 0.08f; t < 1f; t += 0.13f)
        {
            // Squaring t crowds the rows near the horizon: t 0.08 gives y 282.5, 0.21 gives 292.2
            // and the eighth and last, 0.99, gives 534.8.
            float y = horizon + (h - horizon) * t * t;
            using var row = Shapes.Polyline(0, y, w, y);
            p.Stroke(row, line, 1.5f + 2.5f * t);
        }
        for (int i = -12; i <= 12; i++)
        {
            // Neighbouring joints are 18 pixels apart at the horizon and 150 at the bottom edge,
            // so their lines would meet about 35 pixels above the horizon. The outer ones run far
            // past the sides, which fills the bottom corners.
            using var joint = Shapes.Polyline(w / 2 + i * 18f, horizon, w / 2 + i * 150f, h);
            p.Stroke(joint, line, 2f);
        }
        using var rim = Shapes.Polyline(0, horizon, w, horizon);
        p.Stroke(rim, new SKColor(0x6A, 0x5A, 0xA8, 0xA0), 3);
        using var light = Shapes.Ellipse(w / 2, h * 0.73f, w * 0.3f, h * 0.12f);
        // The fade is round with a radius of 288 while the ellipse is much flatter, so at top and
        // bottom the shape ends the light before the fade does.
        p.FillRadial(light, new SKPoint(w / 2, h * 0.73f), w * 0.3f, new[] { Ink.White.Alpha(0.32f), Ink.White.Alpha(0.12f), Ink.White.Alpha(0) }, new[] { 0f, 0.5f, 1f });
        using var dark = p.Bounds();
        // Drawn last so that it darkens sky and floor alike. It stays clear for 357 pixels around
        // the centre (0.6 × 595), which spares the middle of the top and bottom edges, and is
        // strongest in the corners, about 551 pixels out.
        p.FillRadial(dark, new SKPoint(w / 2, h * 0.5f), w * 0.62f, new[] { new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0x05, 0x03, 0x10, 0xC0) }, new[] { 0f, 0.6f, 1f });
    }

    /// <summary>White rays and a soft core; the match tints it gold for a victory and red for a defeat.</summary>
    private static void PaintGlow(Painter p)
    {
        using var all = p.Bounds();
        p.FillRadial(all, new SKPoint(256, 256), 250, new[] { Ink.White.Alpha(0.9f), Ink.White.Alpha(0.35f), Ink.White.Alpha(0) }, new[] { 0f, 0.4f, 1f });
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees close the circle. A ray is about 10 degrees wide,
            // which leaves gaps between rays, and its gradient reaches zero at the outer end so
            // that no hard edge shows.
            p.Transformed(256, 256, i * 22.5f, 1, () =>
            {
                using var ray = Shapes.Polygon(0, 0, -22, -250, 22, -250);
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, -250), new[] { Ink.White.Alpha(0.6f), Ink.White.Alpha(0) }, SKShaderTileMode.Clamp);
                p.FillShader(ray, shader);
            });
        }
    }

    private static void PaintTrophy(Painter p)
    {
        using var cup = new SKPathBuilder();
        cup.MoveTo(64, 40);
        cup.LineTo(192, 40);
        // The two curves mirror each other about x 128 (192 and 64, 170 and 86); change them as a
        // pair or the cup leans.
        cup.CubicTo(192, 120, 170, 150, 128, 160);
        cup.CubicTo(86, 150, 64, 120, 64, 40);
        cup.Close();
        using var cupPath = cup.Detach();
        foreach (var side in new[] { -1f, 1f })
        {
            // Painted before the cup, which then hides the inner side of each ring: the left one
            // spans x 32 to 92, while the cup's rim begins at 64.
            using var handle = Shapes.Ring(128 + side * 66, 86, 30, 18);
            using var half = Shapes.Subtract(handle, Shapes.Rect(side < 0 ? 98 : 64, 40, 94, 100));
            p.Cartoon(half, Ink.Gold.Darker(0.05f), 6);
        }
        p.Cartoon(cupPath, Ink.Gold, 6, gloss: 0.55f);
        // The stem runs from y 156 to 192, overlapping the cup's tip at 160 and the foot's top at
        // 188, so no gap opens between the parts.
        using var stem = Shapes.RoundRect(114, 156, 28, 36, 8);
        p.Cartoon(stem, Ink.Gold.Darker(0.1f), 6, shadow: false);
        using var foot = Shapes.RoundRect(78, 188, 100, 30, 10);
        p.Cartoon(foot, new SKColor(0x8A, 0x5A, 0xE8), 6);
        using var star = Shapes.Star(128, 92, 30, 13, 5);
        p.Cartoon(star, Ink.White, 5, shadow: false);
        foreach (var (x, y, r) in new[] { (40f, 36f, 14f), (214f, 56f, 11f), (204f, 190f, 9f) })
        {
            using var s = Shapes.Sparkle(x, y, r, r * 0.25f, 4);
            p.Fill(s, Ink.White);
        }
    }

    /// <summary>A gravestone under a rain cloud, with the hero's wand snapped in two at its foot.</summary>
    private static void PaintBrokenWand(Painter p)
    {
        using var stone = Shapes.Smooth(70, 222, 68, 110, 84, 70, 128, 58, 172, 70, 188, 110, 186, 222);
        p.Cartoon(stone, new SKColor(0x9A, 0x96, 0xB8), 6);
        using var crack = Shapes.Polyline(140, 64, 130, 96, 146, 122, 134, 150);
        p.Stroke(crack, new SKColor(0x5A, 0x56, 0x78), 5);
        using var star = Shapes.Star(128, 140, 28, 12, 5);
        p.Fill(star, new SKColor(0x7A, 0x76, 0x98));
        p.Stroke(star, new SKColor(0x5A, 0x56, 0x78), 3);
        using var mound = Shapes.Ellipse(128, 226, 92, 16);
        p.Cartoon(mound, new SKColor(0x4E, 0x8A, 0x4A), 5, shadow: false);
        // The two halves of the wand, the gem half still glowing faintly.
        p.Transformed(62, 214, -18, 1.4f, () => p.Inside(Shapes.Rect(0, 0, 44, 28), () => WandArt.PaintWandFor(p, 0)));
        p.Transformed(150, 200, 24, 1.4f, () =>
        {
            // Puts the cut edge at x 48 on the pivot, so this half turns about the break. Without
            // the shift it would sit 67 pixels further along (48 × 1.4).
            p.Canvas.Translate(-48, 0);
            p.Inside(Shapes.Rect(48, 0, 48, 28), () => WandArt.PaintWandFor(p, 0));
        });
        foreach (var (x, y, a) in new[] { (128f, 208f, -30f), (134f, 212f, 40f) })
        {
            p.Transformed(x, y, a, 1, () =>
            {
                using var splinter = Shapes.Polygon(-6, -2, 6, -1, 5, 2, -6, 1);
                p.Fill(splinter, new SKColor(0x5A, 0x2A, 0x3A));
            });
        }
        using var cloud = Shapes.Cloud(128, 30, 40, 7, 57);
        using var flat = new SKPath();
        // Stretching the path about its own centre, instead of scaling the canvas, keeps the cloud
        // in place and its 5-pixel outline even.
        cloud.Transform(SKMatrix.CreateScale(1.5f, 0.65f, 128, 30), flat);
        p.Cartoon(flat, new SKColor(0x8A, 0x90, 0xB0), 5, shadow: false);
        foreach (var (x, y) in new[] { (92f, 58f), (116f, 66f), (142f, 56f), (166f, 64f), (104f, 80f), (154f, 80f) })
        {
            using var drop = Shapes.Drop(x, y, 4.5f);
            p.Cartoon(drop, new SKColor(0x7A, 0xC8, 0xFF), 2.5f, shadow: false);
        }
    }

    private static void PaintRibbon(Painter p)
    {
        using var tailL = Shapes.Polygon(6, 40, 100, 40, 100, 112, 6, 112, 36, 76);
        using var tailR = Shapes.Polygon(506, 40, 412, 40, 412, 112, 506, 112, 476, 76);
        p.Cartoon(tailL, new SKColor(0xC8, 0x3A, 0x5A), 6);
        p.Cartoon(tailR, new SKColor(0xC8, 0x3A, 0x5A), 6);
        // Covers the tails from x 60 to 452 and ends at y 100, so they show at the sides and hang
        // 12 pixels below.
        using var band = Shapes.RoundRect(60, 16, 392, 84, 16);
        p.Cartoon(band, new SKColor(0xFF, 0x5A, 0x7A), 6);
    }
}
