/*
 * Checks EulerMath, which converts between angles in degrees and quaternions, against
 * System.Numerics and against itself. Both tests use the same table of angles and compare
 * rotations, not raw components.
 */
using System.Numerics;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Tests.Mathematics;

public class EulerMathTests
{
    /// <summary>
    /// The row with x at 90 is the delicate one: there, turns about y and z share an axis, so
    /// different angles describe the same rotation.
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0f, 0f, 0f },
        { 0f, 180f, 0f },
        { 0f, 0f, -12.5f },
        { 30f, 45f, 60f },
        { -80f, 200f, 350f },
        { 90f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void FromEulerTurnsAboutZThenXThenYAsTheLibraryQuaternionDoes(float x, float y, float z)
    {
        const float toRad = MathF.PI / 180f;
        // The library takes radians in the order y, x, z, unlike the x, y, z of the vector below.
        var expected = Quaternion.CreateFromYawPitchRoll(y * toRad, x * toRad, z * toRad);
        var actual = EulerMath.FromEuler(new Vector3(x, y, z));
        // The same rotation: q and -q turn alike, so the dot product is ±1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected, actual)), 5);
        Assert.Equal(1f, actual.Length(), 5);
        // Three different coordinates, so that swapped axes would move the point elsewhere.
        var point = new Vector3(1f, 2f, 3f);
        var a = Vector3.Transform(point, expected);
        var b = Vector3.Transform(point, actual);
        Assert.True(Vector3.Distance(a, b) < 1e-5f, $"{a} against {b}");
    }

    [Theory]
    [MemberData(nameof(Angles))]
    public void ToEulerRebuildsTheRotationFromEuler(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(new Vector3(x, y, z));
        // Compares the rebuilt rotation and not the angles, which may come back different: 350
        // degrees and -10 degrees turn alike.
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(q, back)), 4);
    }
}
