using LastWand.Engine.Mathematics;

namespace LastWand.Game.Content.Catalogues;

/// <summary>The menu's body-colour palette, indexed by "SkinColorIndex"; index 14 stands for the custom colour and is not an entry.</summary>
public sealed class ColorsDataSO
{
    /// <summary>The stored colour index that selects the player's free custom colour instead of a palette entry.</summary>
    public const int CUSTOM_COLOR_INDEX = 14;

    public IReadOnlyList<Color32> colors = Array.Empty<Color32>();

    /// <summary>Palette colour <paramref name="index"/>, or entry 0 (logged) when the index is not in the palette.</summary>
    public Color32 ColorAt(int index) => CatalogueIndex.Pick(colors, index, "ColorsDataSO.colors");

    /// <summary>The colour index to use for a stored one: a palette index or the custom colour as it is, anything else 0 (logged).</summary>
    public int CheckedIndex(int index) =>
        index == CUSTOM_COLOR_INDEX ? index : CatalogueIndex.Checked(colors.Count, index, "ColorsDataSO.colors");
}
