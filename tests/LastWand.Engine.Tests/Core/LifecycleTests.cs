/*
 * Checks when the engine calls a Behaviour's methods and when objects stop existing, along with
 * scene loads, singletons and lookups. Each test makes its own TestWorld and moves it on with
 * Host.Step, so what happens between steps can be told apart from what waits for a frame. Recorder
 * writes its calls to a shared log to show their order; Counter just counts them.
 */
using LastWand.Engine.Core;

namespace LastWand.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by the recorders, so calls from different objects land in one list and their
        /// relative order can be checked. It outlives a world, hence the Clear before each phase.
        /// </summary>
        public static readonly List<string> Log = new();
        public string label = "";
        public Func<GameObject>? spawnOnUpdate;

        public override void Awake() => Log.Add($"{label}:awake");
        public override void OnEnable() => Log.Add($"{label}:enable");
        public override void Start() => Log.Add($"{label}:start@{World.Clock.FrameCount}");

        public override void Update()
        {
            Log.Add($"{label}:update@{World.Clock.FrameCount}");
            if (spawnOnUpdate != null)
            {
                // Spawns in the middle of the update pass. Clearing the field afterwards limits
                // this to one child.
                Instantiate(spawnOnUpdate);
                spawnOnUpdate = null;
            }
        }

        public override void LateUpdate() => Log.Add($"{label}:late@{World.Clock.FrameCount}");
        public override void OnDisable() => Log.Add($"{label}:disable");
        public override void OnDestroy() => Log.Add($"{label}:destroy");
    }

    [Fact]
    public void CallsRunInDocumentedOrderAndObjectsMadeDuringAFrameStartNextFrame()
    {
        // Recorder.Log is static: keep this the only test writing to it.
        lock (Recorder.Log)
        {
            Recorder.Log.Clear();
            using var t = new TestWorld();
            GameObject Child() { var g = new GameObject("child"); g.AddComponent<Recorder>().label = "b"; return g; }
            // Instantiate holds back Awake until the function has returned. That is why the label
            // set inside it already shows in "a:awake"; had Awake run within AddComponent, the
            // label would still be empty.
            var a = GameObject.Instantiate(() =>
            {
                var g = new GameObject("a");
                var r = g.AddComponent<Recorder>();
                r.label = "a"; // set before Awake: a template's authored value
                r.spawnOnUpdate = Child;
                return g;
            });
            // Awake and OnEnable have run before the first frame; Start waits for it.
            Assert.Equal(new[] { "a:awake", "a:enable" }, Recorder.Log);

            t.Host.Step();
            // The child made during a's update wakes and is enabled at once, but its Start, Update
            // and LateUpdate are missing from frame 1, even though a's LateUpdate still follows.
            Assert.Equal(new[] { "a:awake", "a:enable", "a:start@1", "a:update@1", "b:awake", "b:enable", "a:late@1" }, Recorder.Log);

            Recorder.Log.Clear();
            t.Host.Step();
            // Work goes in passes over the objects: b's Start comes before a's Update, and both
            // updates come before the first LateUpdate.
            Assert.Equal(new[] { "b:start@2", "a:update@2", "b:update@2", "a:late@2", "b:late@2" }, Recorder.Log);

            Recorder.Log.Clear();
            a.SetActive(false);
            t.Host.Step();
            a.SetActive(true);
            // OnDisable and OnEnable run inside SetActive, outside the step. Frame 3 skips a, and
            // enabling it again repeats neither Awake nor Start.
            Assert.Equal(new[] { "a:disable", "b:update@3", "b:late@3", "a:enable" }, Recorder.Log);

            Recorder.Log.Clear();
            EngineObject.Destroy(a);
            // Destroy only marks the object. It still exists here, takes part in the whole of
            // frame 4, and is disabled and then destroyed at the end of that frame.
            Assert.True(a.Exists());
            t.Host.Step();
            Assert.False(a.Exists());
            Assert.Equal(new[] { "a:update@4", "b:update@4", "a:late@4", "b:late@4", "a:disable", "a:destroy" }, Recorder.Log);
        }
    }

    [Fact]
    public void InactiveParentMakesChildInactiveAndDefersItsCreation()
    {
        using var t = new TestWorld();
        var parent = new GameObject("p");
        // The parent is switched off before the child is made, so adding the component must not
        // wake it.
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        var counter = child.AddComponent<Counter>();
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag stays true; it is inactive through its parent alone, and so comes
        // alive with the parent.
        Assert.True(child.ActiveSelf);
        Assert.Equal(0, counter.awakes);
        t.Host.Step();
        Assert.Equal(0, counter.updates);
        parent.SetActive(true);
        // The held-back Awake runs inside the parent's SetActive, with no frame in between.
        Assert.Equal(1, counter.awakes);
        t.Host.Step(2);
        Assert.Equal(1, counter.starts);
        Assert.Equal(2, counter.updates);
    }

    [Fact]
    public void DelayedDestroyHappensAtEndOfFrameInWhichDelayRunsOut()
    {
        using var t = new TestWorld();
        var go = new GameObject("doomed");
        EngineObject.Destroy(go, 0.05f); // three frames of 1/60 s
        t.Host.Step(2);
        // Two frames make 0.033 s of the 0.05 s delay, so the object is still there.
        Assert.True(go.Exists());
        t.Host.Step();
        Assert.False(go.Exists());
        Assert.DoesNotContain(go, t.World.Objects);
    }

    [Fact]
    public void SceneLoadKeepsSurvivorsAndDestroysTheRest()
    {
        using var t = new TestWorld();
        t.World.Scenes.Add("One", w => new GameObject("one-thing")).Add("Two", w => new GameObject("two-thing"));
        t.World.LoadScene("One");
        // Made after One was loaded, so without DontDestroyOnLoad it would go when Two replaces
        // that scene.
        var keeper = new GameObject("keeper");
        keeper.DontDestroyOnLoad();
        var oneThing = GameObject.Find("one-thing");
        t.World.LoadScene("Two");
        Assert.False(oneThing.Exists());
        Assert.True(keeper.Exists());
        Assert.NotNull(GameObject.Find("two-thing"));
        Assert.Equal("Two", t.World.ActiveSceneName);
    }

    [Fact]
    public void SingletonOfUnloadedSceneCountsAsEmpty()
    {
        using var t = new TestWorld();
        t.World.Scenes.Add("S", w => new GameObject("holder").AddComponent<Counter>());
        t.World.LoadScene("S");
        var first = t.World.FindFirst<Counter>()!;
        Assert.True(t.World.TrySetSingleton(first));
        // Loading the same scene again destroys the first holder and builds a second one.
        t.World.LoadScene("S");
        var second = t.World.FindFirst<Counter>()!;
        // The first counter was registered but is now destroyed, so the slot reads as empty and
        // the second may take it.
        Assert.Null(t.World.GetSingleton<Counter>());
        Assert.True(t.World.TrySetSingleton(second));
        Assert.Same(second, t.World.GetSingleton<Counter>());
    }

    [Fact]
    public void FindsByTagAndNameAmongActiveObjectsOnly()
    {
        using var t = new TestWorld();
        var hero = new GameObject("Hero") { tag = "Hero" };
        var hidden = new GameObject("Hidden") { tag = "Hero" };
        // Carries the same tag as the hero but is inactive, so neither the tag search nor the name
        // search may return it.
        hidden.SetActive(false);
        Assert.Same(hero, GameObject.FindWithTag("Hero"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Hero"));
        Assert.Null(GameObject.Find("Hidden"));
        // An object without children finds nothing and gives null, so the expression falls through
        // to the hero's transform.
        Assert.Same(hero.Transform, new GameObject("root").Transform.Find("nothing") ?? hero.Transform);
    }

    internal sealed class Counter : Behaviour
    {
        public int awakes, starts, updates;
        public override void Awake() => awakes++;
        public override void Start() => starts++;
        public override void Update() => updates++;
    }
}
