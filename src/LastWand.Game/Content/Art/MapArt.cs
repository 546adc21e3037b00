/*
 * Supplies the arena's pictures as a list of recipes, where a recipe pairs an id with a canvas
 * size, a pivot, a density and a paint callback. Recipes draws nothing itself; pixels appear once
 * a recipe's callback is run with a Painter. The painters keep no state between calls and work in
 * literal pixel coordinates, so a canvas size in Recipes and the numbers in its painter must
 * change together. Inside a painter, call order is stacking order: later shapes cover earlier
 * ones.
 */
using System.Numerics;
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The arena: floor slabs (one per grid node, 0.5 units), safe slabs and the safe-island beacon, wall tops
/// and faces, the floor's front lip, scenery, the authoring node marker and the camera background.
/// Floor, safe, wall and lip tiles repeat without seams.
/// </summary>
public static class MapArt
{
    /// <summary>
    /// An id only gains a picture through the yield in Recipes that carries it, so a new constant
    /// needs a matching recipe there.
    /// </summary>
    public const string FLOOR_A = "map.floor.0";
    public const string FLOOR_B = "map.floor.1";
    public const string FLOOR_SAFE = "map.floor.safe";
    public const string FLOOR_EDGE = "map.floor.edge";
    public const string WALL_TOP = "map.wall.top";
    public const string WALL_FRONT = "map.wall.front";
    public const string SAFE_BEACON = "map.marker.safe";
    public const string NODE_MARKER = "map.marker.node";
    public const string CRATE = "map.crate";
    public const string BARREL = "map.barrel";
    public const string ROCK = "map.rock";
    public const string BUSH = "map.bush";
    public const string PILLAR = "map.pillar";
    public const string TORCH = "map.torch";
    public const string CRYSTAL = "map.crystal";
    public const string TREE = "map.tree";
    public const string MUSHROOM = "map.mushroom";
    public const string BACKGROUND = "bg.arena";
    public const string FOG = "bg.fog";
    public const string STAR = "bg.star";

    /// <summary>
    /// The beacon and the node marker are left out on purpose of this list of props. Adding a prop
    /// takes three edits: its constant, its entry here and its recipe.
    /// </summary>
    public static readonly IReadOnlyList<string> SCENERY = new[] { CRATE, BARREL, ROCK, BUSH, PILLAR, TORCH, CRYSTAL, TREE, MUSHROOM };

    /// <summary>
    /// Slab, lip and wall shades are derived from these three with Lighter and Darker, so changing
    /// one shifts all tones of its surface together.
    /// </summary>
    private static readonly SKColor Stone = new(0x3E, 0x38, 0x5C);
    private static readonly SKColor SafeStone = new(0x3A, 0x9A, 0x8A);
    private static readonly SKColor WallStone = new(0x6A, 0x5E, 0x8E);

    /// <summary>
    /// Shared by the beacon and the props, which are all drawn with their base near the bottom of
    /// the canvas. A painter that raises or lowers its base therefore changes how firmly the object
    /// seems to stand on its spot.
    /// </summary>
    private static readonly Vector2 StandPivot = new(0.5f, 0.08f);

