/*
 * Loads a scene holding an AnalyticsManager twice in one world and checks that the first manager
 * and its single service start survive.
 */
using LastWand.Engine.Core;
using LastWand.Game.Flow;

namespace LastWand.Game.Tests.Flow;

public class AnalyticsManagerTests
{
    [Fact]
    public void ASecondManagerDestroysItselfAndTheServiceStartsOncePerRun()
    {
        var scenes = new SceneRegistry()
            .Add("First", w => new GameObject("analytics").AddComponent<AnalyticsManager>())
            .Add("Other", w => new GameObject("nothing"));
        using var t = new GameTestWorld(scenes);
        t.World.LoadScene("First");
        var first = AnalyticsManager.Instance;
        t.Host.Step(2);
        t.World.LoadScene("Other");
        // This second load of "First" adds another manager, and the steps after it give the
        // duplicate time to go.
        t.World.LoadScene("First");
        t.Host.Step(3);
        Assert.Same(first, AnalyticsManager.Instance);
        Assert.Single(t.World.FindAll<AnalyticsManager>());
        Assert.Equal(1, t.Statistics.Initializations);
    }
}
