/*
 * Checks Physics2D.Raycast: which collider it reports, the hit data, and how it treats length,
 * mask, triggers and disabled objects. The first tests use small scenes with results that can be
 * worked out by hand. The last one compares the query with a plain loop over ShapeMath.Ray on
 * random arenas. Rays must see colliders where they are at the moment of the call, whether or not
 * the host has stepped since they moved.
 */
using System.Numerics;
using LastWand.Engine.Physics;
using static LastWand.Engine.Tests.Physics.PhysicsScene;

namespace LastWand.Engine.Tests.Physics;

public class RaycastTests
{
    [Fact]
    public void RayHitsTheNearestColliderOnTheMaskWithinItsLength()
    {
        using var t = new TestWorld();
        var nearWall = Wall(3, 0);                                  // faces x = 2.5
        var rival = Circle(1.5f, 0, 0.25f, Layers.RIVALS, trigger: true, RigidbodyType2D.Kinematic);
        Circle(0.8f, 0, 0.2f, Layers.HERO);                         // nearer, but not on the mask
        var mask = LayerMask.GetMask("Walls", "Rivals");

        // The direction has length 3 on purpose. It is normalised by the query, so distances are
        // in world units and not in multiples of the vector.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0), 10, mask);
        Assert.True(hit);
        Assert.Same(rival, hit.Collider);
        // The rival's centre at 1.5 minus its radius of 0.25. It is a trigger, and is hit because
        // triggers count by default.
        Assert.Equal(1.25f, hit.Distance, 5);
        Assert.Equal(new Vector2(1.25f, 0), hit.Point);
        Assert.Equal(-Vector2.UnitX, hit.Normal);
        // The fraction is distance over ray length: 1.25 / 10.
        Assert.Equal(0.125f, hit.Fraction, 5);

        Assert.Same(nearWall, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, LayerMask.GetMask("Walls")).Collider);
        // The wall's face is at 2.5, so a ray of 2.4 falls short, while one of exactly 2.5 still
        // hits because the end point is included.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2.4f, LayerMask.GetMask("Walls")));
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2.5f, LayerMask.GetMask("Walls")));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX, 10, mask));
        // A zero direction gives a miss, not an error or a hit at the origin.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero, 10, mask));
        // The unknown name adds nothing to the mask, and no collider here is on Pickups.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10, LayerMask.GetMask("Pickups", "NoSuchLayer")));
    }

    [Fact]
    public void RayStartingInsideHitsAtZeroAndBoxNormalsFaceTheRay()
    {
        using var t = new TestWorld();
        var wall = Wall(0, 0, 2, 2);
        var inside = Physics2D.Raycast(new Vector2(0.5f, 0.5f), new Vector2(0, 4));
        Assert.Same(wall, inside.Collider);
        Assert.Equal(0f, inside.Distance);
        Assert.Equal(new Vector2(0.5f, 0.5f), inside.Point);
        // No surface is crossed when the ray starts inside, so the normal is the reversed ray
        // direction.
        Assert.Equal(-Vector2.UnitY, inside.Normal);

        var fromAbove = Physics2D.Raycast(new Vector2(0.5f, 5), -Vector2.UnitY);
        // From y = 5 down to the top face at y = 1.
        Assert.Equal(4f, fromAbove.Distance, 5);
        Assert.Equal(Vector2.UnitY, fromAbove.Normal);
        Assert.Equal(0f, fromAbove.Fraction); // unlimited length
    }

    [Fact]
    public void RaySeesObjectsWhereTheyAreNowAndSkipsSwitchedOffOnes()
    {
        using var t = new TestWorld();
        var rival = Circle(5, 0, 0.5f, Layers.RIVALS);
        t.Host.Step();
        MoveTo(rival, 2, 0); // moved after the last physics step
        // The step saw the rival at x = 5. The answer must come from its new place, 2 - 0.5 = 1.5,
        // so data kept from the last step has to be refreshed before a query.
        Assert.Equal(1.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Distance, 5);
        MoveTo(rival, 0, 0);
        var farWall = Wall(0, 80);                           // far beyond everything the last step saw
        Assert.Same(farWall, Physics2D.Raycast(new Vector2(0, 40), Vector2.UnitY).Collider);
        MoveTo(rival, 0, -60);
        // The rival's upper edge is at -60 + 0.5 = -59.5, which is 39.5 below the origin of the
        // ray. This moves a known collider far outside its earlier area.
        Assert.Equal(39.5f, Physics2D.Raycast(new Vector2(0, -20), -Vector2.UnitY).Distance, 4);
        MoveTo(rival, 2, 0);

        rival.Enabled = false;
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));
        rival.Enabled = true;
        rival.GameObject.SetActive(false);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));
        rival.GameObject.SetActive(true);
        Physics2D.QueriesHitTriggers = false;
        // The rival is enabled and active again, so being a trigger is the only reason left for
        // the miss.
        rival.isTrigger = true;
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX));
    }

    [Fact]
    public void GridWalkAgreesWithTestingEveryCollider()
    {
        // Random arenas of walls, circles and one large area, many rays: the grid walk must find exactly
        // what a test against every shape finds.
        using var t = new TestWorld(seed: 7);
        // The fixed seed repeats the same arena and rays on every run, so the ray index in a
        // failure message can be reproduced.
        var random = new Random(7);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var all = new List<Collider2D>();
        // Centres snap to multiples of 0.5, the wall size, so walls can share faces or coincide.
        // That produces equal hit distances and exercises the tie rule.
        for (int i = 0; i < 150; i++) all.Add(Wall(MathF.Round(R(-20, 20)) * 0.5f, MathF.Round(R(-20, 20)) * 0.5f, 0.5f, 0.5f));
        for (int i = 0; i < 100; i++) all.Add(Circle(R(-12, 12), R(-12, 12), R(0.1f, 0.6f), Layers.RIVALS));
        all.Add(Wall(30, 0, 12, 20, Layers.AREAS)); // spans many cells
        all.Add(Circle(-200, 150, 1));             // far from the rest

        for (int i = 0; i < 2000; i++)
        {
            var origin = new Vector2(R(-25, 40), R(-25, 25));
            var angle = R(0, MathF.Tau);
            // Every 50th ray points straight up, so its X component is exactly zero, a case random
            // angles would hardly ever give.
            var dir = i % 50 == 0 ? Vector2.UnitY : new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var length = i % 3 == 0 ? float.PositiveInfinity : R(0, 30);
            var hit = Physics2D.Raycast(origin, dir, length);

            Collider2D? expected = null;
            var best = float.PositiveInfinity;
            foreach (var c in all)
            {
                // Of two hits at the same distance the lower id wins. Ties are common here, as a
                // ray starting inside several shapes hits each at 0. The query has to follow the
                // same rule or the comparison below fails.
                if (ShapeMath.Ray(c.shape, origin, dir, length, out var d, out _) && (d < best || (d == best && c.id < expected!.id)))
                {
                    best = d;
                    expected = c;
                }
            }
            // Compares references, so a miss must be null on both sides.
            Assert.True(expected == hit.Collider, $"ray {i} from {origin} along {dir} for {length}: expected {expected?.Bounds}, got {hit.Collider?.Bounds}");
        }
    }
}
