/*
 * Counts Initialize calls and keeps progression events in call order, so a test can read back what
 * was reported; a single Initialize already makes IsInitialized true.
 */
using LastWand.Engine.Services;

namespace LastWand.Game.Tests.Fakes;

internal sealed class RecordingStatistics : IStatisticsService
{
    public int Initializations { get; private set; }

    public List<(ProgressionStatus Status, string A, string B, string C)> Events { get; } = new();

    public bool IsInitialized => Initializations > 0;

    public void Initialize() => Initializations++;

    public void Progression(ProgressionStatus status, string name1, string name2, string name3) => Events.Add((status, name1, name2, name3));
}
