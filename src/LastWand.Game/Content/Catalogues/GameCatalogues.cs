using LastWand.Game.Content.Art;

namespace LastWand.Game.Content.Catalogues;

/// <summary>
/// The authored catalogue records. Each call gives a fresh record over the shared painted art, so no reader can
/// change what another one sees.
/// </summary>
public static class GameCatalogues
{
    /// <summary>The menu palette: the body colours in swatch order; index 14, the custom colour, is not an entry.</summary>
    public static ColorsDataSO Colors() => new() { colors = GamePalette.BODY_COLORS.ToArray() };

    /// <summary>Every hat sprite in catalogue order; entry 0 is the "no hat" picture and is never worn.</summary>
    public static HatsDataSO Hats() => new()
    {
        hats = Enumerable.Range(0, CharacterArt.HatCount).Select(i => GameArt.Get(CharacterArt.Hat(i))).ToArray(),
    };

    /// <summary>The menu preview of every skin, in catalogue order, as the match models are.</summary>
    public static SkinsUIDataSO SkinPreviewTemplates() => new()
    {
        skins = Enumerable.Range(0, CharacterArt.SkinCount).Select(SkinPreviews.Template).ToArray(),
    };

    public static NicknamesDataBaseSO Nicknames() => new() { nicknames = NicknameList.ALL };

    public static TextsDataSO MainTutorialTexts() => new() { texts = TutorialTexts.MAIN.ToArray() };
}
