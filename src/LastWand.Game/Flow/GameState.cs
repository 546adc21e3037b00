namespace LastWand.Game.Flow;

/// <summary>The state of a match, held by <see cref="GameController.gameState"/>.</summary>
public enum GameState
{
    /// <summary>The match scene is built and the players placed; nothing moves yet.</summary>
    Waiting = 0,
    /// <summary>Countdown: the match becomes active a few seconds later.</summary>
    PreActive = 1,
    /// <summary>The match runs: movement, kills, floor hazard, spawning, pickups.</summary>
    Active = 2,
    /// <summary>The match is decided; the end screen is shown. Final for the scene.</summary>
    End = 3,
}
