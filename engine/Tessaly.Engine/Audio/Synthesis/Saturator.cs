using System;
using System.Runtime.CompilerServices;

namespace Tessaly.Engine;

/// <summary>
/// Gentle tanh saturation: it rounds off the drum peaks, so a busy mix reaches the same
/// loudness as a soft one at the same peak level.
/// </summary>
public static class Saturator
{
    /// <summary><paramref name="drive"/> is how far the loudest sample is pushed into the curve.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Saturate(Span<float> samples, float drive)
    {
        float peak = PeakNormalizer.Peak(samples);
        if (peak == 0) return;
        float scale = drive / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * scale);
    }
}
