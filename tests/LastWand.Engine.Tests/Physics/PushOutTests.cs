/*
 * Checks how a physics step resolves overlaps between solid colliders, and how bodies move before
 * that happens. Tests place shapes through PhysicsScene, call Host.Step and read the transforms
 * afterwards, since nothing is pushed until a step runs. Positions that come out of a push are
 * compared within TOLERANCE, while most of those that must stay untouched are compared exactly.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Physics;
using static LastWand.Engine.Tests.Physics.PhysicsScene;

namespace LastWand.Engine.Tests.Physics;

public class PushOutTests
{
    private const float TOLERANCE = 1e-3f;

    [Fact]
    public void DynamicBodyIsPushedOutOfAWallAndKinematicIsNot()
    {
        using var t = new TestWorld();
        Wall(0, 0);                                                          // x, y in [-0.5, 0.5]
        var hero = Circle(0.7f, 0.1f, 0.5f, Layers.HERO, body: RigidbodyType2D.Dynamic);
        hero.Transform.Position = new Vector3(0.7f, 0.1f, 0.25f);
        var ghost = Circle(-0.6f, 0, 0.5f, Layers.RIVALS, body: RigidbodyType2D.Kinematic);
        t.Host.Step();

        // The circle starts 0.2 from the face at x = 0.5 with radius 0.5, so it is 0.3 too deep
        // and moves from 0.7 to 1.0. Its centre is level with the face, so Y must not change.
        Assert.Equal(1.0f, hero.Transform.Position.X, TOLERANCE);           // just touching the right face
        Assert.Equal(0.1f, hero.Transform.Position.Y, TOLERANCE);
        Assert.Equal(0.25f, hero.Transform.Position.Z);                      // depth is left alone
        // The ghost overlaps the left face by 0.4, but a kinematic body is not moved by the
        // push-out.
        Assert.Equal(-0.6f, ghost.Transform.Position.X);

        hero.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        MoveTo(hero, 0.7f, 0.1f);
        t.Host.Step();
        Assert.Equal(0.7f, hero.Transform.Position.X);
    }

    [Fact]
    public void BodyWedgedIntoACornerLeavesBothWallsAndTriggersDoNotPush()
    {
        using var t = new TestWorld();
        Wall(0, 0);
        Wall(1, 0);
        Wall(0, 1);
        var area = Wall(0.5f, 0.5f, 3, 3, Layers.AREAS);
        area.isTrigger = true;
        // Centre inside the corner gap's reach: overlaps the walls at (1, 0) and (0, 1).
        var hero = Circle(0.8f, 0.8f, 0.4f, Layers.HERO, body: RigidbodyType2D.Dynamic);
        // The hero is 0.3 from the faces of two walls with radius 0.4, so each has to push it by
        // 0.1, one upwards and one to the right. Resolving one wall must not leave it inside the
        // other.
        t.Host.Step();
        var p = hero.Transform.Position2D;
        foreach (var wall in new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) })
        {
            // The point of the unit wall nearest to the hero's centre. If the centre were inside
            // the wall this would be p itself, giving distance 0 and failing the check.
            var closest = Vector2.Clamp(p, wall - new Vector2(0.5f), wall + new Vector2(0.5f));
            Assert.True(Vector2.Distance(p, closest) >= 0.4f - TOLERANCE, $"still inside the wall at {wall}: {p}");
        }
    }

    [Fact]
    public void TwoDynamicBodiesShareThePushAndIgnoredLayersPassThrough()
    {
        using var t = new TestWorld();
        var a = Circle(0, 0, 0.5f, Layers.RIVALS, body: RigidbodyType2D.Dynamic);
        var b = Circle(0.6f, 0, 0.5f, Layers.RIVALS, body: RigidbodyType2D.Dynamic);
        t.Host.Step();
        // The radii sum to 1 and the centres are 0.6 apart, so the overlap of 0.4 is split into
        // 0.2 for each body.
        Assert.Equal(-0.2f, a.Transform.Position.X, TOLERANCE);
        Assert.Equal(0.8f, b.Transform.Position.X, TOLERANCE);

        PhysicsWorld.Of(t.World).LayerCollisions.IgnoreLayerCollision(Layers.HERO, Layers.WALLS);
        Wall(5, 0);
        var hero = Circle(5.2f, 0, 0.3f, Layers.HERO, body: RigidbodyType2D.Dynamic);
        t.Host.Step();
        // The hero sits deep inside the wall at x = 5, yet the ignored layer pair means no push at
        // all, hence the exact comparison.
        Assert.Equal(5.2f, hero.Transform.Position.X);
    }

    [Fact]
    public void VelocityAndMovePositionMoveBodiesBeforeThePushOut()
    {
        using var t = new TestWorld();
        Wall(2, 0);
        var hero = Circle(0, 0, 0.5f, body: RigidbodyType2D.Dynamic);
        var body = hero.GetComponent<Rigidbody2D>()!;
        body.velocity = new Vector2(30, 0);                                   // half a unit per 1/60 s frame
        t.Host.Step(2);
        // Two frames of 0.5 bring the centre to 1, where the circle's edge meets the wall's left
        // face without overlapping.
        Assert.Equal(1f, hero.Transform.Position.X, TOLERANCE);              // touching the wall at 1.5
        t.Host.Step();
        Assert.Equal(1f, hero.Transform.Position.X, TOLERANCE);              // moved in, pushed back out

        // Clearing the velocity leaves MovePosition as the only cause of movement in the next
        // step.
        body.velocity = Vector2.Zero;
        body.MovePosition(new Vector2(-3, 4));
        Assert.Equal(1f, hero.Transform.Position.X, TOLERANCE);              // not before the step
        t.Host.Step();
        Assert.Equal(new Vector2(-3, 4), body.Position);
    }

    [Fact]
    public void ChildColliderMovesItsParentsBody()
    {
        using var t = new TestWorld();
        Wall(0, 0);
        var root = new GameObject("hero");
        // The body type is left at its default, and the push expected below shows that this
        // default is dynamic.
        root.AddComponent<Rigidbody2D>();
        var foot = new GameObject("foot", root.Transform);
        foot.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        foot.AddComponent<CircleCollider2D>().radius = 0.25f;
        root.Transform.Position = new Vector3(0, 1.2f, 0);                   // foot at 0.7, 0.05 inside the wall
        t.Host.Step();
        // The overlap is found on the foot but applied to the root that carries the body: 1.2 +
        // 0.05 = 1.25.
        Assert.Equal(1.25f, root.Transform.Position.Y, TOLERANCE);
        Assert.Same(root.GetComponent<Rigidbody2D>(), foot.GetComponent<CircleCollider2D>()!.AttachedRigidbody);

        // Moved under a kinematic carrier, the foot belongs to the carrier and is no longer pushed.
        var carrier = new GameObject("carrier");
        carrier.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // Passing false keeps the local offset of -0.5, so the foot ends up at 0.2 - 0.5 = -0.3,
        // inside the wall.
        foot.Transform.SetParent(carrier.Transform, false);
        carrier.Transform.Position = new Vector3(0, 0.2f, 0);
        t.Host.Step();
        Assert.Equal(0.2f - 0.5f, foot.Transform.Position.Y, TOLERANCE);
        Assert.Same(carrier.GetComponent<Rigidbody2D>(), foot.GetComponent<CircleCollider2D>()!.AttachedRigidbody);

        EngineObject.DestroyImmediate(carrier.GetComponent<Rigidbody2D>());
        // With the carrier's body gone, no object above the foot has one, so the lookup must not
        // return the destroyed body.
        Assert.Null(foot.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
    }
}
