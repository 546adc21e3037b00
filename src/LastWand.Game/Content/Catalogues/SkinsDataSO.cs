using LastWand.Engine.Core;

namespace LastWand.Game.Content.Catalogues;

/// <summary>The character model of each skin for the match, indexed by "SkinIndex"; skin 0 takes the chosen body colour.</summary>
public sealed class SkinsDataSO
{
    public IReadOnlyList<Func<GameObject>> skins = Array.Empty<Func<GameObject>>();

    /// <summary>Skin template <paramref name="index"/>, or skin 0 (logged) when the index is not in the list.</summary>
    public Func<GameObject> SkinAt(int index) => CatalogueIndex.Pick(skins, index, "SkinsDataSO.skins");

    /// <summary>The skin index to use for a stored one: itself when in the list, otherwise 0 (logged).</summary>
    public int CheckedIndex(int index) => CatalogueIndex.Checked(skins.Count, index, "SkinsDataSO.skins");
}
