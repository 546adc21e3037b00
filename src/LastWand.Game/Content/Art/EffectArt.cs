/*
 * Paints the match effects and lists them as recipes. Recipes pairs a sprite name with a size, a
 * pivot and a painting routine; nothing is drawn until that routine is called with a Painter,
 * which ArtSet.Paint can bring about on several threads at once. The routines therefore share only
 * constants and read-only colours and create their own shapes and random generators. They mostly
 * draw at fixed pixel positions that fit the size given in the recipe, from back to front, so a
 * size and its routine must be changed together.
 */
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// Match effects: hits, kills, bodies fading or sinking, burning, freezing, teleport, pickup buffs, the area-kill
/// ring and the four floor hazards' effects. Directional effects point along +x.
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// These strings are the keys under which ArtSet stores the sprites. It compares them
    /// ordinally, so a changed letter or case makes a lookup by the old text fail.
    /// </summary>
    public const string HIT = "fx.hit";
    public const string KILL_SPLAT = "fx.kill.splat";
    public const string KILL_DROP = "fx.kill.drop";
    public const string KILL_POOL = "fx.kill.pool";
    public const string PUFF = "fx.puff";
    public const string SINK_RIPPLE = "fx.sink.ripple";
    public const string BURN_FLAME = "fx.burn.flame";
    public const string BURN_EMBER = "fx.burn.ember";
    public const string BURN_SCORCH = "fx.burn.scorch";
    public const string ICE_CUBE = "fx.ice.cube";
    public const string ICE_SHARD = "fx.ice.shard";
    public const string ICE_MIST = "fx.ice.mist";
    public const string TELEPORT_PORTAL = "fx.teleport.portal";
    public const string TELEPORT_BEAM = "fx.teleport.beam";
    public const string TELEPORT_SPARK = "fx.teleport.spark";
    public const string BUFF_HEALTH = "fx.buff.health";
    public const string BUFF_HEART = "fx.buff.heart";
    public const string BUFF_MANA = "fx.buff.mana";
    public const string BUFF_STAR = "fx.buff.star";
    public const string KILL_AREA_RING = "fx.killArea.ring";
    public const string HERO_RING = "fx.hero.ring";
    public const string FLOOR_DEATH_MARK = "fx.hero.floorDeath";
    public const string HURT_EDGE = "fx.hero.hurtEdge";

    /// <summary>The radius of the area-kill ring's white line, as a share of the ring sprite's width.</summary>
    public const float KILL_AREA_RING_LINE_SHARE = KILL_AREA_RING_LINE / KILL_AREA_RING_SIZE;

    /// <summary>The dashed circle around the hero while it aims: how far the wand's ray reaches.</summary>
    public const string AIM_REACH = "fx.aim.reach";

    /// <summary>The radius of the aim reach's dashed line, as a share of its sprite's width.</summary>
    public const float AIM_REACH_LINE_SHARE = AIM_REACH_LINE / AIM_REACH_SIZE;

    /// <summary>
    /// Line radius over sprite width gives the public share 120 / 256 = 0.46875. To put the dashes
    /// 3 units from the centre, the sprite has to be 3 / 0.46875 = 6.4 units wide. The size is cast
    /// to int in the recipe, so it should stay a whole number.
    /// </summary>
    private const float AIM_REACH_SIZE = 256f;
    private const float AIM_REACH_LINE = 120f;

    /// <summary>
    /// The share here is 86 / 192, about 0.448. Only the centre and the white line follow these two
    /// constants; the glow and the ticks in PaintAreaRing use literal radii chosen around 86, so
    /// they have to be moved by hand if either value changes.
    /// </summary>
    private const float KILL_AREA_RING_SIZE = 192f;
    private const float KILL_AREA_RING_LINE = 86f;
    public const string FLOOR_LAVA = "fx.floor.lava";
    public const string FLOOR_WATER = "fx.floor.water";
    public const string FLOOR_EXPLOSION = "fx.floor.explosion";
    public const string FLOOR_ACID = "fx.floor.acid";

    /// <summary>The floor effects by floor kind (lava, water splash, explosion, acid).</summary>
    public static readonly IReadOnlyList<string> FLOOR_EFFECTS = new[] { FLOOR_LAVA, FLOOR_WATER, FLOOR_EXPLOSION, FLOOR_ACID };

    private static readonly SKColor Blood = new(0xE0, 0x2A, 0x4A);
    private static readonly SKColor Ice = new(0x9E, 0xE8, 0xFF);

    /// <summary>
    /// An iterator: it builds recipes as the caller walks through them, and a second walk builds
    /// new ones. Routines that need a colour or a flag are wrapped in a lambda, because a recipe's
    /// Draw takes nothing but the Painter.
    /// </summary>
    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ppu = ArtScale.WORLD_PPU;
        var c = ArtScale.CENTRE;
        const string g = ArtGroups.EFFECT;
        yield return new ArtRecipe(HIT, g, 96, 96, c, ppu, PaintHit);
        yield return new ArtRecipe(KILL_SPLAT, g, 128, 128, c, ppu, PaintSplat);
        yield return new ArtRecipe(KILL_DROP, g, 24, 24, c, ppu, p => PaintDrop(p, Blood));
        yield return new ArtRecipe(KILL_POOL, g, 112, 48, c, ppu, PaintPool);
        yield return new ArtRecipe(PUFF, g, 96, 96, c, ppu, PaintPuff);
        yield return new ArtRecipe(SINK_RIPPLE, g, 128, 56, c, ppu, PaintRipple);
        yield return new ArtRecipe(BURN_FLAME, g, 80, 112, ArtScale.BOTTOM, ppu, PaintFlame);
        yield return new ArtRecipe(BURN_EMBER, g, 24, 24, c, ppu, p => PaintEmber(p, new SKColor(0xFF, 0x9A, 0x2A)));
        yield return new ArtRecipe(BURN_SCORCH, g, 112, 48, c, ppu, PaintScorch);
        // The pivot sits 0.06 * 156 = 9.4 pixels above the sprite's lower edge. The block ends at
        // y 146, 10 pixels above that edge, so the sprite is placed by the base of the ice and not
        // by the margin under it.
        yield return new ArtRecipe(ICE_CUBE, g, 136, 156, new System.Numerics.Vector2(0.5f, 0.06f), ppu, PaintIceCube);
        yield return new ArtRecipe(ICE_SHARD, g, 32, 32, c, ppu, PaintShard);
        yield return new ArtRecipe(ICE_MIST, g, 96, 96, c, ppu, p => PaintMist(p, Ice));
        yield return new ArtRecipe(TELEPORT_PORTAL, g, 160, 160, c, ppu, PaintPortal);
        yield return new ArtRecipe(TELEPORT_BEAM, g, 96, 192, ArtScale.BOTTOM, ppu, PaintBeamColumn);
        yield return new ArtRecipe(TELEPORT_SPARK, g, 32, 32, c, ppu, p => PaintTwinkle(p, new SKColor(0xD8, 0xB8, 0xFF)));
        yield return new ArtRecipe(BUFF_HEALTH, g, 128, 128, c, ppu, p => PaintBuff(p, Ink.Health, heart: true));
        yield return new ArtRecipe(BUFF_HEART, g, 32, 32, c, ppu, p => PaintMiniHeart(p));
        yield return new ArtRecipe(BUFF_MANA, g, 128, 128, c, ppu, p => PaintBuff(p, Ink.Mana, heart: false));
        yield return new ArtRecipe(BUFF_STAR, g, 32, 32, c, ppu, p => PaintTwinkle(p, new SKColor(0x8A, 0xE0, 0xFF)));
        yield return new ArtRecipe(KILL_AREA_RING, g, (int)KILL_AREA_RING_SIZE, (int)KILL_AREA_RING_SIZE, c, ppu, PaintAreaRing);
        yield return new ArtRecipe(HERO_RING, g, 112, 56, c, ppu, PaintHeroRing);
        yield return new ArtRecipe(FLOOR_DEATH_MARK, g, 112, 64, c, ppu, PaintFloorDeathMark);
        // Uses the interface density, unlike the other recipes here, because it covers the screen
        // and not a spot in the world.
        yield return new ArtRecipe(HURT_EDGE, g, 320, 180, c, ArtScale.UI_PPU, PaintHurtEdge);
        yield return new ArtRecipe(AIM_REACH, g, (int)AIM_REACH_SIZE, (int)AIM_REACH_SIZE, c, ppu, PaintAimReach);
        yield return new ArtRecipe(FLOOR_LAVA, g, 128, 128, c, ppu, PaintLavaBurst);
        yield return new ArtRecipe(FLOOR_WATER, g, 128, 128, c, ppu, PaintWaterSplash);
        yield return new ArtRecipe(FLOOR_EXPLOSION, g, 128, 128, c, ppu, PaintExplosion);
        yield return new ArtRecipe(FLOOR_ACID, g, 128, 128, c, ppu, PaintAcid);
    }

    /// <summary>
    /// The centre lies at x 44 instead of 48, which leaves more room on the right, where the
    /// streaks fly.
    /// </summary>
    private static void PaintHit(Painter p)
    {
        var cx = 44f;
        var cy = 48f;
        using var glow = Shapes.Circle(cx, cy, 26);
        p.Glow(glow, new SKColor(0xFF, 0xE0, 0x80, 0xA0), 12);
        for (int i = 0; i < 7; i++)
        {
            // Seven streaks fan out from -60 to +60 degrees in steps of 20, evenly about +x. Even
            // ones reach 44 pixels and odd ones 32, so the middle streak (i = 3) is a short one.
            // They start 12 pixels out, where the star of radius 24 painted afterwards hides their
            // inner ends.
            var a = (-60 + i * 20) * MathF.PI / 180f;
            var len = i % 2 == 0 ? 44f : 32f;
            using var streak = Shapes.Polyline(cx + MathF.Cos(a) * 12, cy + MathF.Sin(a) * 12, cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len);
            p.Stroke(streak, Ink.Line, 8);
            p.Stroke(streak, new SKColor(0xFF, 0xF4, 0xC0), 4);
        }
        using var star = Shapes.Sparkle(cx, cy, 24, 9, 6, 15);
        p.FillRadial(star, new SKPoint(cx, cy), 24, Ink.White, new SKColor(0xFF, 0xD8, 0x40));
        p.Outline(star, 3.5f);
    }

    private static void PaintSplat(Painter p)
    {
        using var main = Shapes.Splat(64, 64, 34, 9, 7, 0.45f);
        p.Cartoon(main, Blood, 4, shadow: false, gloss: 0.3f);
        // The fixed seed gives the same splat on each run. The loop draws angle, distance and
        // radius in that order, so an added, removed or swapped draw changes the drops that follow
        // it.
        var rng = new Random(21);
        for (int i = 0; i < 9; i++)
        {
            var a = (float)(rng.NextDouble() * Math.PI * 2);
            // Drops land 44 to 58 pixels from the centre with radii of 3 to 8, as a scatter round
            // the main splat.
            var d = 44 + (float)rng.NextDouble() * 14;
            var r = 3 + (float)rng.NextDouble() * 5;
            using var drop = Shapes.Circle(64 + MathF.Cos(a) * d, 64 + MathF.Sin(a) * d, r);
            p.Fill(drop, Blood);
            p.Outline(drop, 2.5f);
        }
        using var shine = Shapes.Ellipse(52, 50, 10, 6);
        p.Fill(shine, Ink.White.Alpha(0.55f));
    }

    private static void PaintDrop(Painter p, SKColor color)
    {
        using var drop = Shapes.Drop(12, 14, 6.5f);
        p.Cartoon(drop, color, 2, shadow: false);
    }

    private static void PaintPool(Painter p)
    {
        using var pool = Shapes.Splat(56, 24, 22, 7, 4, 0.25f);
        using var flat = new SKPath();
        // Flattens a round splat into a puddle by scaling about its own centre, which therefore
        // stays at (56, 24): a size of 22 becomes 48.4 across and 17.6 down. The outline is drawn
        // after the scaling, since a line scaled with the shape would come out thicker at the
        // sides than at the top.
        pool.Transform(SKMatrix.CreateScale(2.2f, 0.8f, 56, 24), flat);
        p.FillVertical(flat, Blood.Darker(0.1f), Blood.Darker(0.35f));
        p.Outline(flat, 3);
        using var shine = Shapes.Ellipse(44, 18, 14, 4);
        p.Fill(shine, Ink.White.Alpha(0.4f));
    }

    private static void PaintPuff(Painter p)
    {
        using var cloud = Shapes.Cloud(48, 50, 32, 7, 9);
        p.Glow(cloud, new SKColor(0xE8, 0xE0, 0xFF, 0x60), 6);
        p.FillVertical(cloud, new SKColor(0xFF, 0xFF, 0xFF, 0xF0), new SKColor(0xC8, 0xC0, 0xE0, 0xE0));
        p.Outline(cloud, 3.5f, Ink.Line.Alpha(0.7f));
    }

    private static void PaintRipple(Painter p)
    {
        for (int i = 0; i < 3; i++)
        {
            // Half-widths run 60, 44, 28 and half-heights 24, 17.5, 11, so the rings shrink
            // towards the middle. A white line half as wide goes over the dark one and leaves a
            // dark edge on both sides: 6 under 3 for the outer ring, 4 under 2 for the inner.
            var rx = 60 - i * 16;
            var ry = 24 - i * 6.5f;
            using var ring = Shapes.Ellipse(64, 28, rx, ry);
            p.Stroke(ring, Ink.Line.Alpha(0.5f), 6 - i);
            p.Stroke(ring, Ink.White.Alpha(0.75f - i * 0.15f), 3 - i * 0.5f);
        }
    }

    /// <summary>
    /// Traces one closed flame with y growing downwards: from the base up the left side to a low
    /// tongue, into a notch, up to the main tip and back down the right. The tip is at (cx + 0.1w,
    /// bottom - h), so the flame leans slightly right. The caller owns the returned path and must
    /// dispose it.
    /// </summary>
    internal static SKPath FlamePath(float cx, float bottom, float w, float h)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx, bottom);
        b.CubicTo(cx - w * 0.62f, bottom, cx - w * 0.6f, bottom - h * 0.45f, cx - w * 0.2f, bottom - h * 0.7f);
        b.QuadTo(cx - w * 0.22f, bottom - h * 0.45f, cx - w * 0.05f, bottom - h * 0.42f);
        b.QuadTo(cx + w * 0.05f, bottom - h * 0.8f, cx + w * 0.1f, bottom - h);
        b.CubicTo(cx + w * 0.35f, bottom - h * 0.7f, cx + w * 0.62f, bottom - h * 0.4f, cx + w * 0.45f, bottom - h * 0.15f);
        b.QuadTo(cx + w * 0.35f, bottom, cx, bottom);
        b.Close();
        return b.Detach();
    }

    private static void PaintFlame(Painter p)
    {
        // With these numbers the tip is at (47, 8), the low tongue at (26, 38) and the notch at
        // about (36, 66). The inner flame starts 4 pixels higher and is 60 tall, so its tip at y
        // 44 stays well below the outer one.
        using var outer = FlamePath(40, 108, 70, 100);
        p.Glow(outer, new SKColor(0xFF, 0x7A, 0x20, 0x90), 8);
        p.FillVertical(outer, new SKColor(0xFF, 0xD0, 0x40), new SKColor(0xFF, 0x6A, 0x20), new SKColor(0xE8, 0x3A, 0x2A));
        p.Outline(outer, 4);
        using var inner = FlamePath(40, 104, 38, 60);
        p.FillVertical(inner, new SKColor(0xFF, 0xFF, 0xE0), new SKColor(0xFF, 0xE0, 0x60));
    }

    private static void PaintEmber(Painter p, SKColor color)
    {
        using var dot = Shapes.Circle(12, 12, 5);
        p.Glow(dot, color.Alpha(0.8f), 4);
        p.Fill(dot, color.Lighter(0.5f));
    }

    private static void PaintScorch(Painter p)
    {
        using var mark = Shapes.Splat(56, 24, 20, 8, 13, 0.35f);
        using var flat = new SKPath();
        mark.Transform(SKMatrix.CreateScale(2.3f, 0.85f, 56, 24), flat);
        // The last two colours differ only in alpha, so the mark fades out without shifting in
        // hue. It begins to vanish at 0.6 * 50 = 30 pixels from the centre and is gone at 50,
        // which gives a soft edge without an outline.
        p.FillRadial(flat, new SKPoint(56, 24), 50, new[] { new SKColor(0x1A, 0x10, 0x14, 0xD0), new SKColor(0x3A, 0x20, 0x1A, 0x90), new SKColor(0x3A, 0x20, 0x1A, 0) }, new[] { 0f, 0.6f, 1f });
    }

    private static void PaintIceCube(Painter p)
    {
        using var block = Shapes.RoundRect(10, 10, 116, 136, 14);
        p.SoftShadow(block, 2, 5, 5);
        // The colours are partly transparent, so whatever is drawn behind the ice stays visible
        // through it. The gradient runs from the block's upper left corner to its lower right one
        // at (10 + 116, 10 + 136).
        p.FillLinear(block, new SKPoint(10, 10), new SKPoint(126, 146),
            new SKColor(0xE0, 0xF8, 0xFF, 0xC0), new SKColor(0x8A, 0xD8, 0xFF, 0x90), new SKColor(0x5A, 0xB0, 0xF0, 0xB0));
        // The facet's point at (10, 10) lies outside the block's rounded corner, so these marks
        // are drawn through Inside. The outline follows and covers the seam along the edge.
        p.Inside(block, () =>
        {
            using var facet = Shapes.Polygon(10, 10, 70, 10, 10, 80);
            p.Fill(facet, Ink.White.Alpha(0.28f));
            using var streak1 = Shapes.Polyline(30, 120, 60, 30);
            p.Stroke(streak1, Ink.White.Alpha(0.6f), 6);
            using var streak2 = Shapes.Polyline(48, 128, 72, 60);
            p.Stroke(streak2, Ink.White.Alpha(0.4f), 3);
            using var crack = Shapes.Polyline(96, 20, 86, 46, 100, 62, 90, 90);
            p.Stroke(crack, Ink.White.Alpha(0.7f), 2.5f);
        });
        p.Outline(block, 4, new SKColor(0x2A, 0x5A, 0x90));
        // Inset by 6 pixels on all four sides: 16 + 104 = 126 - 6 and 16 + 124 = 146 - 6. Resizing
        // the block means resizing this rim too.
        using var rim = Shapes.RoundRect(16, 16, 104, 124, 10);
        p.Stroke(rim, Ink.White.Alpha(0.5f), 2);
    }

    private static void PaintShard(Painter p)
    {
        using var shard = Shapes.Polygon(16, 2, 24, 14, 18, 30, 10, 18);
        p.Cartoon(shard, Ice, 2, shadow: false);
    }

    private static void PaintMist(Painter p, SKColor color)
    {
        // Built from glows alone, with no fill or outline, so the mist has no hard edge.
        using var cloud = Shapes.Cloud(48, 48, 30, 8, 17);
        p.Glow(cloud, color.Alpha(0.55f), 12);
        using var core = Shapes.Circle(48, 48, 18);
        p.Glow(core, Ink.White.Alpha(0.5f), 10);
    }

    private static void PaintPortal(Painter p)
    {
        var cx = 80f;
        var cy = 80f;
        using var halo = Shapes.Circle(cx, cy, 66);
        p.Glow(halo, new SKColor(0xA0, 0x6A, 0xFF, 0x70), 14);
        using var disc = Shapes.Circle(cx, cy, 60);
        // The first and last colours are equal because a sweep gradient ends where it starts;
        // different ones would show as a hard line along +x.
        using var sweep = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
            new[] { new SKColor(0x6A, 0x3A, 0xE8), new SKColor(0xD8, 0x80, 0xFF), new SKColor(0x4A, 0xC8, 0xFF), new SKColor(0x6A, 0x3A, 0xE8) });
        p.FillShader(disc, sweep);
        for (int i = 0; i < 5; i++)
        {
            using var arm = new SKPathBuilder();
            // Five arms start 72 degrees apart at radius 58 and curl inwards to radius 10, ending
            // 2.2 radians (126 degrees) further round; the control point at radius 40 bends them.
            // The eye of radius 16 and the disc's outline are painted afterwards, over the two
            // ends of the arms.
            var a0 = i * 72f * MathF.PI / 180f;
            arm.MoveTo(cx + MathF.Cos(a0) * 58, cy + MathF.Sin(a0) * 58);
            arm.QuadTo(cx + MathF.Cos(a0 + 1.2f) * 40, cy + MathF.Sin(a0 + 1.2f) * 40, cx + MathF.Cos(a0 + 2.2f) * 10, cy + MathF.Sin(a0 + 2.2f) * 10);
            using var armPath = arm.Detach();
            p.Stroke(armPath, Ink.White.Alpha(0.75f), 5);
        }
        using var eye = Shapes.Circle(cx, cy, 16);
        p.FillRadial(eye, new SKPoint(cx, cy), 16, Ink.White, new SKColor(0xE0, 0xC8, 0xFF, 0x40));
        p.Outline(disc, 5);
    }

    private static void PaintBeamColumn(Painter p)
    {
        // A corner radius of 26 is half the width of 52, so the ends are half circles. The column
        // reaches y 192, the sprite's lower edge, where the pivot is. Its gradient is clear at x
        // 22 and 74 and white at x 48, so the sides have no visible border.
        using var column = Shapes.RoundRect(22, 6, 52, 186, 26);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(22, 0), new SKPoint(74, 0),
            new[] { new SKColor(0xA0, 0x6A, 0xFF, 0), new SKColor(0xD8, 0xC0, 0xFF, 0xD0), Ink.White, new SKColor(0xD8, 0xC0, 0xFF, 0xD0), new SKColor(0xA0, 0x6A, 0xFF, 0) },
            SKShaderTileMode.Clamp);
        p.Glow(column, new SKColor(0xB0, 0x80, 0xFF, 0x80), 10);
        p.FillShader(column, shader);
        // DstOut removes what is already painted in proportion to the alpha of the new fill, whose
        // colour does not matter. Everything is erased at y 0, about half remains at y 40, and
        // from y 80 down nothing is taken. It has to come last and cover the whole sprite, or the
        // glow would not fade with the column.
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 80), new[] { new SKColor(0, 0, 0, 0xFF), new SKColor(0, 0, 0, 0) }, SKShaderTileMode.Clamp);
        p.FillShader(p.Bounds(), fade, SKBlendMode.DstOut);
    }

    /// <summary>
    /// Takes its measures from the painter, so it serves sprites of different sizes: 32 pixels wide
    /// gives points reaching 14.4 pixels and a waist of 3.84. Only the width counts, so a sprite
    /// lower than it is wide would cut off the upper and lower points.
    /// </summary>
    internal static void PaintTwinkle(Painter p, SKColor color)
    {
        using var star = Shapes.Sparkle(p.CentreX, p.CentreY, p.Width * 0.45f, p.Width * 0.12f, 4);
        p.Glow(star, color.Alpha(0.8f), p.Width * 0.12f);
        p.FillRadial(star, new SKPoint(p.CentreX, p.CentreY), p.Width * 0.45f, Ink.White, color);
    }

    private static void PaintMiniHeart(Painter p)
    {
        using var heart = Shapes.Heart(16, 17, 24);
        p.Glow(heart, Ink.Health.Alpha(0.7f), 3);
        p.Cartoon(heart, Ink.Health, 2.5f, shadow: false);
    }

    private static void PaintBuff(Painter p, SKColor color, bool heart)
    {
        using var aura = Shapes.Circle(64, 64, 52);
        // With a radius of 56 the colour is faint at 31 pixels and strongest at 47.6, in the
        // middle of the ring drawn from 45 to 50. The centre stays clear, so the aura does not
        // hide what it surrounds.
        p.FillRadial(aura, new SKPoint(64, 64), 56, new[] { color.Alpha(0), color.Alpha(0.15f), color.Alpha(0.55f), color.Alpha(0) }, new[] { 0f, 0.55f, 0.85f, 1f });
        using var ring = Shapes.Ring(64, 64, 50, 45);
        p.Glow(ring, color.Lighter(0.4f).Alpha(0.9f), 3);
        // Separate fixed seeds give the two buffs different layouts that stay the same on each
        // run. Icons fall at x 24 to 104 and y 18 to 98 with sizes of 10 to 18; the order of the
        // draws (x, y, size) is part of the picture.
        var rng = new Random(heart ? 5 : 6);
        for (int i = 0; i < 6; i++)
        {
            var x = 24 + (float)rng.NextDouble() * 80;
            var y = 18 + (float)rng.NextDouble() * 80;
            var s = 10 + (float)rng.NextDouble() * 8;
            using var icon = heart ? Shapes.Heart(x, y, s) : Shapes.Sparkle(x, y, s * 0.6f, s * 0.18f, 4);
            p.Fill(icon, color.Lighter(0.55f));
            p.Outline(icon, 2, color.Darker(0.5f));
        }
    }

    private static void PaintAreaRing(Painter p)
    {
        var cx = KILL_AREA_RING_SIZE / 2f;
        using var glow = Shapes.Ring(cx, cx, 92, 70);
        // The stops are shares of 94 pixels: clear at 67.7, faint at 77, brightest at 87.4 and
        // clear again at 94. The brightest part thus lies just beside the white line at 86.
        p.FillRadial(glow, new SKPoint(cx, cx), 94,
            new[] { new SKColor(0xFF, 0x50, 0x80, 0), new SKColor(0xFF, 0x60, 0x8A, 0x50), new SKColor(0xFF, 0xB0, 0xC8, 0xF0), new SKColor(0xFF, 0x50, 0x80, 0) },
            new[] { 0.72f, 0.82f, 0.93f, 1f });
        using var line = Shapes.Circle(cx, cx, KILL_AREA_RING_LINE);
        p.Stroke(line, Ink.White.Alpha(0.9f), 3);
        for (int i = 0; i < 12; i++)
        {
            // Twelve ticks, 30 degrees apart, run from radius 76 to 84 and so end just inside the
            // line. The same cx serves both axes because the sprite is square.
            var a = i * 30f * MathF.PI / 180f;
            using var tick = Shapes.Polyline(cx + MathF.Cos(a) * 76, cx + MathF.Sin(a) * 76, cx + MathF.Cos(a) * 84, cx + MathF.Sin(a) * 84);
            p.Stroke(tick, Ink.White.Alpha(0.7f), 3);
        }
    }

    /// <summary>A ring lying flat round the hero's foot, white so the match can tint it; a dark rim keeps it clear on any floor.</summary>
    private static void PaintHeroRing(Painter p)
    {
        using var rim = Shapes.Ellipse(56, 28, 50, 23);
        // The white line of 5 over the dark one of 10 leaves 2.5 pixels of dark on either side.
        // The dark stroke just fits: 50 + 5 = 55 of 56 pixels across and 23 + 5 = 28 of 28 down,
        // so a wider one would be cut off above and below.
        p.Stroke(rim, Ink.Line.Alpha(0.85f), 10);
        p.Glow(rim, Ink.White.Alpha(0.6f), 4);
        p.Stroke(rim, Ink.White, 5);
        using var dot = Shapes.Ellipse(56, 28, 5, 3);
        p.Fill(dot, Ink.Line.Alpha(0.8f));
        using var core = Shapes.Ellipse(56, 28, 3, 1.8f);
        p.Fill(core, Ink.White);
    }

    /// <summary>Where a floor death took the hero: a flat cross in a ring, white for the match to tint.</summary>
    private static void PaintFloorDeathMark(Painter p)
    {
        using var rim = Shapes.Ellipse(56, 32, 48, 24);
        p.Stroke(rim, Ink.Line.Alpha(0.85f), 9);
        p.Stroke(rim, Ink.White, 4);
        foreach (var (x0, y0, x1, y1) in new[] { (36f, 22f, 76f, 42f), (36f, 42f, 76f, 22f) })
        {
            // Dark and white are laid down bar by bar, so the second bar's dark edge crosses the
            // first bar's white and the second appears to lie on top.
            using var bar = Shapes.Polyline(x0, y0, x1, y1);
            p.Stroke(bar, Ink.Line.Alpha(0.9f), 10);
            p.Stroke(bar, Ink.White, 5);
        }
    }

    /// <summary>The screen's edge when the hero is hurt: clear in the middle, a deep red glowing in from the sides.</summary>
    private static void PaintHurtEdge(Painter p)
    {
        using var all = p.Bounds();
        // Drawn in a square and stretched to the screen, so the red comes in evenly from every edge.
        p.Transformed(160, 90, 0, 1, () =>
        {
            // The matrix squeezes the circle to 190 across and 106.4 down. The middle of a side
            // edge is then at 160 / 190 = 0.842 and the middle of the top at 90 / 106.4 = 0.846,
            // nearly the same redness. The first two stops keep the centre clear up to half way;
            // the corners lie beyond 1, where Clamp holds the deepest red.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 190,
                new[] { new SKColor(0xFF, 0x20, 0x30, 0), new SKColor(0xFF, 0x20, 0x30, 0), new SKColor(0xE0, 0x10, 0x28, 0x90), new SKColor(0xB0, 0x00, 0x18, 0xF0) },
                new[] { 0f, 0.5f, 0.82f, 1f }, SKShaderTileMode.Clamp, SKMatrix.CreateScale(1f, 0.56f));
            using var rect = Shapes.Rect(-160, -90, 320, 180);
            p.FillShader(rect, shader);
        });
    }

    // Short dashes on a circle over a faint band, light enough to read on every floor without hiding it.
    private static void PaintAimReach(Painter p)
    {
        var cx = AIM_REACH_SIZE / 2f;
        using var band = Shapes.Ring(cx, cx, AIM_REACH_LINE + 5, AIM_REACH_LINE - 5);
        p.Fill(band, Ink.White.Alpha(0.12f));
        const int dashes = 40;
        for (int i = 0; i < dashes; i++)
        {
            // A step is 360 / 40 = 9 degrees, of which the dash takes 0.55, so 4.95 degrees of
            // line and 4.05 of gap. Dashes are straight, but at this length they stray only about
            // 0.1 pixel from the circle of radius 120.
            var from = i * 2f * MathF.PI / dashes;
            var to = from + 0.55f * 2f * MathF.PI / dashes;
            using var dash = Shapes.Polyline(cx + MathF.Cos(from) * AIM_REACH_LINE, cx + MathF.Sin(from) * AIM_REACH_LINE,
                cx + MathF.Cos(to) * AIM_REACH_LINE, cx + MathF.Sin(to) * AIM_REACH_LINE);
            p.Stroke(dash, Ink.White.Alpha(0.9f), 4);
        }
    }

    private static void PaintLavaBurst(Painter p)
    {
        var lava = new SKColor(0xFF, 0x6A, 0x1A);
        using var pool = Shapes.Ellipse(64, 92, 46, 18);
        p.Glow(pool, new SKColor(0xFF, 0x80, 0x20, 0xA0), 8);
        p.FillVertical(pool, new SKColor(0xFF, 0xC0, 0x30), lava);
        p.Outline(pool, 3.5f);
        foreach (var (x, y, r) in new[] { (64f, 48f, 15f), (40f, 62f, 9f), (88f, 58f, 10f), (54f, 24f, 6f), (80f, 30f, 5f) })
        {
            using var blob = Shapes.Drop(x, y, r);
            p.Cartoon(blob, lava, 3, shadow: false, gloss: 0.5f);
        }
        // Painted last so that it stands in front: from y 56 to 96 it joins the large drop at (64,
        // 48) to the pool centred at y 92.
        using var column = Shapes.RoundRect(54, 56, 20, 40, 10);
        p.FillVertical(column, new SKColor(0xFF, 0xE0, 0x60), lava);
        p.Outline(column, 3);
    }

    private static void PaintWaterSplash(Painter p)
    {
        var water = new SKColor(0x3A, 0xA8, 0xF8);
        using var ring = Shapes.Ellipse(64, 96, 48, 16);
        p.FillVertical(ring, water.Lighter(0.4f).Alpha(0.8f), water.Alpha(0.9f));
        p.Outline(ring, 3);
        // Pairs of x and y: five crests at y 56, 38, 30, 44 and 58 with troughs between them at y
        // 80 to 86, closed along the bottom at y 96 to 104. The middle crest is the highest, and
        // the base overlaps the ring painted before it.
        using var smooth = Shapes.Smooth(24, 96, 30, 56, 40, 84, 50, 38, 60, 80, 68, 30, 78, 80, 88, 44, 96, 86, 104, 58, 106, 96, 64, 104);
        p.Cartoon(smooth, water, 3.5f, shadow: false, gloss: 0.6f);
        foreach (var (x, y, r) in new[] { (30f, 40f, 5f), (52f, 18f, 6f), (76f, 14f, 5f), (100f, 34f, 5f) })
        {
            using var drop = Shapes.Drop(x, y, r);
            p.Cartoon(drop, water.Lighter(0.2f), 2.5f, shadow: false, gloss: 0.6f);
        }
    }

    private static void PaintExplosion(Painter p)
    {
        using var smoke = Shapes.Cloud(64, 64, 48, 9, 31);
        p.Cartoon(smoke, new SKColor(0x6A, 0x60, 0x78), 4, shadow: false, gloss: 0.2f);
        // The gradient radius equals the outer radius of 42, so the tips take the last, reddest
        // colour.
        using var fireSmooth = Shapes.Smooth(FirePoints(64, 64, 42, 22, 9));
        p.FillRadial(fireSmooth, new SKPoint(64, 64), 42, new SKColor(0xFF, 0xFF, 0xC0), new SKColor(0xFF, 0xC0, 0x30), new SKColor(0xFF, 0x5A, 0x20));
        p.Outline(fireSmooth, 3.5f);
        using var core = Shapes.Circle(64, 64, 12);
        p.Glow(core, Ink.White.Alpha(0.9f), 8);
    }

    /// <summary>
    /// Returns the corners of a star as a flat x, y list, as Shapes.Smooth takes them. A point
    /// needs an outer and an inner corner of two numbers, hence points * 4. Nine points make 18
    /// corners 20 degrees apart, starting straight up: i = 0 gives (64, 22) and i = 1, at -70
    /// degrees and radius 22, about (71.5, 43.3).
    /// </summary>
    private static float[] FirePoints(float cx, float cy, float outer, float inner, int points)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (-90 + i * 180f / points) * MathF.PI / 180f;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }
        return xy;
    }

    private static void PaintAcid(Painter p)
    {
        var acid = new SKColor(0x8A, 0xF0, 0x3A);
        using var puddle = Shapes.Splat(64, 96, 40, 7, 8, 0.2f);
        using var flat = new SKPath();
        // Scaled about the puddle's centre, so it stays at (64, 96) while a size of 40 becomes 48
        // across and 18 down; the outline comes later and keeps an even width.
        puddle.Transform(SKMatrix.CreateScale(1.2f, 0.45f, 64, 96), flat);
        p.Glow(flat, acid.Alpha(0.7f), 6);
        p.FillVertical(flat, acid.Lighter(0.3f), acid.Darker(0.2f));
        p.Outline(flat, 3);
        foreach (var (x, y, r) in new[] { (50f, 70f, 14f), (76f, 60f, 10f), (62f, 40f, 8f), (88f, 32f, 5f), (42f, 30f, 6f) })
        {
            using var bubble = Shapes.Circle(x, y, r);
            // The gradient's centre is shifted up and left by 0.3 of the radius, so the bubble
            // looks lit from there. For the one at (50, 70) with radius 14 it is at (45.8, 65.8)
            // and reaches 18.2 pixels; the shine sits close by at (45.1, 65.1), 3.5 in radius.
            p.FillRadial(bubble, new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, acid.Lighter(0.6f).Alpha(0.9f), acid.Alpha(0.85f));
            p.Outline(bubble, 3);
            using var shine = Shapes.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f);
            p.Fill(shine, Ink.White.Alpha(0.85f));
        }
    }
}
