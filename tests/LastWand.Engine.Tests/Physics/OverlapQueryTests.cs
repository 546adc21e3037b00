/*
 * Checks the static Physics2D overlap queries and the collider geometry and layer lookups they
 * rest on. Each physics test opens a TestWorld, places shapes with the PhysicsScene builders and
 * queries at once, without stepping the host, so results must come from the current transforms and
 * settings. Expected arrays are compared element by element, which makes creation order part of
 * what is checked.
 */
using System.Numerics;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Physics;
using static LastWand.Engine.Tests.Physics.PhysicsScene;

namespace LastWand.Engine.Tests.Physics;

public class OverlapQueryTests
{
    [Fact]
    public void OverlapQueriesFilterByLayerAndCountTouching()
    {
        using var t = new TestWorld();
        var wall = Wall(0, 0);
        var rivalA = Circle(1.5f, 0, 0.5f, Layers.RIVALS);   // touches a circle of radius 1 at the origin
        var rivalB = Circle(-1.2f, 0, 0.5f, Layers.RIVALS);
        Circle(3, 0, 0.5f, Layers.RIVALS);                   // out of reach
        var pickup = Circle(0, 0.9f, 0.2f, Layers.PICKUPS, trigger: true);

        // rivalA lies 1.5 away with radius 0.5, exactly the query radius of 1 plus its own, so
        // touching counts as overlap. The trigger pickup is included too.
        Assert.Equal(new Collider2D[] { wall, rivalA, rivalB, pickup }, Physics2D.OverlapCircleAll(Vector2.Zero, 1));
        Assert.Equal(new Collider2D[] { rivalA, rivalB }, Physics2D.OverlapCircleAll(Vector2.Zero, 1, LayerMask.GetMask("Rivals")));
        Assert.Same(wall, Physics2D.OverlapCircle(Vector2.Zero, 1));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(10, 10), 1));

        var buffer = new Collider2D[2];
        // Four colliders match but the buffer holds two, so the return value is the number
        // written, not the number found.
        Assert.Equal(2, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 1, buffer));
        Assert.Equal(new Collider2D[] { wall, rivalA }, buffer);
        var list = new List<Collider2D> { wall };
        // The list starts with the wall in it. The query must drop old contents rather than
        // append, leaving just the pickup.
        Assert.Equal(1, Physics2D.OverlapCircle(Vector2.Zero, 1, list, LayerMask.GetMask("Pickups")));
        Assert.Equal(new Collider2D[] { pickup }, list);

        Assert.Same(wall, Physics2D.OverlapPoint(new Vector2(0.5f, 0.5f)));  // corner counts
        // The pickup reaches from y = 0.7 to 1.1, while the wall ends at 0.5.
        Assert.Same(pickup, Physics2D.OverlapPoint(new Vector2(0, 1.05f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 1.05f), LayerMask.GetMask("Walls")));

        Physics2D.QueriesHitTriggers = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 1.05f)));
        rivalB.GameObject.SetActive(false);
        Assert.Equal(new Collider2D[] { wall, rivalA }, Physics2D.OverlapCircleAll(Vector2.Zero, 1));
    }

    [Fact]
    public void ShapesFollowScaleOffsetAndSettingChanges()
    {
        using var t = new TestWorld();
        var circle = Circle(0, 0, 0.5f);
        circle.Transform.LocalScale = new Vector3(2, 1, 1);   // the larger axis scales the radius
        circle.offset = new Vector2(1, 0);                    // local offset, scaled too
        // Radius 0.5 * 2 = 1 and offset 1 * 2 = 2, so x runs from 1 to 3.
        Assert.Equal(new Rect(1, -1, 2, 2), circle.Bounds);
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(2.9f, 0)));

        circle.radius = 0.1f;
        // The radius is now 0.1 * 2 = 0.2 around x = 2, so 2.9 falls outside.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.9f, 0)));

        var box = Wall(10, 0, 1, 2);
        box.Transform.LocalScale = new Vector3(-3, 1, 1);     // mirrored: size stays positive
        Assert.Equal(new Rect(8.5f, -1, 3, 2), box.Bounds);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(8.6f, 0.9f)));
    }

    [Fact]
    public void LayerNamesAndMasks()
    {
        Assert.Equal(Layers.WALLS, Layers.NameToLayer("Walls"));
        // Lookup is case sensitive, and an unknown name gives -1.
        Assert.Equal(-1, Layers.NameToLayer("walls"));
        Assert.Equal("Rivals", Layers.LayerToName(Layers.RIVALS));
        Assert.Equal("", Layers.LayerToName(40));
        // An unknown name adds no bit to the mask.
        Assert.Equal((1 << Layers.WALLS) | (1 << Layers.RIVALS), LayerMask.GetMask("Walls", "Rivals", "Nope"));
        LayerMask mask = LayerMask.GetMask("Hero");
        Assert.True(mask.Contains(Layers.HERO));
        Assert.False(mask.Contains(Layers.DEFAULT));
        Assert.True(LayerMask.Everything.Contains(31));
    }
}
