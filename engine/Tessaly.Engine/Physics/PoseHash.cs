using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// One number for where everything physical is: the position and angle of every rigid body, then of every
/// collider that has none, in the world's own order, bit for bit (FNV-1a over the floats). Two runs agree on
/// it exactly when they played the same game.
/// </summary>
internal static class PoseHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(List<Rigidbody2D> bodies, List<Collider2D> colliders)
    {
        ulong hash = Offset;
        foreach (var rb in bodies)
        {
            var b = rb.body!;
            hash = Mix(Mix(Mix(hash, b.Position.X), b.Position.Y), b.Rotation);
        }
        foreach (var c in colliders)
        {
            if (c.attached != null) continue;
            var t = c.transform;
            var p = t.position;
            hash = Mix(Mix(Mix(hash, p.X), p.Y), t.angleZ);
        }
        return hash;
    }

    private static ulong Mix(ulong hash, float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        for (int i = 0; i < 4; i++)
        {
            hash ^= (bits >> (8 * i)) & 0xFF;
            hash *= Prime;
        }
        return hash;
    }
}
