namespace LastWand.Game.Simulation;

/// <summary>How a simulated match ended.</summary>
public enum MatchOutcome
{
    Won,
    LostToRivals,
    LostToFloor,

    /// <summary>Still undecided at the game-time limit.</summary>
    CutOff,

    /// <summary>The match stopped on an error that escaped the game.</summary>
    Failed,
}

public static class MatchOutcomeNames
{
    public static string Name(this MatchOutcome outcome) => outcome switch
    {
        MatchOutcome.Won => "won",
        MatchOutcome.LostToRivals => "lost to rivals",
        MatchOutcome.LostToFloor => "lost to the floor",
        MatchOutcome.CutOff => "cut off",
        _ => "failed",
    };

    /// <summary>The short form written to the JSON file.</summary>
    public static string Key(this MatchOutcome outcome) => outcome switch
    {
        MatchOutcome.Won => "won",
        MatchOutcome.LostToRivals => "lost-rivals",
        MatchOutcome.LostToFloor => "lost-floor",
        MatchOutcome.CutOff => "cut-off",
        _ => "failed",
    };
}
