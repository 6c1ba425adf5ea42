using System;
using System.Runtime.CompilerServices;

namespace Tessaly.Engine;

/// <summary>Sets a buffer's loudest sample to a target level, so clips made apart sit together.</summary>
public static class PeakNormalizer
{
    public const float DefaultPeakDecibels = -3f;

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDecibels"/> dBFS; silence stays silent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(Span<float> samples, float peakDecibels = DefaultPeakDecibels)
    {
        float peak = Peak(samples);
        if (peak == 0) return;
        float gain = MathF.Pow(10, peakDecibels / 20) / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
