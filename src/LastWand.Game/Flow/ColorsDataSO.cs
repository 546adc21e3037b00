using LastWand.Engine.Mathematics;

namespace LastWand.Game.Flow;

/// <summary>The menu's body-colour palette, indexed by "SkinColorIndex"; index 14 stands for the custom colour and is not an entry.</summary>
public sealed class ColorsDataSO
{
    public IReadOnlyList<Color32> colors = Array.Empty<Color32>();

    /// <summary>Palette colour <paramref name="index"/>, or entry 0 (logged) when the index is not in the palette.</summary>
    public Color32 ColorAt(int index) => CatalogueIndex.Pick(colors, index, "ColorsDataSO.colors");
}
