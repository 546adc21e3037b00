using LastWand.Engine.Services;

namespace LastWand.Game.Simulation;

/// <summary>A statistics service that sends nothing: simulated matches are not the player's progress.</summary>
public sealed class QuietStatistics : IStatisticsService
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Progression(ProgressionStatus status, string name1, string name2, string name3)
    {
    }
}