    /// <summary>
    /// An iterator, so the recipes are built while the caller enumerates, and a second enumeration
    /// builds new ones.
    /// </summary>
    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ppu = ArtScale.WORLD_PPU;
        const int t = ArtScale.TILE;
        const string g = ArtGroups.MAP;
        var c = ArtScale.CENTRE;
        yield return new ArtRecipe(FLOOR_A, g, t, t, c, ppu, p => PaintSlab(p, Stone, 1)) { Tiles = Tiling.Both };
        yield return new ArtRecipe(FLOOR_B, g, t, t, c, ppu, p => PaintSlab(p, Stone.Lighter(0.05f), 2)) { Tiles = Tiling.Both };
        yield return new ArtRecipe(FLOOR_SAFE, g, t, t, c, ppu, PaintSafeSlab) { Tiles = Tiling.Both };
        // Repeats sideways only, because the painter fades the lip out towards the bottom and a
        // vertical repeat would show a hard step.
        yield return new ArtRecipe(FLOOR_EDGE, g, t, 32, ArtScale.TOP, ppu, PaintEdge) { Tiles = Tiling.Across };
        yield return new ArtRecipe(WALL_TOP, g, t, t, c, ppu, PaintWallTop) { Tiles = Tiling.Both };
        yield return new ArtRecipe(WALL_FRONT, g, t, t, c, ppu, PaintWallFront) { Tiles = Tiling.Both };
        yield return new ArtRecipe(SAFE_BEACON, g, 64, 112, StandPivot, ppu, PaintBeacon);
        yield return new ArtRecipe(NODE_MARKER, g, 16, 16, c, ppu, p =>
        {
            using var dot = Shapes.Circle(8, 8, 6);
            p.Fill(dot, Ink.White);
            p.Outline(dot, 2);
        });
        yield return new ArtRecipe(CRATE, g, 72, 80, StandPivot, ppu, PaintCrate);
        yield return new ArtRecipe(BARREL, g, 60, 80, StandPivot, ppu, PaintBarrel);
        yield return new ArtRecipe(ROCK, g, 80, 60, StandPivot, ppu, PaintRock);
        yield return new ArtRecipe(BUSH, g, 88, 68, StandPivot, ppu, PaintBush);
        yield return new ArtRecipe(PILLAR, g, 64, 144, StandPivot, ppu, PaintPillar);
        yield return new ArtRecipe(TORCH, g, 44, 120, StandPivot, ppu, PaintTorch);
        yield return new ArtRecipe(CRYSTAL, g, 64, 88, StandPivot, ppu, PaintCrystal);
        yield return new ArtRecipe(TREE, g, 128, 168, StandPivot, ppu, PaintTree);
        yield return new ArtRecipe(MUSHROOM, g, 60, 60, StandPivot, ppu, PaintMushroom);
        // Uses its own density of 64 instead of the shared world value, so 512 pixels span 8
        // units.
        yield return new ArtRecipe(BACKGROUND, g, 512, 512, c, 64f, PaintBackground);
        yield return new ArtRecipe(FOG, g, 160, 80, c, ppu, PaintFog);
        yield return new ArtRecipe(STAR, g, 24, 24, c, ppu, p => EffectArt.PaintTwinkle(p, new SKColor(0xC8, 0xD8, 0xFF)));
    }

    /// <summary>
    /// Passed to Noise by the repeating tiles so that the grain matches at opposite edges;
    /// PaintBackground, which does not repeat, leaves it out.
    /// </summary>
    private static readonly SKSizeI TileSize = new(ArtScale.TILE, ArtScale.TILE);

    /// <summary>A bevelled stone slab with half a grout line on every edge, so neighbours share a full line.</summary>
    private static void PaintSlab(Painter p, SKColor stone, int seed)
    {
        using var all = p.Bounds();
        p.Fill(all, stone.Darker(0.45f));
        // The slab covers 2 to 62 of a 64 pixel tile. The 2 pixels of dark fill left on each side
        // become a 4 pixel grout line where two tiles meet.
        using var slab = Shapes.RoundRect(2, 2, 60, 60, 6);
        p.FillLinear(slab, new SKPoint(0, 0), new SKPoint(64, 64), stone.Lighter(0.08f), stone, stone.Darker(0.08f));
        // Clipped to the slab so the grain stays off the grout. The seed varies the grain between
        // the floor tiles.
        p.Inside(slab, () => p.Noise(slab, 6f / 64, 3, seed, stone.Darker(0.5f), 0.35f, TileSize));
        // Light comes from the top left: a pale line runs along the top and left edges, a dark one
        // along the bottom and right.
        using var lit = Shapes.Polyline(5, 58, 5, 5, 58, 5);
        p.Stroke(lit, stone.Lighter(0.22f), 2.5f);
        using var dark = Shapes.Polyline(59, 6, 59, 59, 6, 59);
        p.Stroke(dark, stone.Darker(0.3f), 2.5f);
        // The seed also picks the detail: even gives a crack, odd a pebble. FLOOR_A (1) and the
        // safe slab (3) get the pebble, FLOOR_B (2) the crack.
        if (seed % 2 == 0)
        {
            using var crack = Shapes.Polyline(18, 44, 26, 36, 24, 28, 32, 22);
            p.Stroke(crack, stone.Darker(0.35f), 2);
        }
        else
        {
            using var pebble = Shapes.Ellipse(42, 20, 4, 3);
            p.Fill(pebble, stone.Lighter(0.15f));
        }
    }

    /// <summary>
    /// Builds on the ordinary slab in another colour, then lays the rune over it. The pebble from
    /// seed 3 sits about 15.6 pixels from the centre, so it falls under the ring's band of 13 to
    /// 17.
    /// </summary>
    private static void PaintSafeSlab(Painter p)
    {
        PaintSlab(p, SafeStone, 3);
        using var rune = Shapes.Ring(32, 32, 17, 13);
        p.Glow(rune, new SKColor(0x8A, 0xFF, 0xE0, 0xA0), 4);
        p.Fill(rune, new SKColor(0xC8, 0xFF, 0xF0, 0xE0));
        using var diamond = Shapes.Polygon(32, 22, 40, 32, 32, 42, 24, 32);
        p.Fill(diamond, new SKColor(0xC8, 0xFF, 0xF0, 0xE0));
    }

    private static void PaintEdge(Painter p)
    {
        using var face = Shapes.Rect(0, 0, 64, 32);
        // Ends at alpha zero so the front face melts into whatever lies behind it.
        p.FillVertical(face, Stone.Darker(0.35f), Stone.Darker(0.7f).WithAlpha(0x00));
        using var lip = Shapes.Rect(0, 0, 64, 6);
        p.Fill(lip, Stone.Darker(0.15f));
        // The seams at 0 and 64 lie on the canvas edges and are cut in half there; two
        // neighbouring tiles complete them to one full line.
        foreach (var x in new[] { 0f, 32f, 64f })
        {
            using var seam = Shapes.Polyline(x, 6, x, 24);
            p.Stroke(seam, Stone.Darker(0.6f).WithAlpha(0x90), 2, round: false);
        }
    }

    private static void PaintWallTop(Painter p)
    {
        using var all = p.Bounds();
        p.Fill(all, WallStone.Darker(0.4f));
        // Two rows of cap stones, the second offset by half a stone; stones cut by an edge continue opposite.
        p.Wrapped(() =>
        {
            // Starting at -1 supplies the stone that enters from the left. In the offset row the
            // stones begin at -14.5, 17.5 and 49.5; the last ends at 78.5, and the first, 64
            // pixels before it, is its continuation. The row count must stay even, or the offset
            // breaks where tiles stack.
            for (int row = 0; row < 2; row++)
            for (int i = -1; i < 2; i++)
            {
                var x = i * 32 + (row == 1 ? 16 : 0) + 1.5f;
                using var stone = Shapes.RoundRect(x, row * 32 + 1.5f, 29, 29, 5);
                p.FillVertical(stone, WallStone.Lighter(0.2f), WallStone);
                using var top = Shapes.Polyline(x + 3, row * 32 + 5, x + 26, row * 32 + 5);
                p.Stroke(top, WallStone.Lighter(0.35f), 2);
            }
        });
        // Drawn outside Wrapped because the tile size already makes the noise repeat, and last so
        // that stones and joints share the grain.
        p.Noise(all, 4f / 64, 2, 51, WallStone.Darker(0.5f), 0.3f, TileSize);
    }

    private static void PaintWallFront(Painter p)
    {
        // Darker than the wall top, so the two surfaces read as different planes where they meet.
        var face = WallStone.Darker(0.3f);
        using var all = p.Bounds();
        p.Fill(all, face.Darker(0.45f));
        p.Wrapped(() =>
        {
            // Four rows of 16 pixels fill the tile, with odd rows shifted by half a brick. Row 3
            // is shifted and row 0 is not, so the bond carries on into the tile below.
            for (int row = 0; row < 4; row++)
            for (int i = -1; i < 2; i++)
            {
                var x = i * 32 + (row % 2 == 1 ? 16 : 0) + 1.5f;
                using var brick = Shapes.RoundRect(x, row * 16 + 1.5f, 29, 13, 3);
                p.FillVertical(brick, face.Lighter(0.1f), face.Darker(0.1f));
            }
        });
        p.Noise(all, 4f / 64, 2, 52, face.Darker(0.6f), 0.3f, TileSize);
    }

    /// <summary>
    /// Built from the ground up so that joins are hidden: the pole overlaps the base, the flag
    /// starts at the pole's right edge (x 36), and the gem covers the pole's top.
    /// </summary>
    private static void PaintBeacon(Painter p)
    {
        using var baseStone = Shapes.Ellipse(32, 100, 22, 8);
        p.Cartoon(baseStone, new SKColor(0x5A, 0x52, 0x7A), 3);
        using var pole = Shapes.RoundRect(28, 30, 8, 72, 4);
        p.Cartoon(pole, new SKColor(0xC8, 0xA0, 0x60), 3, shadow: false);
        using var flag = Shapes.Smooth(36, 30, 58, 34, 54, 44, 60, 54, 36, 52);
        p.Cartoon(flag, new SKColor(0x3A, 0xE0, 0xB0), 3, shadow: false);
        using var gem = Shapes.Sparkle(32, 18, 14, 5, 4);
        p.Glow(gem, new SKColor(0x8A, 0xFF, 0xE0, 0xC0), 6);
        p.FillRadial(gem, new SKPoint(30, 16), 14, Ink.White, new SKColor(0x5A, 0xF0, 0xC8));
        p.Outline(gem, 2.5f);
    }

    private static void PaintCrate(Painter p)
    {
        var wood = new SKColor(0xC8, 0x84, 0x48);
        using var box = Shapes.RoundRect(6, 10, 60, 62, 6);
        p.Cartoon(box, wood, 4);
        using var inner = Shapes.RoundRect(14, 18, 44, 46, 3);
        p.Stroke(inner, wood.Darker(0.35f), 3);
        using var brace = Shapes.Polyline(16, 60, 56, 22);
        // Stroking the same line twice, 9 wide in ink and then 5 in wood, leaves a 2 pixel outline
        // on both sides.
        p.Stroke(brace, Ink.Line, 9);
        p.Stroke(brace, wood.Lighter(0.1f), 5);
    }

    private static void PaintBarrel(Painter p)
    {
        var wood = new SKColor(0xB0, 0x6A, 0x3A);
        using var body = Shapes.Smooth(10, 10, 50, 10, 56, 42, 50, 74, 10, 74, 4, 42);
        p.Cartoon(body, wood, 4);
        // Flat ends keep the hoops from bulging past x 8 and 52. The lid comes afterwards so it
        // covers the top of the body.
        foreach (var y in new[] { 22f, 62f })
        {
            using var hoop = Shapes.Polyline(8, y, 52, y);
            p.Stroke(hoop, Ink.Line, 7, round: false);
            p.Stroke(hoop, new SKColor(0x9A, 0xA4, 0xB8), 3.5f, round: false);
        }
        using var lid = Shapes.Ellipse(30, 12, 20, 5);
        p.Cartoon(lid, wood.Lighter(0.15f), 3, shadow: false);
    }

    private static void PaintRock(Painter p)
    {
        using var rock = Shapes.Smooth(8, 50, 6, 30, 22, 12, 46, 8, 68, 18, 74, 40, 70, 52);
        p.Cartoon(rock, new SKColor(0x8A, 0x86, 0xA8), 4);
        using var moss = Shapes.Smooth(22, 16, 40, 10, 58, 14, 50, 22, 30, 22);
        p.Fill(moss, new SKColor(0x6A, 0xC0, 0x5A, 0xD0));
    }

    private static void PaintBush(Painter p)
    {
        using var bush = Shapes.Cloud(44, 36, 32, 7, 19);
        p.Cartoon(bush, new SKColor(0x4A, 0xB0, 0x5A), 4);
        // Berries sit at fixed points, so check them against the foliage whenever the cloud's
        // arguments change.
        foreach (var (x, y) in new[] { (30f, 30f), (56f, 24f), (48f, 44f) })
        {
            using var berry = Shapes.Circle(x, y, 4.5f);
            p.Cartoon(berry, new SKColor(0xFF, 0x5A, 0x7A), 2, shadow: false);
        }
    }

    private static void PaintPillar(Painter p)
    {
        var stone = new SKColor(0xB8, 0xB0, 0xD8);
        using var shaft = Shapes.Rect(16, 22, 32, 104);
        p.Cartoon(shaft, stone, 4);
        // The clip keeps the ends of the grooves, which run the shaft's full height, from spilling
        // out of it.
        p.Inside(shaft, () =>
        {
            foreach (var x in new[] { 26f, 38f })
            {
                using var flute = Shapes.Polyline(x, 22, x, 126);
                p.Stroke(flute, stone.Darker(0.25f), 3);
            }
        });
        // Cap and foot each overlap the shaft by 4 pixels (22 to 26 and 122 to 126), which hides
        // its outlined ends.
        using var cap = Shapes.RoundRect(8, 10, 48, 16, 4);
        p.Cartoon(cap, stone.Lighter(0.1f), 4, shadow: false);
        using var foot = Shapes.RoundRect(8, 122, 48, 16, 4);
        p.Cartoon(foot, stone.Darker(0.05f), 4, shadow: false);
    }

    private static void PaintTorch(Painter p)
    {
        using var post = Shapes.RoundRect(17, 44, 10, 66, 4);
        p.Cartoon(post, new SKColor(0x8A, 0x5A, 0x3A), 3);
        using var bowl = Shapes.Smooth(8, 40, 36, 40, 30, 54, 14, 54);
        p.Cartoon(bowl, new SKColor(0x9A, 0xA4, 0xB8), 3, shadow: false);
        // Drawn after the bowl so the flame stands in front of the rim; its glow goes down before
        // the fill, so it does not wash out the flame.
        using var flame = EffectArt.FlamePath(22, 42, 30, 40);
        p.Glow(flame, new SKColor(0xFF, 0x9A, 0x2A, 0xC0), 6);
        p.FillVertical(flame, new SKColor(0xFF, 0xF0, 0x90), new SKColor(0xFF, 0x7A, 0x20));
        p.Outline(flame, 3);
    }

    private static void PaintCrystal(Painter p)
    {
        var blue = new SKColor(0x6A, 0xB8, 0xFF);
        using var glow = Shapes.Ellipse(32, 50, 28, 34);
        p.Glow(glow, blue.Alpha(0.45f), 10);
        // The tall middle shard is last so that it overlaps the two side shards.
        foreach (var (x, h, w, col) in new[] { (18f, 44f, 12f, blue.Darker(0.1f)), (46f, 38f, 11f, new SKColor(0xB0, 0x8A, 0xFF)), (32f, 70f, 14f, blue) })
        {
            // All shards rest on y 80, with the tip at height h and the shoulders at 0.7 of it.
            // For x 32, h 70, w 14 the tip is (32, 10), the shoulders are at x 18 and 46 on y 31,
            // and the foot runs from 20.8 to 43.2.
            using var shard = Shapes.Polygon(x, 80 - h, x + w, 80 - h * 0.7f, x + w * 0.8f, 80, x - w * 0.8f, 80, x - w, 80 - h * 0.7f);
            p.Cartoon(shard, col, 3, shadow: false, gloss: 0.6f);
        }
    }

    private static void PaintTree(Painter p)
    {
        using var trunk = Shapes.Smooth(54, 156, 56, 100, 50, 84, 78, 84, 72, 100, 74, 156);
        p.Cartoon(trunk, new SKColor(0x8A, 0x5A, 0x3A), 4);
        // Painted over the trunk's top, which hides where the trunk ends at y 84.
        using var crown = Shapes.Cloud(64, 62, 54, 8, 27);
        p.Cartoon(crown, new SKColor(0x3D, 0xB0, 0x6B), 4.5f);
        foreach (var (x, y) in new[] { (40f, 52f), (80f, 40f), (70f, 80f) })
        {
            using var fruit = Shapes.Circle(x, y, 6);
            p.Cartoon(fruit, new SKColor(0xFF, 0xB8, 0x3A), 2.5f, shadow: false);
        }
    }

    private static void PaintMushroom(Painter p)
    {
        using var stem = Shapes.RoundRect(22, 26, 16, 28, 6);
        p.Cartoon(stem, new SKColor(0xF4, 0xEC, 0xDA), 3);
        // The cap follows the stem because its lower edge has to cover the stem's top, which
        // starts at y 26.
        using var cap = Shapes.Smooth(4, 32, 10, 10, 30, 4, 50, 10, 56, 32);
        p.Cartoon(cap, new SKColor(0xB0, 0x6A, 0xF2), 3.5f);
        foreach (var (x, y, r) in new[] { (20f, 18f, 4f), (38f, 14f, 3f), (44f, 26f, 3f) })
        {
            using var dot = Shapes.Circle(x, y, r);
            p.Fill(dot, Ink.White.Alpha(0.9f));
        }
    }

    private static void PaintBackground(Painter p)
    {
        using var all = p.Bounds();
        // The farthest corner is about 404 pixels from (256, 200), so a radius of 420 lets the
        // gradient reach all corners before its last colour.
        p.FillRadial(all, new SKPoint(256, 200), 420, new SKColor(0x3A, 0x2A, 0x66), new SKColor(0x1C, 0x14, 0x3A), new SKColor(0x0C, 0x08, 0x1A));
        p.Noise(all, 3f / 512, 3, 61, new SKColor(0x7A, 0x4A, 0xC8), 0.25f);
    }

    private static void PaintFog(Painter p)
    {
        using var cloud = Shapes.Cloud(80, 42, 34, 6, 71);
        using var wide = new SKPath();
        // Scales about (80, 42), so the cloud widens and flattens without moving; the result goes
        // into a second path and the source stays unchanged.
        cloud.Transform(SKMatrix.CreateScale(1.9f, 0.9f, 80, 42), wide);
        // Only the blurred glow is drawn, with no fill or outline, so the fog has no hard edge.
        p.Glow(wide, new SKColor(0xC8, 0xB8, 0xFF, 0x50), 14);
    }
}
