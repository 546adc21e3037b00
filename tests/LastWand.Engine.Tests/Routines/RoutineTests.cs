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
}
