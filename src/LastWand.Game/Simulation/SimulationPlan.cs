using System.Globalization;
using LastWand.Game.Match;

namespace LastWand.Game.Simulation;

/// <summary>
/// What a run of simulated matches plays: the size and the extra abilities of every match, how many, the seed of
/// the first (match k takes seed S + k), how many play at once, and the game time after which one is cut off.
/// </summary>
public sealed record SimulationPlan
{
    /// <summary>Game seconds after which an undecided match is cut off: 54,000 frames at 60 per second.</summary>
    public const float DEFAULT_TIME_LIMIT = 900f;

    public int Size { get; init; }

    public int Matches { get; init; } = 20;

    public int Seed { get; init; } = 1;

    public bool Vip { get; init; }

    public int Jobs { get; init; } = Environment.ProcessorCount;

    public float TimeLimit { get; init; } = DEFAULT_TIME_LIMIT;

    /// <summary>The seed of match <paramref name="index"/> (from 0).</summary>
    public int SeedOf(int index) => unchecked(Seed + index);

    /// <summary>The name the match size table gives size <paramref name="size"/>, such as "1K_Players".</summary>
    public static string SizeName(int size) =>
        MatchSize.TryGet(size, out var known) ? known.name : "size " + size.ToString(CultureInfo.InvariantCulture);
}
