/*
 * Checks which parts of a world stop during a pause, and that loading a scene ends one. A Counter
 * records its Update calls, the time they add up to and the ticks of a half-second routine; one
 * sits on an ordinary object and one below an object that runs while paused. The host is stepped
 * by hand, so the expected counts follow from the seconds stepped.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Routines;

namespace LastWand.Engine.Tests.Timing;

public class PauseTests
{
    private sealed class Counter : Behaviour
    {
        public int updates;
        public int ticks;
        public float seconds;

        public override void Start() => StartRoutine(Tick());

        public override void Update()
        {
            updates++;
            seconds += World.Clock.DeltaTime;
        }

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.Seconds(0.5f);
                ticks++;
            }
        }
    }

    [Fact]
    public void APausedWorldStandsStillButWhatRunsWhilePausedGoesOnInRealTime()
    {
        using var t = new TestWorld();
        var frozen = new GameObject("Match").AddComponent<Counter>();
        var menu = new GameObject("Menu") { runsWhilePaused = true };
        // The flag is set on the parent alone, so this also shows that children inherit it.
        var live = new GameObject("Button", menu.Transform).AddComponent<Counter>();
        t.Host.StepSeconds(1f);
        var (updates, ticks, gameTime) = (frozen.updates, frozen.ticks, t.World.Clock.GameTime);
        var doomed = new GameObject("Body");
        EngineObject.Destroy(doomed, 0.2f);

        t.World.Clock.SetPaused(true);
        Assert.False(t.World.Clock.IsPaused); // from the next frame on
        t.Host.StepSeconds(2f);

        Assert.Equal(updates, frozen.updates);
        Assert.Equal(ticks, frozen.ticks);
        Assert.Equal(gameTime, t.World.Clock.GameTime);
        // The 0.2 s delay counts game time: 2 s of pause do not use it up, and the second after
        // resuming does.
        Assert.True(doomed.Exists());
        Assert.InRange(live.ticks, 5, 7); // 3 s of its own half-second routine, 2 of them paused
        Assert.InRange(live.seconds, 2.9f, 3.1f);

        t.World.Clock.SetPaused(false);
        t.Host.StepSeconds(1f);
        Assert.True(frozen.updates > updates);
        Assert.Equal(ticks + 2, frozen.ticks); // picks up where it stood, not 2 s later
        Assert.False(doomed.Exists());
    }

    [Fact]
    public void ASceneLoadEndsAPause()
    {
        using var t = new TestWorld();
        t.World.Scenes.Add("Next", _ => { });
        t.World.Clock.SetPaused(true);
        t.Host.Step();
        Assert.True(t.World.Clock.IsPaused);
        t.World.LoadSceneNow("Next");
        Assert.False(t.World.Clock.IsPaused);
        // SetPaused takes effect a frame later, so one more step shows that no pause is left
        // waiting after the load.
        t.Host.Step();
        Assert.False(t.World.Clock.IsPaused);
    }
}
