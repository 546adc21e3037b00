using LastWand.Engine.Core;
using LastWand.Engine.Flow;
using LastWand.Engine.Services;

namespace LastWand.Game.Flow;

/// <summary>The platform services of the world being stepped, for game code.</summary>
public static class Platform
{
    public static ISettingsStore Settings => World.Current.GetService<ISettingsStore>();

    public static IStatisticsService Statistics => World.Current.GetService<IStatisticsService>();

    public static ILog Log => World.Current.Log;

    public static SceneTransition Transition => SceneTransition.Instance;
}
