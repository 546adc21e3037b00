/*
 * Checks SceneTransition, which waits out a delay, closes a cover from 0 to 1, does its work at
 * that cut point and clears the cover again. Scene loads and cut-point listeners both belong to
 * the moment of full cover. The tests make requests on the shared Instance, step the host in
 * simulated time and bound each wait by a number of frames. Several of them make a second request
 * midway to pin down which one counts.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Flow;

namespace LastWand.Engine.Tests.Flow;

public class SceneTransitionTests
{
    [Fact]
    public void LoadsTheSceneOnlyOnceTheScreenIsCoveredThenClears()
    {
        using var t = new TestWorld();
        t.World.Scenes.Add("A", w => new GameObject("a")).Add("B", w => new GameObject("b"));
        t.World.LoadScene("A");
        var transition = SceneTransition.Instance;
        // Starts outside the range of Coverage, so a load event that did not come cannot pass for
        // a reading. The value is taken inside the event because the cover begins to clear
        // afterwards.
        var coverageAtLoad = -1f;
        var loads = 0;
        t.World.SceneLoaded += _ =>
        {
            coverageAtLoad = transition.Coverage;
            loads++;
        };
        transition.TransitionToScene("B", TransitionSettings.DefaultFade, 0.25f);
        transition.TransitionToScene("B", TransitionSettings.DefaultFade, 0f); // a double click: ignored
        // The first request's delay has just passed, so the cover is still open. Had the second
        // request, with no delay, taken over, it would be closing by now.
        t.Host.StepSeconds(0.25f);
        Assert.Equal("A", t.World.ActiveSceneName);
        Assert.Equal(0f, transition.Coverage);
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == "B", 60));
        Assert.Equal(1f, coverageAtLoad);
        Assert.True(t.Host.StepUntil(() => !transition.IsRunning, 60));
        Assert.Equal(0f, transition.Coverage);
        Assert.Equal("B", t.World.ActiveSceneName);
        // A second load of B would leave the same active scene, so only the count reveals it.
        Assert.Equal(1, loads);
    }

    [Fact]
    public void ADifferentSceneAskedForWhileTheCoverClosesIsTheOneLoaded()
    {
        using var t = new TestWorld();
        t.World.Scenes.Add("A", w => new GameObject("a")).Add("B", w => new GameObject("b")).Add("C", w => new GameObject("c"));
        t.World.LoadScene("A");
        var transition = SceneTransition.Instance;
        var loaded = new List<string>();
        t.World.SceneLoaded += name => loaded.Add(name);
        transition.TransitionToScene("B", TransitionSettings.DefaultFade, 0.5f);
        // The 0.5 s delay and a further 0.1 s: the cover is partly closed and B is not loaded yet,
        // which is when the target can still change.
        t.Host.StepSeconds(0.6f);
        Assert.InRange(transition.Coverage, 0.001f, 0.999f);
        transition.TransitionToScene("C", TransitionSettings.DefaultFade, 0f);
        transition.Transition(TransitionSettings.DefaultIris, 0f); // a cover alone does not cancel the load
        Assert.True(t.Host.StepUntil(() => !transition.IsRunning, 200));
        // The list holds C alone, so B was replaced and not merely loaded first.
        Assert.Equal(new[] { "C" }, loaded);
    }

    [Fact]
    public void CutPointListenersAreCalledOncePerTransitionUntilUnregistered()
    {
        using var t = new TestWorld();
        var transition = SceneTransition.Instance;
        var calls = 0;
        var coverAtCall = 0f;
        void OnCut()
        {
            calls++;
            coverAtCall = transition.Coverage;
        }
        // Adds 100 where OnCut adds 1, so one total tells both counts: 101 after the first
        // transition, and 102 after the second if this listener is gone. It removes itself while
        // being called, which the transition must cope with.
        void Once()
        {
            calls += 100;
            transition.RemoveCutPointListener(Once);
        }
        transition.AddCutPointListener(OnCut);
        transition.AddCutPointListener(Once);
        transition.Transition(TransitionSettings.DefaultIris, 1.0f);
        Assert.True(t.Host.StepUntil(() => !transition.IsRunning, 200));
        Assert.Equal(101, calls);
        Assert.Equal(1f, coverAtCall);
        transition.Transition(TransitionSettings.DefaultFade, 0f);
        Assert.True(t.Host.StepUntil(() => !transition.IsRunning, 200));
        Assert.Equal(102, calls);
    }

    [Fact]
    public void ARequestWhileTheCoverClearsClosesItAgainFromWhereItIs()
    {
        using var t = new TestWorld();
        t.World.Scenes.Add("A", w => new GameObject("a")).Add("B", w => new GameObject("b"));
        var transition = SceneTransition.Instance;
        transition.TransitionToScene("B", TransitionSettings.DefaultFade, 0f);
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == "B", 60));
        // The scene has just been loaded at full cover, so 0.3 s later the cover is on its way to
        // clearing.
        t.Host.StepSeconds(0.3f);
        var partly = transition.Coverage;
        Assert.InRange(partly, 0.01f, 0.99f);
        transition.TransitionToScene("A", TransitionSettings.DefaultFade, 0f);
        t.Host.Step();
        // One frame later the cover may not have dropped. A value below this would mean it went on
        // clearing or started again from zero.
        Assert.True(transition.Coverage >= partly);
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == "A", 60));
    }
}
