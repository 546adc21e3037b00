using LastWand.Engine.Core;

namespace LastWand.Game.Content.Catalogues;

/// <summary>
/// Index checks of the catalogues. The indices come from the settings file, which a player can edit, so an index
/// outside a list picks entry 0 and leaves one line in the log instead of stopping the game.
/// </summary>
internal static class CatalogueIndex
{
    public static T Pick<T>(IReadOnlyList<T> list, int index, string what) => list[Checked(list.Count, index, what)];

    /// <summary><paramref name="index"/> when it is in a list of <paramref name="count"/> entries, otherwise 0 with one log line.</summary>
    public static int Checked(int count, int index, string what)
    {
        if ((uint)index < (uint)count) return index;
        if (count == 0) throw new InvalidOperationException($"The catalogue {what} is empty.");
        World.CurrentOrNull?.Log.Warning($"{what}: index {index} is outside 0 to {count - 1}; entry 0 is used instead");
        return 0;
    }
}
