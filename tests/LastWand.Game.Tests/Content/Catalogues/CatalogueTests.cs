/*
 * Checks that the colour, hat, skin, preview and nickname catalogues agree with one another, with
 * the painted art and with the resources the match scene holds. Plain data is read straight from
 * the catalogue factories, while tests that instantiate templates, read the log or load scenes
 * first open a GameTestWorld and dispose of it at the end. Skins and their menu previews are
 * paired purely by index, so the two lists must keep one length and one order. Lookups feeds the
 * theory on bad indices, which tells a hit from a fallback by comparing the picked entries and
 * counting new log lines.
 */
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Content.Templates;
using LastWand.Game.Content;
using LastWand.Game.Flow;

namespace LastWand.Game.Tests.Content.Catalogues;

public class CatalogueTests
{
    [Fact]
    public void PaletteHatsAndSkinsCoverEveryStoredIndexInTheSameOrderForMenuAndMatch()
    {
        var menu = GameCatalogues.Colors();
        // Index 14 is the custom colour: it is one past the palette, never an entry of it.
        Assert.Equal(ColorsDataSO.CUSTOM_COLOR_INDEX, GamePalette.CUSTOM_COLOR_INDEX);
        Assert.Equal(ColorsDataSO.CUSTOM_COLOR_INDEX, menu.colors.Count);
        // The custom index passes through CheckedIndex unchanged although no palette entry stands
        // behind it, so a stored custom choice is not turned into colour 0.
        Assert.Equal(ColorsDataSO.CUSTOM_COLOR_INDEX, menu.CheckedIndex(ColorsDataSO.CUSTOM_COLOR_INDEX));
        Assert.Equal(GamePalette.BODY_COLORS, menu.colors);
        Assert.All(menu.colors, c => Assert.Equal(255, c.a));

        var hats = GameCatalogues.Hats();
        Assert.Equal(13, hats.hats.Count);
        // Hats are compared by reference, so this holds only while GameArt.Get hands out one
        // shared sprite for each hat and the catalogue keeps it at the same index.
        for (int i = 0; i < hats.hats.Count; i++) Assert.Same(GameArt.Get(CharacterArt.Hat(i)), hats.hats[i]);

        var skins = SkinModelTemplate.Catalogue();
        var previews = GameCatalogues.SkinPreviewTemplates();
        Assert.Equal(9, skins.skins.Count);
        Assert.Equal(skins.skins.Count, previews.skins.Count);

        Assert.True(NicknameList.ALL.Count >= 200);
        Assert.True(GameCatalogues.MainTutorialTexts().texts.Length >= 4);
    }

    [Fact]
    public void ModelAndPreviewOfEachSkinShowTheSamePaintedPartsWithAnEmptyHatSlot()
    {
        using var t = new GameTestWorld();
        var skins = SkinModelTemplate.Catalogue().skins;
        var previews = GameCatalogues.SkinPreviewTemplates().skins;
        for (int k = 0; k < skins.Count; k++)
        {
            var model = GameObject.Instantiate(skins[k]);
            var preview = GameObject.Instantiate(previews[k]);
            Assert.NotNull(model.GetComponent<Animator>());
            // The hat slot is left out of this list because it has to be empty; it is checked on
            // its own below.
            foreach (var part in new[] { SkinModels.BODY, SkinModels.EYE, SkinModels.LEFT_LEG, SkinModels.RIGHT_LEG, SkinModels.SHADOW })
            {
                // The match model draws its parts with SpriteRenderers and the menu preview with
                // Images, but both must name their child objects alike, or Find returns null and
                // the test stops here.
                var world = model.Transform.Find(part)!.GameObject.GetComponent<SpriteRenderer>()!;
                var ui = preview.Transform.Find(part)!.GameObject.GetComponent<Image>()!;
                Assert.NotNull(world.sprite);
                // The same part, painted sharper for the menu's large preview.
                Assert.Equal(world.sprite!.Name, ui.sprite!.Name);
                Assert.Equal(world.sprite.Pivot, ui.sprite.Pivot);
                // World sizes need to match to two decimals only, as the two versions are painted
                // at different pixel sizes and may round differently.
                Assert.Equal(world.sprite.WorldSize.X, ui.sprite.WorldSize.X, 2);
                Assert.Equal(world.sprite.WorldSize.Y, ui.sprite.WorldSize.Y, 2);
                // Equal world size with over three times the pixels across means a denser picture:
                // a part 40 pixels wide in the match needs more than 120 here.
                Assert.True(ui.sprite.Width > world.sprite.Width * 3);
            }
            Assert.Same(GameArt.Get(CharacterArt.Body(k)), model.Transform.Find(SkinModels.BODY)!.GameObject.GetComponent<SpriteRenderer>()!.sprite);
            var hat = model.Transform.Find(SkinModels.HAT)!.GameObject.GetComponent<SpriteRenderer>()!;
            Assert.False(hat.enabled);
            Assert.Null(hat.sprite);
            Assert.False(preview.Transform.Find(SkinModels.HAT)!.GameObject.GetComponent<Image>()!.Enabled);
        }
    }

