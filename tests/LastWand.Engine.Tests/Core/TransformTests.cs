/*
 * Checks how a Transform combines its local values with its parent's, and what reparenting does to
 * position and sibling order. Angles are in degrees, and positions are compared within a small
 * distance because rotation brings rounding.
 */
using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void ChildFollowsParentPositionRotationAndScale()
    {
        using var t = new TestWorld();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // Scale comes first, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), a
        // quarter turn about z makes it (0, 2, 0), and adding (10, 5, 0) gives (10, 7, 0).
        AssertNear(new Vector3(10, 7, 0), child.Transform.Position);
        Assert.Equal(2f, child.Transform.LossyScale.X, 4);
        AssertNear(new Vector3(0, 0, 90), child.Transform.EulerAngles);
    }

    [Fact]
    public void YRotationOf180Mirrors()
    {
        using var t = new TestWorld();
        var body = new GameObject("body");
        var hand = new GameObject("hand", body.Transform);
        hand.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0);
        body.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // A half turn about y negates x and keeps y, which is how a flat figure is made to face
        // the other way.
        AssertNear(new Vector3(-0.3f, 0.1f, 0), hand.Transform.Position);
        Assert.Equal(180f, body.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void SetParentKeepsWorldPositionUnlessAsked()
    {
        using var t = new TestWorld();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(3, 3, 0);
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(1, 1, 0);
        // By default the world position is kept, so the local position has to become (-2, -2, 0).
        a.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(1, 1, 0), a.Transform.Position);
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(1, 1, 0);
        // With false the local (1, 1, 0) is kept instead, and the object moves to (3, 3, 0) + (1,
        // 1, 0).
        b.Transform.SetParent(parent.Transform, false);
        AssertNear(new Vector3(4, 4, 0), b.Transform.Position);
        // Children are listed in the order they were attached, until b is moved to the front.
        Assert.Equal(new[] { a.Transform, b.Transform }, parent.Transform.Children);
        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.Transform.GetSiblingIndex());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
