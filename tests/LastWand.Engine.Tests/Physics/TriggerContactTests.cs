/*
 * Checks the contact callbacks that a physics step sends to behaviours on both colliders of an
 * overlapping pair, when at least one collider is a trigger. ContactLog records each call with its
 * frame number, and tests step the host, then take and compare the records. A new contact gives
 * enter and stay in the same frame, a lasting one gives stay, and an ended one gives exit. Since
 * the frame number is part of each expected string, an additional or missing Host.Step changes the
 * results.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using LastWand.Engine.Services;
using static LastWand.Engine.Tests.Physics.PhysicsScene;

namespace LastWand.Engine.Tests.Physics;

public class TriggerContactTests
{
    private sealed class ContactLog : Behaviour
    {
        /// <summary>
        /// Holds the calls in the order they arrived, which the tests compare as well as the
        /// content.
        /// </summary>
        public readonly List<string> calls = new();

        public override void OnTriggerEnter2D(Collider2D other) => calls.Add($"enter {other.Name}@{World.Clock.FrameCount}");
        public override void OnTriggerStay2D(Collider2D other) => calls.Add($"stay {other.Name}@{World.Clock.FrameCount}");
        public override void OnTriggerExit2D(Collider2D other) => calls.Add($"exit {other.Name}@{World.Clock.FrameCount}");

        /// <summary>
        /// Returns a copy and empties the log, so the next assertion sees only what came after this
        /// call. Returning the list itself would hand back an empty one after the clear.
        /// </summary>
        public List<string> Take()
        {
            var copy = new List<string>(calls);
            calls.Clear();
            return copy;
        }
    }

    /// <summary>
    /// Throws on enter, to show that one failing behaviour does not stop delivery to the others.
    /// </summary>
    private sealed class Faulty : Behaviour
    {
        public override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("broken pickup handler");
    }

    /// <summary>
    /// The two start 5 apart with radii of 0.3, so there is no contact until a test moves the hero.
    /// Only the hero has a body, which is enough for both sides to be told. The logs are added
    /// before any step so that no call is missed.
    /// </summary>
    private static (CircleCollider2D hero, ContactLog heroLog, CircleCollider2D pickup, ContactLog pickupLog) HeroAndPickup(TestWorld t)
    {
        var hero = Circle(0, 0, 0.3f, Layers.HERO, trigger: false, RigidbodyType2D.Kinematic, name: "hero");
        var pickup = Circle(5, 0, 0.3f, Layers.PICKUPS, trigger: true, name: "pickup");
        return (hero, hero.GameObject.AddComponent<ContactLog>(), pickup, pickup.GameObject.AddComponent<ContactLog>());
    }

    [Fact]
    public void EnterStayAndExitFollowTheOverlapOnBothSides()
    {
        using var t = new TestWorld();
        var (hero, heroLog, pickup, pickupLog) = HeroAndPickup(t);
        t.Host.Step();
        Assert.Empty(heroLog.Take());

        MoveTo(hero, 4.5f, 0);
        t.Host.Step();
        // The centres are 0.5 apart and the radii sum to 0.6. The first step was frame 1, so
        // contact starts in frame 2.
        Assert.Equal(new[] { "enter pickup@2", "stay pickup@2" }, heroLog.Take());
        Assert.Equal(new[] { "enter hero@2", "stay hero@2" }, pickupLog.Take());

        t.Host.Step();
        Assert.Equal(new[] { "stay pickup@3" }, heroLog.Take());
        Assert.Equal(new[] { "stay hero@3" }, pickupLog.Take());

        MoveTo(hero, 4.4f - 0.6f, 0); // exactly touching is not overlapping
        t.Host.Step();
        // The frame that ends a contact brings exit without another stay.
        Assert.Equal(new[] { "exit pickup@4" }, heroLog.Take());
        Assert.Equal(new[] { "exit hero@4" }, pickupLog.Take());
        t.Host.Step();
        Assert.Empty(heroLog.Take());
    }

    [Fact]
    public void ContactsNeedABodyAndRespectTheLayerMatrix()
    {
        using var t = new TestWorld();
        var area = Wall(0, 0, 4, 4, Layers.AREAS, name: "area");
        area.isTrigger = true;
        var areaLog = area.GameObject.AddComponent<ContactLog>();
        Wall(0, 0, 1, 1, name: "static wall");                       // static with static: never a contact
        var rival = Circle(1, 1, 0.3f, Layers.RIVALS, trigger: true, RigidbodyType2D.Kinematic, name: "rival");
        var twin = Circle(1.2f, 1, 0.3f, Layers.RIVALS, trigger: true, RigidbodyType2D.Kinematic, name: "twin");
        t.Host.Step();
        // All enters are delivered before the stays. The area has no body of its own, so the
        // rivals' bodies make these contacts possible, and the static wall inside it is never
        // reported.
        Assert.Equal(new[] { "enter rival@1", "enter twin@1", "stay rival@1", "stay twin@1" }, areaLog.Take());
        Assert.Equal(2 + 1, PhysicsWorld.Of(t.World).ContactCount); // rival-area, twin-area, rival-twin

        PhysicsWorld.Of(t.World).LayerCollisions.IgnoreLayerCollision(Layers.AREAS, Layers.RIVALS);
        t.Host.Step();
        // Ignoring a layer pair while its colliders overlap ends the existing contacts at the next
        // step, with a normal exit.
        Assert.Equal(new[] { "exit rival@2", "exit twin@2" }, areaLog.Take());
        // The rival-twin pair is on one layer and is unaffected.
        Assert.Equal(1, PhysicsWorld.Of(t.World).ContactCount);
        Assert.NotNull(twin);
        Assert.NotNull(rival);
    }

    [Fact]
    public void CollidersOfOneBodyNeverTouchEachOther()
    {
        using var t = new TestWorld();
        var hero = Circle(0, 0, 0.5f, Layers.HERO, body: RigidbodyType2D.Dynamic, name: "hero");
        var hitZone = new GameObject("hit zone", hero.Transform);
        var zone = hitZone.AddComponent<CircleCollider2D>();
        zone.isTrigger = true;
        // The body now has three overlapping colliders: two on the hero itself and one on its
        // child. They all resolve to the same Rigidbody2D, which is what rules out contacts
        // between them.
        hero.GameObject.AddComponent<CircleCollider2D>().offset = new Vector2(0.3f, 0); // a second solid part
        var log = hero.GameObject.AddComponent<ContactLog>();
        t.Host.Step();
        Assert.Empty(log.Take());
        Assert.Equal(0, PhysicsWorld.Of(t.World).ContactCount);
        Assert.Equal(0f, hero.Transform.Position.X); // nor does a body push itself
    }

    [Fact]
    public void SwitchingASideOffEndsTheContactOnce()
    {
        // Disabling or deactivating ends the contact in the same frame; destruction happens at the end of the
        // frame, so the exit comes one frame later. A side that is gone or inactive hears nothing itself.
        var ways = new (string name, Action<CircleCollider2D> leave, string[] hero, string[] pickup)[]
        {
            ("disabled collider", p => p.Enabled = false, ["exit pickup@2"], ["exit hero@2"]),
            ("deactivated object", p => p.GameObject.SetActive(false), ["exit pickup@2"], []),
            ("destroyed collider", p => EngineObject.Destroy(p), ["stay pickup@2", "exit pickup@3"], ["stay hero@2", "exit hero@3"]),
            ("destroyed object", p => EngineObject.Destroy(p.GameObject), ["stay pickup@2", "exit pickup@3"], ["stay hero@2"]),
        };
        // Each case gets its own world, so frame numbers start again at 1 and nothing carries over
        // from the previous way of leaving.
        foreach (var (name, leave, heroExpected, pickupExpected) in ways)
        {
            using var t = new TestWorld();
            var (hero, heroLog, pickup, pickupLog) = HeroAndPickup(t);
            MoveTo(hero, 5, 0);
            // Frame 1 makes the contact. Its enter and stay are dropped below, so the expected
            // lists begin at frame 2.
            t.Host.Step();
            heroLog.Take();
            pickupLog.Take();

            leave(pickup);
            // Three frames go beyond the latest expected exit in frame 3, so a repeated exit in
            // frame 4 would be noticed.
            t.Host.Step(3);
            var heroHeard = heroLog.Take();
            var pickupHeard = pickupLog.Take();
            Assert.True(heroExpected.SequenceEqual(heroHeard), $"{name}: hero heard {string.Join(", ", heroHeard)}");
            Assert.True(pickupExpected.SequenceEqual(pickupHeard), $"{name}: pickup heard {string.Join(", ", pickupHeard)}");
            Assert.Equal(0, PhysicsWorld.Of(t.World).ContactCount);
        }
    }

    [Fact]
    public void AContactComesBackAfterReactivation()
    {
        using var t = new TestWorld();
        var (hero, heroLog, pickup, _) = HeroAndPickup(t);
        MoveTo(hero, 5, 0);
        t.Host.Step();
        pickup.GameObject.SetActive(false);
        t.Host.Step();
        pickup.GameObject.SetActive(true);
        t.Host.Step();
        // Exit in frame 2 forgets the pair, so reactivation counts as a new contact with its own
        // enter, not a continued stay.
        Assert.Equal(new[] { "enter pickup@1", "stay pickup@1", "exit pickup@2", "enter pickup@3", "stay pickup@3" }, heroLog.Take());
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillHear()
    {
        using var t = new TestWorld();
        // With rethrowing off, the handler's exception goes to the log instead of escaping from
        // Host.Step and ending the test.
        t.World.RethrowExceptions = false;
        var (hero, heroLog, _, pickupLog) = HeroAndPickup(t);
        hero.GameObject.AddComponent<Faulty>();
        hero.GameObject.AddComponent<ContactLog>(); // after the faulty one
        MoveTo(hero, 5, 0);
        t.Host.Step();
        Assert.Equal(new[] { "enter pickup@1", "stay pickup@1" }, heroLog.Take());
        // Index 1 is the log added after the faulty behaviour, index 0 being heroLog. Its two
        // calls are enter and stay, so the exception cut off neither the later behaviour nor the
        // later call.
        Assert.Equal(2, hero.GameObject.GetComponentsInChildren<ContactLog>()[1].Take().Count);
        Assert.Equal(new[] { "enter hero@1", "stay hero@1" }, pickupLog.Take());
        Assert.True(((MemoryLog)t.World.Log).Contains("broken pickup handler"));
    }
}
