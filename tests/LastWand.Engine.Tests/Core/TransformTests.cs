/*
 * Checks how a Transform combines its local position, rotation and scale with its parent's, and
 * how it behaves when given a new parent. Most checks allow a small distance through AssertNear.
 * The world matrix test instead compares bits through AssertSameBits, so even a change in the
 * order of multiplication that only shifts rounding will fail it. Objects join the world that
 * TestWorld sets up, so it is made first in each test.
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
        // The parent changes after the child was placed, so the child's world values must follow
        // without the child being touched.
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // The local (1, 0, 0) is doubled to (2, 0, 0), turned 90 degrees to (0, 2, 0), then moved
        // by (10, 5, 0).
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
        // Half a turn about y negates x and leaves y alone, which is how a body faces the other
        // way without a negative scale.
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
        // By default the world position is kept, so the local one has to become (1, 1, 0) - (3, 3,
        // 0) = (-2, -2, 0).
        a.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(1, 1, 0), a.Transform.Position);
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector3(1, 1, 0);
        // Passing false keeps the local position instead, so the object jumps to (3, 3, 0) + (1,
        // 1, 0).
        b.Transform.SetParent(parent.Transform, false);
        AssertNear(new Vector3(4, 4, 0), b.Transform.Position);
        // Children are listed in the order they were attached, until a sibling call moves one.
        Assert.Equal(new[] { a.Transform, b.Transform }, parent.Transform.Children);
        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.Transform.GetSiblingIndex());
    }

    [Theory]
    // Plain, mirrored by a negative scale, squashed to nothing, turned about z and y, at negative zero.
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(-1f, 1f, 1f, 0f, 0f, 0f, 2.5f, -3f)]
    [InlineData(1.28f, 0.57f, 1f, 0f, 0f, 37f, -0.1f, 7.75f)]
    [InlineData(0f, 0f, 1f, 0f, 180f, 0f, 1f, 1f)]
    [InlineData(0.3f, -2f, 1f, 10f, 180f, 90f, -0f, -0f)]
    public void TheWorldMatrixIsBitForBitScaleTimesRotationTimesTranslation(float sx, float sy, float sz, float ex, float ey, float ez, float px, float py)
    {
        using var t = new TestWorld();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(4f, -1f, 0.5f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var child = new GameObject("c", parent.Transform);
        var root = new GameObject("r");
        // Both get the same local values, so one local matrix built from the root serves to check
        // the child as well.
        foreach (var placed in new[] { child.Transform, root.Transform })
        {
            placed.LocalScale = new Vector3(sx, sy, sz);
            placed.LocalEulerAngles = new Vector3(ex, ey, ez);
            placed.LocalPosition = new Vector3(px, py, -0f);
        }

        // System.Numerics multiplies row vectors from the left, so the leftmost matrix applies
        // first: scale, then rotation, then translation.
        var local = Matrix4x4.CreateScale(root.Transform.LocalScale) * Matrix4x4.CreateFromQuaternion(root.Transform.LocalRotation)
            * Matrix4x4.CreateTranslation(root.Transform.LocalPosition);
        // The signs of zeros count too: a root's matrix is its own composition, unmixed.
        AssertSameBits(local, root.Transform.LocalToWorld);
        // The parent's matrix goes on the right because it applies after the child's own.
        AssertSameBits(local * parent.Transform.LocalToWorld, child.Transform.LocalToWorld);
    }

    /// <summary>
    /// Plain float equality would take 0 and -0 as the same; comparing the bits does not.
    /// </summary>
    private static void AssertSameBits(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int row = 0; row < 4; row++)
        for (int column = 0; column < 4; column++)
            Assert.True(BitConverter.SingleToInt32Bits(expected[row, column]) == BitConverter.SingleToInt32Bits(actual[row, column]),
                $"[{row}, {column}]: expected {expected[row, column]}, got {actual[row, column]}");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
