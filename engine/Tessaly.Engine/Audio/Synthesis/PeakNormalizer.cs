using System;
using System.Runtime.CompilerServices;

namespace Tessaly.Engine;

/// <summary>A buffer's loudest sample, the figure every level ceiling is checked against.</summary>
public static class PeakNormalizer
{
    public const float DefaultPeakDecibels = -3f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
