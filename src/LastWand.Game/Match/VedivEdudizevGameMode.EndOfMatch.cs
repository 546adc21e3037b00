using LastWand.Engine.Core;

namespace LastWand.Game.Match;

/// <summary>The end of a match: deciding it, the cover and the end screen behind it.</summary>
public sealed partial class VedivEdudizevGameMode
{
    /// <summary>After <paramref name="player"/> left <see cref="players"/>: the hero's death loses, the hero alone wins.</summary>
    public void CheckEndGameStatus(GameObject player)
    {
    }

    /// <summary>Covers the screen (1 s start delay, no scene change) and builds the end screen at the cut point.</summary>
    public void EndGameUITransition()
    {
    }

    /// <summary>At the cut point: hides the HUD, builds the end screen, stages the hero, reports and sounds the result.</summary>
    public void ActivateEndScreen()
    {
    }
}
