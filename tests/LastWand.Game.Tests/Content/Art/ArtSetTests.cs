/*
 * Checks the painted art set against the recipes it comes from: size, pivot, group, visibility,
 * tiling and repeatable painting. Most tests read the shared GameArt.Set, while the repeatability
 * test paints its own small sets, because it releases pixels and must not disturb the shared
 * sprites. The remaining tests look up the names that the character, wand, floor and effect
 * classes hand out, so a name without a recipe fails here.
 */
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;

namespace LastWand.Game.Tests.Content.Art;

/// <summary>The whole art set, painted once for the class (the catalogue caches it for the process).</summary>
public sealed class ArtSetTests
{
    private static ArtSet Art => GameArt.Set;

    [Fact]
    public void EveryRecipePaintsAVisibleSpriteOfItsSizeInAKnownGroup()
    {
        foreach (var recipe in Art.Recipes)
        {
            var sprite = Art.Get(recipe.Name);
            Assert.Equal((recipe.Width, recipe.Height), (sprite.Width, sprite.Height));
            Assert.Equal(recipe.Pivot, sprite.Pivot);
            Assert.Contains(recipe.Group, ArtGroups.ALL);
            // For a 64 by 64 sprite this asks for at least 41 visible pixels.
            Assert.True(OpaqueShare(sprite) > 0.01, $"{recipe.Name} is almost empty");
            var b = sprite.Border;
            // The strict comparison leaves at least one pixel between opposite borders to stretch:
            // borders of 8 and 8 fail on a sprite 16 wide.
            Assert.True(b.X + b.Z < sprite.Width && b.Y + b.W < sprite.Height, $"{recipe.Name}'s nine-slice border does not fit");
        }
    }

    [Fact]
    public void TilingSpritesJoinTheirOppositeEdgesWithoutASeam()
    {
        var tiles = Art.Recipes.Where(r => r.Tiles != Tiling.None).ToList();
        // Without this check, a set with no tiling recipes would pass the loop untested.
        Assert.NotEmpty(tiles);
        foreach (var recipe in tiles)
        {
            var s = Art.Get(recipe.Name);
            // Joining across compares columns, so a line is s.Height pixels long and the index i
            // goes in as x; joining down swaps the two roles.
            if (recipe.Tiles.HasFlag(Tiling.Across))
                AssertSeamless(recipe.Name + " across", s.Height, s.Width, (along, i) => s.GetPixel(i, along));
            if (recipe.Tiles.HasFlag(Tiling.Down))
                AssertSeamless(recipe.Name + " down", s.Width, s.Height, (along, i) => s.GetPixel(along, i));
        }
    }

