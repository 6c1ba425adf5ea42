using System;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>Degrees, radians and rotations about z as quaternions.</summary>
public static class Angles
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(float degreesZ)
    {
        float half = degreesZ * Deg2Rad * 0.5f;
        return new Quaternion(0f, 0f, MathF.Sin(half), MathF.Cos(half));
    }

    /// <summary>The z angle of a rotation, in degrees; the all-zero quaternion reads as no rotation.</summary>
    public static float FromQuaternion(Quaternion q)
    {
        if (q.X == 0f && q.Y == 0f && q.Z == 0f && q.W == 0f) return 0f;
        float sinZ = 2f * (q.W * q.Z + q.X * q.Y);
        float cosZ = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        return MathF.Atan2(sinZ, cosZ) * Rad2Deg;
    }

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static float Normalize360(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
