using LastWand.Engine.Core;
using LastWand.Engine.Routines;

namespace LastWand.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> log = new();

        public IEnumerator<Wait> Seconds(float s)
        {
            log.Add($"begin@{World.Clock.FrameCount}");
            yield return Wait.Seconds(s);
            log.Add($"after@{World.Clock.FrameCount}");
        }

        public IEnumerator<Wait> Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                log.Add($"f{i}@{World.Clock.FrameCount}");
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void StartingRunsAtOnceToFirstWaitAndSecondsCountGameTime()
    {
        using var t = new TestWorld();
        var h = new GameObject("h").AddComponent<Host>();
        h.StartRoutine(h.Seconds(0.1f));
        Assert.Equal(new[] { "begin@0" }, h.log);
        t.Host.Step(5);
        Assert.Single(h.log);
        t.Host.Step(); // 6 frames of 1/60 s = 0.1 s
        Assert.Equal("after@6", h.log[^1]);
    }

    [Fact]
    public void FrameWaitResumesOncePerFrameEvenWhenStartedInUpdate()
    {
        using var t = new TestWorld();
        var h = new GameObject("h").AddComponent<Host>();
        t.Host.Step();
        var r = h.StartRoutine(h.Frames(3));
        t.Host.Step(3);
        Assert.Equal(new[] { "f0@1", "f1@2", "f2@3" }, h.log);
        t.Host.Step();
        Assert.False(r.IsRunning);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void RoutineEndsWithItsHandleOrItsOwner(string how)
    {
        using var t = new TestWorld();
        var h = new GameObject("h").AddComponent<Host>();
        var r = h.StartRoutine(h.Frames(100));
        t.Host.Step(2);
        switch (how)
        {
            case "stop": r.Stop(); break;
            case "disable": h.Enabled = false; break;
            case "deactivate": h.GameObject.SetActive(false); break;
            case "destroy": EngineObject.Destroy(h.GameObject); break;
        }
        var count = h.log.Count;
        t.Host.Step(5);
        if (how == "destroy") count++; // the frame in which it was destroyed still resumed it
        Assert.False(r.IsRunning);
        Assert.Equal(count, h.log.Count);
    }

    [Fact]
    public void UntilAndNestedWaitsResumeWhenTheirConditionHolds()
    {
        using var t = new TestWorld();
        var h = new GameObject("h").AddComponent<Host>();
        var flag = false;
        IEnumerator<Wait> Outer()
        {
            yield return Wait.Until(() => flag);
            var inner = h.StartRoutine(h.Frames(2));
            yield return Wait.For(inner);
            h.log.Add($"outer-done@{h.World.Clock.FrameCount}");
        }
        h.StartRoutine(Outer());
        t.Host.Step(3);
        Assert.Empty(h.log);
        flag = true;
        t.Host.Step(4);
        Assert.Equal(new[] { "f0@4", "f1@5", "outer-done@6" }, h.log);
    }

    [Fact]
    public void ARestartedHandleRunsTheNewBodyFreshAndInTheOrderOfItsRestart()
    {
        using var t = new TestWorld();
        var h = new GameObject("h").AddComponent<Host>();
        var first = h.StartRoutine(h.Seconds(0.05f));
        t.Host.Step(4);
        Assert.False(first.IsRunning);
        h.log.Clear();

        // Started after another routine, the restarted one resumes after it, and its wait counts from now.
        h.StartRoutine(h.Frames(3));
        var again = h.RestartRoutine(first, h.Seconds(0.05f));
        Assert.Same(first, again);
        Assert.True(again.IsRunning);
        t.Host.Step(3);
        Assert.Equal(new[] { "f0@4", "begin@4", "f1@5", "f2@6", "after@7" }, h.log);
    }

    [Fact]
    public void AHandleStillRunningOrOfAnotherOwnerIsNotTakenOver()
    {
        using var t = new TestWorld();
        var h = new GameObject("h").AddComponent<Host>();
        var other = new GameObject("other").AddComponent<Host>();
        var running = h.StartRoutine(h.Frames(5));
        var fresh = h.RestartRoutine(running, h.Frames(1));
        Assert.NotSame(running, fresh);
        Assert.True(running.IsRunning);

        // Stopped but not yet cleared from the scheduler's list: a new handle, so nothing runs twice or out of turn.
        running.Stop();
        Assert.NotSame(running, h.RestartRoutine(running, h.Frames(1)));
        t.Host.Step();
        var ended = h.StartRoutine(h.Frames(0));
        t.Host.Step();
        Assert.NotSame(ended, other.RestartRoutine(ended, other.Frames(1)));
        Assert.Same(ended, h.RestartRoutine(ended, h.Frames(1)));
    }
}