    /// <summary>
    /// The step from the last line of pixels to the first (where two tiles meet) must be no bigger than the
    /// steps between neighbouring lines inside the sprite.
    /// </summary>
    private static void AssertSeamless(string name, int lineLength, int lines, Func<int, int, LastWand.Engine.Mathematics.Color32> pixel)
    {
        // Gives the average difference per pixel between two lines, summed over the four channels,
        // so sprites of different sizes can be held to one limit.
        double Step(int a, int b)
        {
            double sum = 0;
            for (int k = 0; k < lineLength; k++)
            {
                var p = pixel(k, a);
                var q = pixel(k, b);
                sum += Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) + Math.Abs(p.a - q.a);
            }
            return sum / lineLength;
        }
        var inside = new List<double>();
        for (int i = 0; i + 1 < lines; i++) inside.Add(Step(i, i + 1));
        inside.Sort();
        // Takes the step at the 90 percent mark of the sorted list, so a few sharp lines inside
        // the sprite do not raise the limit. With 32 lines there are 31 steps, and index 27 is
        // used.
        var typical = inside[(int)(inside.Count * 0.9)];
        var seam = Step(lines - 1, 0);
        // The added 4 gives nearly flat sprites some slack: a typical step of 0 allows a seam of
        // 4, and one of 10 allows 19.
        Assert.True(seam <= typical * 1.5 + 4, $"{name}: seam step {seam:0.0} against {typical:0.0} inside");
    }

    [Fact]
    public void PaintingIsTheSameEveryTimeWhetherAheadWhenFirstReadOrAgainAfterLettingGo()
    {
        // Every ninth recipe keeps the test short, as the sample is painted three times over.
        var sample = ArtBook.Recipes().Where((r, i) => i % 9 == 0).ToList();
        var first = ArtSet.Paint(sample);
        var second = ArtSet.Paint(sample, parallel: false);
        var deferred = ArtSet.Paint(sample, ahead: false);

        // This must come before the loop, because reading Pixels is what makes a deferred sprite
        // paint itself.
        Assert.All(deferred.Sprites, s => Assert.False(s.HoldsPixels, $"{s.Name} was painted before anyone read it"));
        for (int i = 0; i < sample.Count; i++)
        {
            Assert.True(first.Sprites[i].Pixels.AsSpan().SequenceEqual(second.Sprites[i].Pixels), $"{sample[i].Name} differs between paintings");
            Assert.True(first.Sprites[i].Pixels.AsSpan().SequenceEqual(deferred.Sprites[i].Pixels), $"{sample[i].Name} differs when painted on first read");
            Assert.True(first.Sprites[i].ReleasePixels());
            Assert.False(first.Sprites[i].HoldsPixels);
            // Reading Pixels after the release paints the sprite again; the second set still holds
            // its pixels and serves as the reference.
            Assert.True(second.Sprites[i].Pixels.AsSpan().SequenceEqual(first.Sprites[i].Pixels), $"{sample[i].Name} differs when painted again");
        }
    }

    [Fact]
    public void TheCatalogueCoversEverySkinHatWandAndFloorKind()
    {
        Assert.True(CharacterArt.SkinCount >= 2);
        for (int k = 0; k < CharacterArt.SkinCount; k++)
            foreach (var name in new[] { CharacterArt.Body(k), CharacterArt.Eye(k), CharacterArt.Leg(k), CharacterArt.Icon(k) })
                Assert.True(Art.TryGet(name, out _), name);
        for (int h = 0; h < CharacterArt.HatCount; h++) Assert.True(Art.TryGet(CharacterArt.Hat(h), out _));
        Assert.Equal(4, WandArt.Count);
        for (int w = 0; w < WandArt.Count; w++)
            foreach (var name in new[] { WandArt.Wand(w), WandArt.Start(w), WandArt.Impact(w), WandArt.Beam(w), WandArt.Icon(w) })
                Assert.True(Art.TryGet(name, out _), name);
        foreach (var list in new[] { FloorArt.BY_KIND, FloorArt.ICONS, EffectArt.FLOOR_EFFECTS })
        {
            Assert.Equal(4, list.Count);
            foreach (var name in list) Assert.True(Art.TryGet(name, out _), name);
        }
        Assert.Equal(14, GamePalette.BODY_COLORS.Count);
        Assert.True(GamePalette.NICKNAME_COLORS.Count >= 2);
    }

    [Fact]
    public void TheCataloguePaintsOnceAndHandsOutTheSameSprites()
    {
        Assert.Same(GameArt.Get(SceneryArt.CRATE), GameArt.Get(SceneryArt.CRATE));
        // An unknown name must throw rather than hand out an empty sprite.
        Assert.Throws<KeyNotFoundException>(() => GameArt.Get("no.such.sprite"));
    }

    private static double OpaqueShare(Sprite s)
    {
        var opaque = 0;
        // Alpha is the fourth byte of each pixel, and values of 16 or less count as invisible.
        for (int i = 3; i < s.Pixels.Length; i += 4)
            if (s.Pixels[i] > 16) opaque++;
        return opaque / (double)(s.Width * s.Height);
    }
}
