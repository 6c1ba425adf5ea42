using System;
using Object = Tessaly.Engine.Object;

namespace Tessaly.Engine.Tests.Physics;

/// <summary>An FNV-1a hash of every live body's position and rotation, bit for bit, in hierarchy order.</summary>
public static class PoseHash
{
    public static ulong OfAllBodies()
    {
        ulong hash = 14695981039346656037UL;
        foreach (var rb in Object.FindObjectsOfType<Rigidbody2D>())
        {
            hash = Mix(hash, rb.position.X);
            hash = Mix(hash, rb.position.Y);
            hash = Mix(hash, rb.rotation);
        }
        return hash;
    }

    private static ulong Mix(ulong hash, float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        for (int i = 0; i < 4; i++)
        {
            hash ^= (bits >> (8 * i)) & 0xFF;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