    [Fact]
    public void NicknamesAreDistinctTidyAndWrittenInLettersTheGameCanDraw()
    {
        var names = GameCatalogues.Nicknames().nicknames;
        // The comparison is ordinal, so two names that differ only in letter case count as
        // distinct.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains(names, n => n.Any(c => c is >= '\u0400' and <= '\u045F'));
        foreach (var n in names)
        {
            Assert.InRange(n.Length, 3, 16);
            Assert.Equal(n.Trim(), n);
            // In the pattern "and" binds tighter than "or": a character passes if it lies in the
            // Cyrillic range or is one of the two extra letters U+0490 and U+0491.
            Assert.All(n, c => Assert.True(char.IsAsciiLetterOrDigit(c) || c == '_' || c is >= '\u0400' and <= '\u045F' or '\u0490' or '\u0491', $"'{c}' in {n}"));
        }
        var draws = new GameRandom(7);
        // With 200 names and even draws, one given name is missed by all 2000 draws about once in
        // 22,000 runs, and the fixed seed keeps the outcome repeatable. Asking for the first and
        // the last name catches a range that is one short at either end.
        var picked = Enumerable.Range(0, 2000).Select(_ => GameCatalogues.Nicknames().RandomNickname(draws)).ToHashSet();
        Assert.Contains(names[0], picked);
        Assert.Contains(names[^1], picked);
    }

    /// <summary>
    /// Each row gives a catalogue, an index and whether that index is in range. The rows sit on the
    /// edges: with 13 hats, 12 is the last valid index and 13 the first invalid one. A catalogue
    /// that grows or shrinks needs its rows moved.
    /// </summary>
    public static TheoryData<string, int, bool> Lookups => new()
    {
        { "colour", 13, true },
        { "colour", GamePalette.CUSTOM_COLOR_INDEX, false },
        { "colour", -1, false },
        { "hat", 12, true },
        { "hat", 13, false },
        { "hat", int.MaxValue, false },
        { "skin", 8, true },
        { "skin", 9, false },
        { "skin", -5, false },
        { "preview", 40, false },
        { "match colour", 99, false },
        { "nickname colour", 1, true },
        { "nickname colour", 2, false },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void AnIndexOutsideACatalogueFallsBackToEntryZeroWithOneLogLine(string catalogue, int index, bool inRange)
    {
        using var t = new GameTestWorld();
        var resources = GameObject.Instantiate(Game.Content.Templates.ResourcesTemplate.GameResources).GetComponent<GameResources>()!;
        var colors = GameCatalogues.Colors();
        var previews = GameCatalogues.SkinPreviewTemplates();
        // Returning object lets one theory compare colours, sprites and templates alike. The last
        // arm takes any name not listed above it, which in Lookups is only "nickname colour".
        object Pick(int i) => catalogue switch
        {
            "colour" => colors.ColorAt(i),
            "hat" => resources.hatsDataSO.HatAt(i),
            "skin" => resources.skinsDataSO.SkinAt(i),
            "preview" => previews.SkinAt(i),
            "match colour" => resources.SkinColorAt(i),
            _ => resources.NicknameColorAt(i),
        };
        // Counted after the set-up, so lines logged while the resources were built are not taken
        // for fallback messages.
        var before = t.Log.Lines.Count;
        var picked = Pick(index);
        // This second pick uses a valid index and so must log nothing. For hat 13, Pick(13) writes
        // the one expected line and Pick(0) adds none.
        var expected = Pick(inRange ? index : 0);
        Assert.Equal(expected, picked);
        var lines = t.Log.Lines.Skip(before).ToList();
        if (inRange)
        {
            Assert.Empty(lines);
        }
        else
        {
            var line = Assert.Single(lines);
            Assert.Contains($"index {index}", line);
            Assert.Contains("entry 0", line);
        }
        // The custom colour is left out because CheckedIndex returns it unchanged while ColorAt
        // falls back to entry 0. The match and nickname colours also give null, which skips the
        // check below.
        int? checkedIndex = catalogue switch
        {
            "colour" when index != ColorsDataSO.CUSTOM_COLOR_INDEX => colors.CheckedIndex(index),
            "hat" => resources.hatsDataSO.CheckedIndex(index),
            "skin" => resources.skinsDataSO.CheckedIndex(index),
            "preview" => previews.CheckedIndex(index),
            _ => null,
        };
        // An index in range comes back as it is and any other becomes 0, so skin 8 stays 8 and
        // skin -5 gives 0. The log lines were copied earlier, so these calls cannot upset their
        // count.
        if (checkedIndex != null) Assert.Equal(inRange ? index : 0, checkedIndex);
    }

    [Fact]
    public void TheMatchSceneHoldsTheSharedResourcesFilledFromTheCatalogues()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        t.World.LoadScene(FlowScenes.GAME);
        // The scene gets one frame before Instance is read, and again after the change to the main
        // scene below.
        t.Host.Step();
        var r = GameResources.Instance!;
        Assert.Equal(GameCatalogues.Colors().colors, r.skinColors);
        Assert.True(r.nicknameColors.Length >= 2);
        Assert.Equal(GameCatalogues.Hats().hats, r.hatsDataSO.hats);
        Assert.Equal(CharacterArt.SkinCount, r.skinsDataSO.skins.Count);
        Assert.Equal(NicknameList.ALL, r.nicknamesDataBaseSO.nicknames);
        Assert.All(new[] { r.bloodSplatter, r.teleport, r.healthCollectBuff, r.manaCollectBuff, r.hitFx }, Assert.NotNull);
        Assert.Equal(4, r.stepSounds.Length);
        // Distinct guards against one step sound being put into several of the four slots.
        Assert.Equal(4, r.stepSounds.Distinct().Count());
        Assert.NotNull(r.victorySound);
        Assert.NotNull(r.defeatSound);

        t.World.LoadScene(FlowScenes.MAIN);
        t.Host.Step();
        // The shared instance must not outlive the match scene, or later code would find resources
        // of a scene that has gone.
        Assert.Null(GameResources.Instance);
    }
}
