using LastWand.Engine.Mathematics;

namespace LastWand.Game.Match;

/// <summary>
/// One size of the arena mode: how many players the match counts, how many exist at once, how many bodies may lie
/// on the floor, and how much of the remainder each rival death takes away (drawn from [min, max), max excluded).
/// </summary>
public readonly record struct MatchSize(string name, int maxPlayersCount, int playersMustBeSpawned, int deadBodiesLimit, int batchMin, int batchMax)
{
    /// <summary>The sizes by the saved sub-index.</summary>
    public static readonly MatchSize[] ALL =
    {
        new("100_Players", 100, 100, 100, 0, 0),
        new("1K_Players", 1000, 150, 150, 1, 4),
        new("1M_Players", 1000000, 300, 150, 450, 475),
    };

    /// <summary>The size of sub-index <paramref name="index"/>; false for an index outside the table.</summary>
    public static bool TryGet(int index, out MatchSize size)
    {
        if ((uint)index < ALL.Length)
        {
            size = ALL[index];
            return true;
        }
        size = default;
        return false;
    }

    /// <summary>The part of the remainder one rival death removes; 0 for the size without a remainder.</summary>
    public int DrawBatch(GameRandom random) => batchMax > batchMin ? random.Range(batchMin, batchMax) : 0;
}
