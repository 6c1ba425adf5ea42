using System;
using System.Runtime.CompilerServices;

namespace Tessaly.Engine;

/// <summary>Sums voices into a track. Its loop runs over whole tracks once at start-up, so it is
/// compiled fully optimised from the first call.</summary>
public static class Mixer
{
    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="destination"/>
    /// from <paramref name="offset"/>; what would run past the end is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Span<float> destination, ReadOnlySpan<float> source, int offset, float gain)
    {
        int count = Math.Clamp(destination.Length - offset, 0, source.Length);
        Span<float> target = destination.Slice(offset, count);
        for (int i = 0; i < count; i++) target[i] += source[i] * gain;
    }
}
