/*
 * Names, lists and composes the character sprites. Recipes yields one recipe per separate part, so
 * a caller can place and move body, eyes, legs and hat independently, while PaintFigure draws the
 * same parts together onto one canvas. Both use the painters in CharacterParts and the sizes and
 * pivots in CharacterLayout, so a change to a part shows in both. PaintPreview only works out
 * scale and position before it calls PaintFigure.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// Character sprites: per skin a body, an eye piece, a leg (used for both legs) and a preview icon;
/// the shared shadow and the fallen eyes. Hats are painted with the same pivot so any hat fits any skin.
/// </summary>
public static class CharacterArt
{
    /// <summary>
    /// The name is only formatted, with no range check: Body(3) gives "skin.3.body". Recipes and
    /// lookups must both go through these helpers to stay in step.
    /// </summary>
    public static string Body(int skin) => $"skin.{skin}.body";

    public static string Eye(int skin) => $"skin.{skin}.eye";

    public static string Leg(int skin) => $"skin.{skin}.leg";

    public static string Icon(int skin) => $"skin.{skin}.icon";

    public static string Hat(int index) => $"hat.{index}";

    public const string SHADOW = "character.shadow";
    public const string DEAD_EYES = "character.eyes.dead";

    /// <summary>The plate behind a nickname: a dark translucent pill that stretches with the name.</summary>
    public const string NAMEPLATE = "character.nameplate";

    public static int SkinCount => SkinDesigns.ALL.Count;

    public static int HatCount => HatDesigns.ALL.Count;

    /// <summary>
    /// Looks up by list position, whereas skin sprites are named by the design's Index; the two
    /// must agree for a title to match its sprite.
    /// </summary>
    public static string SkinTitle(int skin) => SkinDesigns.ALL[skin].Title;

    public static string HatTitle(int index) => HatDesigns.ALL[index].Title;

    /// <summary>
    /// A lazy iterator: nothing is painted here, and each enumeration builds new recipes.
    /// </summary>
    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ppu = ArtScale.WORLD_PPU;
        foreach (var d in SkinDesigns.ALL)
        {
            // The lambdas below run later, when the recipe is painted, and hold on to this
            // iteration's design.
            var design = d;
            yield return new ArtRecipe(Body(d.Index), ArtGroups.CHARACTER, CharacterLayout.BODY_SIZE, CharacterLayout.BODY_SIZE, ArtScale.BOTTOM, ppu,
                p => CharacterParts.PaintBody(p, design.Body, design.Decorate, design.Behind));
            yield return new ArtRecipe(Eye(d.Index), ArtGroups.CHARACTER, CharacterLayout.EYE_WIDTH, CharacterLayout.EYE_HEIGHT, ArtScale.CENTRE, ppu,
                p => CharacterParts.PaintEyes(p, design.Eyes));
            yield return new ArtRecipe(Leg(d.Index), ArtGroups.CHARACTER, CharacterLayout.LEG_WIDTH, CharacterLayout.LEG_HEIGHT, CharacterLayout.LEG_PIVOT, ppu,
                p => CharacterParts.PaintLeg(p, design.Leg, design.Boot));
            // Hat 0 means bareheaded. Only skin 0 takes its colour from the argument, so its icon
            // needs a concrete one, here a red; for other skins PaintFigure uses design.Body
            // anyway.
            yield return new ArtRecipe(Icon(d.Index), ArtGroups.SKIN, 128, 128, ArtScale.CENTRE, ArtScale.UI_PPU,
                p => PaintPreview(p, design, 0, design.Index == 0 ? new SKColor(0xF2, 0x4B, 0x4B) : design.Body));
        }
        yield return new ArtRecipe(SHADOW, ArtGroups.CHARACTER, 112, 36, ArtScale.CENTRE, ppu, CharacterParts.PaintShadow);
        // A 15-pixel border on 64 by 32 leaves a stretchable middle of 34 by 2 pixels, so the ends
        // keep their shape when the plate widens.
        yield return new ArtRecipe(NAMEPLATE, ArtGroups.CHARACTER, 64, 32, ArtScale.CENTRE, ppu, PaintNameplate) { Border = new System.Numerics.Vector4(15, 15, 15, 15) };
        yield return new ArtRecipe(DEAD_EYES, ArtGroups.CHARACTER, CharacterLayout.EYE_WIDTH, CharacterLayout.EYE_HEIGHT, ArtScale.CENTRE, ppu, CharacterParts.PaintDeadEyes);
        // Hat 0 gets a recipe as well, although PaintFigure draws no hat for that index.
        for (int i = 0; i < HatDesigns.ALL.Count; i++)
        {
            var hat = HatDesigns.ALL[i];
            yield return new ArtRecipe(Hat(i), ArtGroups.HAT, CharacterLayout.HAT_WIDTH, CharacterLayout.HAT_HEIGHT, CharacterLayout.HAT_PIVOT, ppu, hat.Paint);
        }
    }

    private static void PaintNameplate(Painter p)
    {
        // The radius is half the height of 29, which makes the ends half circles. The 1.5-pixel
        // inset leaves room for the outer half of the 2-pixel stroke.
        using var pill = Shapes.RoundRect(1.5f, 1.5f, 61, 29, 14.5f);
        p.Fill(pill, new SKColor(0x14, 0x0E, 0x24, 0xA8));
        p.Stroke(pill, Ink.White.Alpha(0.25f), 2);
    }

    /// <summary>
    /// A whole character (shadow, legs, body, eyes and optionally a hat) fitted into the canvas, for icons,
    /// tutorial pictures and menu art. The parts sit where <see cref="CharacterLayout"/> puts them.
    /// </summary>
    internal static void PaintPreview(Painter p, SkinDesign design, int hat, SKColor bodyColor, float scale = 0.8f, float cx = -1, float feetY = -1, bool mirror = false)
    {
        // Scale is relative to a 128-pixel canvas: at height 128 and scale 0.8, k is 0.8 and a
        // character 1.02 units high takes about 104 pixels. Negative cx or feetY select the
        // defaults, so they cannot be used as positions.
        var k = p.Height / 128f * scale;
        if (cx < 0) cx = p.CentreX;
        if (feetY < 0) feetY = p.Height * 0.94f;
        PaintFigure(p, design, hat, bodyColor, cx, feetY, k, mirror);
    }

    /// <summary>
    /// Draws back to front, so the order of the Part calls is the layering. A hat of 0 or less is
    /// left out; an index past the end of the hat list throws.
    /// </summary>
    internal static void PaintFigure(Painter p, SkinDesign design, int hat, SKColor bodyColor, float cx, float feetY, float k, bool mirror = false, bool dead = false)
    {
        var c = p.Canvas;
        c.Save();
        c.Translate(cx, feetY);
        // A negative x scale mirrors around cx, since the origin has already been moved to the
        // feet.
        c.Scale(mirror ? -k : k, k);
        // From here one unit of the character is 128 pixels, origin at the feet, y down.
        void Part(System.Numerics.Vector2 at, float w, float h, System.Numerics.Vector2 pivot, Action<Painter> draw)
        {
            c.Save();
            // Layout offsets and pivots count y upwards, the canvas downwards, hence the minus
            // sign and 1 - pivot.Y. The body at (0, 0.12), 120 pixels square with a bottom pivot,
            // gets its top-left corner at (-60, -135.36), so its lower edge lies 15.36 pixels
            // above the feet.
            c.Translate(at.X * 128f - pivot.X * w, -at.Y * 128f - (1 - pivot.Y) * h);
            // The new painter carries the part's own size, because painters such as PaintShadow
            // measure from it rather than from the whole canvas.
            draw(new Painter(c, (int)w, (int)h));
            c.Restore();
        }
        Part(CharacterLayout.SHADOW, 112, 36, ArtScale.CENTRE, CharacterParts.PaintShadow);
        Part(CharacterLayout.LEFT_LEG, CharacterLayout.LEG_WIDTH, CharacterLayout.LEG_HEIGHT, CharacterLayout.LEG_PIVOT, q => CharacterParts.PaintLeg(q, design.Leg.Darker(0.15f), design.Boot.Darker(0.15f)));
        Part(CharacterLayout.RIGHT_LEG, CharacterLayout.LEG_WIDTH, CharacterLayout.LEG_HEIGHT, CharacterLayout.LEG_PIVOT, q => CharacterParts.PaintLeg(q, design.Leg, design.Boot));
        var tinted = design.Index == 0 ? bodyColor : design.Body;
        Part(CharacterLayout.BODY, CharacterLayout.BODY_SIZE, CharacterLayout.BODY_SIZE, ArtScale.BOTTOM, q => CharacterParts.PaintBody(q, tinted, design.Decorate, design.Behind));
        if (dead) Part(CharacterLayout.EYE, CharacterLayout.EYE_WIDTH, CharacterLayout.EYE_HEIGHT, ArtScale.CENTRE, CharacterParts.PaintDeadEyes);
        else Part(CharacterLayout.EYE, CharacterLayout.EYE_WIDTH, CharacterLayout.EYE_HEIGHT, ArtScale.CENTRE, q => CharacterParts.PaintEyes(q, design.Eyes));
        if (hat > 0) Part(CharacterLayout.HAT, CharacterLayout.HAT_WIDTH, CharacterLayout.HAT_HEIGHT, CharacterLayout.HAT_PIVOT, HatDesigns.ALL[hat].Paint);
        c.Restore();
    }
}
