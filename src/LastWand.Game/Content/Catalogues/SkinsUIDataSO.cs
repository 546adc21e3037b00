using LastWand.Engine.Core;

namespace LastWand.Game.Content.Catalogues;

/// <summary>The menu preview of each skin, indexed by "SkinIndex"; entry k shows the same skin as <see cref="SkinsDataSO"/> entry k.</summary>
public sealed class SkinsUIDataSO
{
    public IReadOnlyList<Func<GameObject>> skins = Array.Empty<Func<GameObject>>();

    /// <summary>Preview template <paramref name="index"/>, or preview 0 (logged) when the index is not in the list.</summary>
    public Func<GameObject> SkinAt(int index) => CatalogueIndex.Pick(skins, index, "SkinsUIDataSO.skins");

    /// <summary>The skin index to use for a stored one: itself when in the list, otherwise 0 (logged).</summary>
    public int CheckedIndex(int index) => CatalogueIndex.Checked(skins.Count, index, "SkinsUIDataSO.skins");
}
