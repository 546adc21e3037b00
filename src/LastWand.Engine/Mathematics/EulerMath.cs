using System.Numerics;

namespace LastWand.Engine.Mathematics;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class EulerMath
{

    /// <remarks>
    /// Built from scalar sines and cosines rather than the library's yaw-pitch-roll quaternion, whose vector sine
    /// is compiled afresh the first time its optimised form runs: that stalled a frame minutes into a match, since
    /// every turning character and every posed body sets a rotation.
    /// </remarks>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        float halfRoll = degrees.Z * Mathf.DEG_2_RAD * 0.5f, halfPitch = degrees.X * Mathf.DEG_2_RAD * 0.5f, halfYaw = degrees.Y * Mathf.DEG_2_RAD * 0.5f;
        float sr = MathF.Sin(halfRoll), cr = MathF.Cos(halfRoll);
        float sp = MathF.Sin(halfPitch), cp = MathF.Cos(halfPitch);
        float sy = MathF.Sin(halfYaw), cy = MathF.Cos(halfYaw);
        return new Quaternion(
            cy * sp * cr + sy * cp * sr,
            sy * cp * cr - cy * sp * sr,
            cy * cp * sr - sy * sp * cr,
            cy * cp * cr + sy * sp * sr);
    }

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Angles in [0, 360) that rebuild <paramref name="q"/> with <see cref="FromEuler(Vector3)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
        var sinX = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Gimbal lock: fold the whole turn into y.
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return Normalize(new Vector3(x * Mathf.RAD_2_DEG, y * Mathf.RAD_2_DEG, z * Mathf.RAD_2_DEG));
    }

    public static Vector3 Normalize(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0) r += 360f;
        if (r >= 359.9995f) r = 0;
        return r;
    }
}
