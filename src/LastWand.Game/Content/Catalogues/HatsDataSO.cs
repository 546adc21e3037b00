using LastWand.Engine.Rendering;

namespace LastWand.Game.Content.Catalogues;

/// <summary>Hat sprites, indexed by "HatIndex"; entry 0 is never worn, since index 0 means no hat.</summary>
public sealed class HatsDataSO
{
    public IReadOnlyList<Sprite> hats = Array.Empty<Sprite>();

    /// <summary>Hat <paramref name="index"/>, or entry 0 (logged) when the index is not in the list, which shows as no hat.</summary>
    public Sprite HatAt(int index) => CatalogueIndex.Pick(hats, index, "HatsDataSO.hats");

    /// <summary>The hat index to use for a stored one: itself when in the list, otherwise 0 (no hat, logged).</summary>
    public int CheckedIndex(int index) => CatalogueIndex.Checked(hats.Count, index, "HatsDataSO.hats");
}
