/*
 * Describes the pictures of the match interface as recipes and draws each one in code. Recipes
 * pairs a key with a pixel size, a pivot, a scale and a painter callback, and no drawing happens
 * until a consumer calls that callback with a Painter. Some painters take their measures from the
 * painter's width, while others use literal pixels that fit just the size named in their recipe,
 * so the two must change together. Coordinates grow downward, and later calls cover earlier ones,
 * which is why shadows come first and outlines or icons last.
 */
using System.Numerics;
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The match HUD: health and mana bars, ability buttons with their cooldown cover, the radial switch ring,
/// the sticks, the home button, the players counter, the closest-target arrow, the hint banner and the
/// arrows that point at safe places.
/// </summary>
public static class HudArt
{
    /// <summary>
    /// Keys that Recipes yields, one recipe for each. As public constants they are copied into
    /// calling assemblies at compile time, so a changed value needs those callers rebuilt too.
    /// </summary>
    public const string BAR_FRAME = "hud.bar.frame";
    public const string BAR_HEALTH = "hud.bar.health";
    public const string BAR_MANA = "hud.bar.mana";
    public const string BAR_SPARK = "hud.bar.spark";
    public const string ICON_HEART = "hud.icon.heart";
    public const string ICON_MANA = "hud.icon.mana";
    public const string BUTTON_KILL = "hud.button.kill";
    public const string BUTTON_MULTI_KILL = "hud.button.multiKill";
    public const string BUTTON_TELEPORT = "hud.button.teleport";
    public const string BUTTON_MASK = "hud.button.mask";
    public const string SWITCH_SECTION = "hud.switch.section";
    public const string SWITCH_HUB = "hud.switch.hub";
    public const string STICK_BASE = "hud.stick.base";
    public const string STICK_HANDLE = "hud.stick.handle";
    public const string HOME = "hud.button.home";
    public const string COUNTER = "hud.counter";
    public const string ICON_PLAYERS = "hud.icon.players";
    public const string TARGET_ARROW = "hud.target.arrow";
    public const string TARGET_ICON = "hud.target.icon";
    public const string HINT_BANNER = "hud.hint.banner";
    public const string SAFE_ARROW = "hud.hint.safeArrow";

