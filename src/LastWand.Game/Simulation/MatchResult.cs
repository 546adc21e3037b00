namespace LastWand.Game.Simulation;

/// <summary>One simulated match: how it ended, how long it took in game time, and what it counted.</summary>
public sealed record MatchResult
{
    public required int Index { get; init; }

    public required int Seed { get; init; }

    public required MatchOutcome Outcome { get; init; }

    /// <summary>Game seconds from the start of the scene to the decision (or to the cut-off).</summary>
    public required float Length { get; init; }

    public required int Frames { get; init; }

    public required IReadOnlyDictionary<string, int> Kills { get; init; }

    public required IReadOnlyDictionary<string, int> Pickups { get; init; }

    /// <summary>Errors the game logged with an exception.</summary>
    public int Exceptions { get; init; }

    public string? FirstException { get; init; }

    /// <summary>What did not hold together in the match when it was left (see <see cref="MatchConsistency"/>).</summary>
    public IReadOnlyList<string> Inconsistencies { get; init; } = Array.Empty<string>();

    /// <summary>Wall-clock seconds the match took to simulate.</summary>
    public double Seconds { get; init; }

    public bool Lost => Outcome is MatchOutcome.LostToRivals or MatchOutcome.LostToFloor;
}
