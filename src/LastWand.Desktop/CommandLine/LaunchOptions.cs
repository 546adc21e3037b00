namespace LastWand.Desktop.CommandLine;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions
{
    public required string Scene { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file the last drawn frame is saved to (windowed runs).</summary>
    public string? Screenshot { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>True when --window gave the size; otherwise the window opens at its remembered size.</summary>
    public bool WindowSizeGiven { get; init; }

    /// <summary>The bot plays the hero through the HUD's controls.</summary>
    public bool Bot { get; init; }

    /// <summary>JSON-lines file the match events are written to; null writes none.</summary>
    public string? MatchLog { get; init; }
}