    /// <summary>
    /// A lazy iterator: each enumeration builds fresh recipe objects, and the painter delegates
    /// only run when a recipe is painted.
    /// </summary>
    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ui = ArtScale.UI_PPU;
        const string g = ArtGroups.HUD;
        var c = ArtScale.CENTRE;
        // The side border of 24 clears the round ends, whose arcs stop at x 23 (inset 3 plus
        // radius 20), and leaves a plain middle of 128 - 24 - 24 = 80 pixels.
        yield return new ArtRecipe(BAR_FRAME, g, 128, 48, c, ui, PaintBarFrame) { Border = new Vector4(24, 20, 24, 20) };
        yield return new ArtRecipe(BAR_HEALTH, g, 256, 28, c, ui, p => PaintBarFill(p, Ink.Health));
        yield return new ArtRecipe(BAR_MANA, g, 256, 28, c, ui, p => PaintBarFill(p, Ink.Mana));
        yield return new ArtRecipe(BAR_SPARK, g, 32, 32, c, ui, p => EffectArt.PaintTwinkle(p, new SKColor(0xFF, 0xF4, 0xC0)));
        yield return new ArtRecipe(ICON_HEART, g, 64, 64, c, ui, PickupArt.PaintHeart);
        yield return new ArtRecipe(ICON_MANA, g, 64, 64, c, ui, PickupArt.PaintMana);
        yield return new ArtRecipe(BUTTON_KILL, g, 160, 160, c, ui, p => PaintAbility(p, new SKColor(0xF2, 0x4B, 0x5B), PaintBladeIcon));
        yield return new ArtRecipe(BUTTON_MULTI_KILL, g, 160, 160, c, ui, p => PaintAbility(p, new SKColor(0xE0, 0x4B, 0xC8), PaintBurstIcon));
        yield return new ArtRecipe(BUTTON_TELEPORT, g, 160, 160, c, ui, p => PaintAbility(p, new SKColor(0x8A, 0x5C, 0xF2), PaintSwirlIcon));
        yield return new ArtRecipe(BUTTON_MASK, g, 160, 160, c, ui, PaintMask);
        yield return new ArtRecipe(SWITCH_SECTION, g, 256, 256, c, ui, PaintSection);
        yield return new ArtRecipe(SWITCH_HUB, g, 112, 112, c, ui, p => PaintKnob(p, new SKColor(0xF4, 0xF0, 0xFF)));
        yield return new ArtRecipe(STICK_BASE, g, 256, 256, c, ui, PaintStickBase);
        yield return new ArtRecipe(STICK_HANDLE, g, 112, 112, c, ui, p => PaintKnob(p, new SKColor(0xF4, 0xF0, 0xFF)));
        yield return new ArtRecipe(HOME, g, 96, 96, c, ui, p => PaintRoundButton(p, Ink.Blue, IconArt.PaintHouse));
        yield return new ArtRecipe(COUNTER, g, 96, 64, c, ui, PaintCounter) { Border = new Vector4(30, 30, 30, 30) };
        yield return new ArtRecipe(ICON_PLAYERS, g, 64, 64, c, ui, PaintPlayersIcon);
        yield return new ArtRecipe(TARGET_ARROW, g, 128, 128, c, ui, PaintTargetArrow);
        yield return new ArtRecipe(TARGET_ICON, g, 64, 64, c, ui, PaintTargetIcon);
        // The corner arcs of the banner (4 + 26) and of its gold trim (12 + 18) both end 30 pixels
        // in from the left, and 32 up from the bottom, so a border of 40 holds them whole.
        yield return new ArtRecipe(HINT_BANNER, g, 128, 96, c, ui, PaintBanner) { Border = new Vector4(40, 40, 40, 40) };
        // Unlike the other recipes this one uses the world scale and a pivot at the bottom middle,
        // the side the arrow points to.
        yield return new ArtRecipe(SAFE_ARROW, g, 80, 96, new Vector2(0.5f, 0f), ArtScale.WORLD_PPU, PaintSafeArrow);
    }

    /// <summary>
    /// Drawn for a 128 × 48 tile: the frame keeps 3 pixels free on each side for its shadow and
    /// outline. The dark channel sits 6 pixels further in with radius 14, which is 20 - 6, so the
    /// wall stays equally thick round the corners.
    /// </summary>
    private static void PaintBarFrame(Painter p)
    {
        using var frame = Shapes.RoundRect(3, 3, 122, 42, 20);
        p.SoftShadow(frame, 0, 3, 3);
        p.FillVertical(frame, Ink.Panel.Darker(0.3f), Ink.Panel.Darker(0.5f));
        p.Outline(frame, 4);
        using var inner = Shapes.RoundRect(9, 9, 110, 30, 14);
        p.Fill(inner, new SKColor(0x12, 0x0E, 0x1E));
    }

    /// <summary>
    /// Fills the tile edge to edge with a radius of half its height, so the ends are half circles:
    /// 14 pixels for a 28 pixel bar. The translucent shine goes on last, as a thin strip near the
    /// top.
    /// </summary>
    private static void PaintBarFill(Painter p, SKColor color)
    {
        using var fill = Shapes.RoundRect(0, 0, p.Width, p.Height, p.Height / 2f);
        p.FillVertical(fill, color.Lighter(0.35f), color, color.Darker(0.2f));
        using var shine = Shapes.RoundRect(6, 3, p.Width - 12, p.Height * 0.3f, p.Height * 0.15f);
        p.Fill(shine, Ink.White.Alpha(0.45f));
    }

    /// <summary>A round glossy button with a white icon, the house ability button.</summary>
    internal static void PaintAbility(Painter p, SKColor color, Action<Painter, float, float, float> icon)
    {
        // The same centre value serves x and y, so the tile must be square. At 160 pixels the
        // centre is 80 and the rim radius 70.4.
        var cx = p.CentreX;
        var r = p.Width * 0.44f;
        using var rim = Shapes.Circle(cx, cx, r);
        p.SoftShadow(rim, 0, r * 0.08f, r * 0.06f);
        p.FillVertical(rim, color.Lighter(0.3f), color, color.Darker(0.3f));
        // The face is smaller than the rim and lifted by 4% of its radius, which leaves more of
        // the dark lower rim in view and makes the button look raised.
        using var face = Shapes.Circle(cx, cx - r * 0.04f, r * 0.8f);
        p.FillVertical(face, color.Lighter(0.15f), color.Darker(0.1f));
        p.Gloss(rim, 0.35f);
        p.Outline(rim, r * 0.08f);
        // The icon gets the centre of the lifted face, not of the tile, and 0.6 of the rim radius,
        // about 42 pixels on a 160 pixel button. It is painted after the gloss so it stays crisp.
        icon(p, cx, cx - r * 0.04f, r * 0.6f);
    }

    /// <summary>
    /// The blade points to the upper right, and the guard is laid across its lower end. Guard and
    /// grip are stroked twice, dark then coloured, which leaves a dark border of (0.26 - 0.14) / 2
    /// = 0.06 r on either side.
    /// </summary>
    private static void PaintBladeIcon(Painter p, float cx, float cy, float r)
    {
        using var blade = Shapes.Polygon(cx - r * 0.15f, cy + r * 0.3f, cx + r * 0.7f, cy - r * 0.75f, cx + r * 0.75f, cy - r * 0.7f, cx + r * 0.15f, cy + r * 0.45f);
        p.Fill(blade, Ink.White);
        p.Outline(blade, r * 0.1f);
        using var guard = Shapes.Polyline(cx - r * 0.45f, cy + r * 0.05f, cx + r * 0.1f, cy + r * 0.65f);
        p.Stroke(guard, Ink.Line, r * 0.26f);
        p.Stroke(guard, Ink.Gold, r * 0.14f);
        using var grip = Shapes.Polyline(cx - r * 0.3f, cy + r * 0.5f, cx - r * 0.65f, cy + r * 0.85f);
        p.Stroke(grip, Ink.Line, r * 0.26f);
        p.Stroke(grip, new SKColor(0x8A, 0x5A, 0x3A), r * 0.14f);
    }

    /// <summary>
    /// The burst reaches 0.6 r and the ring starts at 0.75 r, so a gap remains between them for
    /// both outlines.
    /// </summary>
    private static void PaintBurstIcon(Painter p, float cx, float cy, float r)
    {
        using var ring = Shapes.Ring(cx, cy, r * 0.95f, r * 0.75f);
        p.Fill(ring, Ink.White);
        p.Outline(ring, r * 0.08f);
        using var burst = Shapes.Sparkle(cx, cy, r * 0.6f, r * 0.22f, 8);
        p.Fill(burst, Ink.White);
        p.Outline(burst, r * 0.08f);
    }

    /// <summary>
    /// Traces a spiral as 60 short straight segments. The angle runs to 3.2 π, which is 1.6 turns
    /// or 9.6 degrees a step, while the radius grows evenly from 0.12 r to 0.94 r.
    /// </summary>
    private static void PaintSwirlIcon(Painter p, float cx, float cy, float r)
    {
        using var swirl = new SKPathBuilder();
        for (int i = 0; i <= 60; i++)
        {
            var t = i / 60f;
            var a = t * 3.2f * MathF.PI;
            var rr = r * (0.12f + 0.82f * t);
            var x = cx + MathF.Cos(a) * rr;
            var y = cy + MathF.Sin(a) * rr;
            if (i == 0) swirl.MoveTo(x, y); else swirl.LineTo(x, y);
        }
        using var path = swirl.Detach();
        p.Stroke(path, Ink.Line, r * 0.3f);
        p.Stroke(path, Ink.White, r * 0.16f);
    }

    /// <summary>
    /// Covers an ability button: both tiles are 160 pixels, and the radius of 70 nearly equals the
    /// button's rim of 70.4. If PaintAbility changes its rim factor, this literal must follow.
    /// </summary>
    private static void PaintMask(Painter p)
    {
        using var disc = Shapes.Circle(80, 80, 70);
        p.Fill(disc, new SKColor(0x10, 0x0A, 0x1C, 0xB0));
    }

    /// <summary>
    /// The ring behind a radial switch: the interface fills a fraction of it radially for each section, so it
    /// is painted as a full ring with its light and dark edge running all the way round.
    /// </summary>
    private static void PaintSection(Painter p)
    {
        // The edge strokes are centred 3 pixels inside the ring's edges, so they stay within it:
        // the outer covers radius 118 to 124, the inner 58.5 to 63.5. The first gradient stop,
        // 0.45 × 124 = 55.8, lies just inside the hole, so the blend starts at the inner edge.
        using var ring = Shapes.Ring(128, 128, 124, 58);
        p.FillRadial(ring, new SKPoint(128, 128), 124, new[] { new SKColor(0xFF, 0xFF, 0xFF, 0xE0), new SKColor(0xE8, 0xE4, 0xF8, 0xE0), new SKColor(0xC8, 0xC0, 0xE0, 0xF0) }, new[] { 0.45f, 0.8f, 1f });
        using var outer = Shapes.Circle(128, 128, 121);
        p.Stroke(outer, Ink.Line.Alpha(0.9f), 6);
        using var inner = Shapes.Circle(128, 128, 61);
        p.Stroke(inner, Ink.Line.Alpha(0.9f), 5);
    }

    /// <summary>
    /// Needs a square tile, as one centre value serves both axes. The highlight sits up and to the
    /// left, and the gradient radius of 1.5 r still reaches the far side of the knob, about 1.46 r
    /// away.
    /// </summary>
    internal static void PaintKnob(Painter p, SKColor color)
    {
        var cx = p.CentreX;
        var r = p.Width * 0.42f;
        using var knob = Shapes.Circle(cx, cx, r);
        p.SoftShadow(knob, 0, r * 0.12f, r * 0.1f);
        p.FillRadial(knob, new SKPoint(cx - r * 0.3f, cx - r * 0.35f), r * 1.5f, Ink.White, color, color.Darker(0.25f));
        p.Outline(knob, r * 0.1f);
        using var dimple = Shapes.Circle(cx, cx, r * 0.45f);
        p.Stroke(dimple, color.Darker(0.25f), r * 0.08f);
    }

    private static void PaintStickBase(Painter p)
    {
        using var disc = Shapes.Circle(128, 128, 120);
        p.FillRadial(disc, new SKPoint(128, 128), 120, new[] { new SKColor(0x20, 0x18, 0x34, 0x60), new SKColor(0x20, 0x18, 0x34, 0x90), new SKColor(0x30, 0x26, 0x4A, 0xC0) }, new[] { 0f, 0.8f, 1f });
        using var rim = Shapes.Circle(128, 128, 116);
        p.Stroke(rim, Ink.White.Alpha(0.75f), 6);
        for (int i = 0; i < 4; i++)
        {
            // The chevron is given relative to the centre, with its tip 102 pixels above it, and
            // is turned by 0, 90, 180 and 270 degrees. The tip stays clear of the rim stroke,
            // which begins at radius 113.
            p.Transformed(128, 128, i * 90, 1, () =>
            {
                using var chevron = Shapes.Polygon(-12, -88, 0, -102, 12, -88);
                p.Fill(chevron, Ink.White.Alpha(0.7f));
            });
        }
    }

    /// <summary>
    /// Passes straight through to PaintAbility, so a change of geometry there also reshapes the
    /// home button. At 96 pixels its icon radius is about 25.
    /// </summary>
    internal static void PaintRoundButton(Painter p, SKColor color, Action<Painter, float, float, float> icon)
    {
        PaintAbility(p, color, icon);
    }

    private static void PaintCounter(Painter p)
    {
        using var pill = Shapes.RoundRect(3, 3, 90, 58, 28);
        p.SoftShadow(pill, 0, 3, 3);
        p.FillVertical(pill, Ink.Panel.Lighter(0.1f), Ink.Panel.Darker(0.2f));
        p.Outline(pill, 4);
    }

    /// <summary>
    /// The grey figure goes first and smaller, so the larger yellow one overlaps it and seems to
    /// stand in front.
    /// </summary>
    private static void PaintPlayersIcon(Painter p)
    {
        var back = SkinDesigns.Get(0);
        CharacterArt.PaintFigure(p, back, 0, new SKColor(0x8A, 0x84, 0xA8), 22, 56, 0.34f);
        CharacterArt.PaintFigure(p, back, 0, new SKColor(0xFF, 0xD4, 0x3B), 38, 60, 0.42f);
    }

    /// <summary>
    /// Ring and tip are merged before painting so that one outline runs round both. The tip's lower
    /// corners, 28 across and 22 up from the ring's centre, fall just inside its radius of 36, so
    /// no notch shows at the join. The hole is a pale disc painted on top, not a transparent cut.
    /// </summary>
    private static void PaintTargetArrow(Painter p)
    {
        using var ring = Shapes.Circle(64, 72, 36);
        using var tip = Shapes.Polygon(64, 6, 92, 50, 36, 50);
        using var shape = Shapes.Union(ring, tip);
        p.Cartoon(shape, new SKColor(0xFF, 0x4B, 0x5B), 5);
        using var hole = Shapes.Circle(64, 72, 25);
        p.FillVertical(hole, new SKColor(0xFF, 0xF4, 0xF4), new SKColor(0xF0, 0xD8, 0xE0));
        p.Outline(hole, 4);
    }

    private static void PaintTargetIcon(Painter p)
    {
        CharacterArt.PaintFigure(p, SkinDesigns.Get(0), 0, new SKColor(0xF2, 0x4B, 0x4B), 32, 58, 0.44f);
    }

    /// <summary>
    /// The trim lies 8 pixels inside the banner and its radius is 26 - 8 = 18, so the two edges run
    /// parallel round the corners.
    /// </summary>
    private static void PaintBanner(Painter p)
    {
        using var banner = Shapes.RoundRect(4, 4, 120, 86, 26);
        p.SoftShadow(banner, 0, 4, 4);
        p.FillVertical(banner, Ink.PanelLight, Ink.Panel);
        p.Gloss(banner, 0.2f);
        p.Outline(banner, 5);
        using var trim = Shapes.RoundRect(12, 12, 104, 70, 18);
        p.Stroke(trim, Ink.Gold.Alpha(0.8f), 3);
    }

    /// <summary>
    /// Builds an upward arrow and turns it half a circle about (40, 50), the point it was built
    /// around, so it points down without leaving its place. The glow is painted first to lie
    /// beneath the body.
    /// </summary>
    private static void PaintSafeArrow(Painter p)
    {
        using var arrow = Shapes.ArrowUp(40, 50, 60, 80);
        using var down = new SKPath();
        arrow.Transform(SKMatrix.CreateRotationDegrees(180, 40, 50), down);
        p.Glow(down, new SKColor(0x8A, 0xFF, 0xE0, 0xB0), 6);
        p.Cartoon(down, new SKColor(0x3A, 0xE0, 0xB0), 5);
    }
}
