using LastWand.Engine.Core;

namespace LastWand.Game.Flow;

/// <summary>Starts the usage-statistics service once per run; lives across scene changes.</summary>
public sealed class AnalyticsManager : Behaviour
{
    public static AnalyticsManager? Instance => World.CurrentOrNull?.GetSingleton<AnalyticsManager>();

    public override void Awake() => World.KeepFirstAcrossScenes(this);

    public override void Start()
    {
        if (Instance != this) return;
        // The tracking-authorisation question belongs to one phone platform; on the desktop the service starts at once.
        var statistics = Platform.Statistics;
        if (!statistics.IsInitialized) statistics.Initialize();
    }
}
