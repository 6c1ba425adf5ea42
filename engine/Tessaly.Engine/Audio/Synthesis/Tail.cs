using System;

namespace Tessaly.Engine;

/// <summary>Ends a sound where it has died away, so its buffer never cuts a tail that can still be heard.</summary>
public static class Tail
{
    public const float SilenceDecibels = -60f;

    /// <summary>
    /// The samples up to the last one within <see cref="SilenceDecibels"/> of the peak, then
    /// <paramref name="fadeSamples"/> more faded to zero; what follows is left off.
    /// </summary>
    public static float[] TrimToSilence(ReadOnlySpan<float> samples, int fadeSamples)
    {
        float floor = PeakNormalizer.Peak(samples) * MathF.Pow(10, SilenceDecibels / 20);
        int last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) < floor) last--;
        float[] kept = samples[..Math.Min(samples.Length, last + 1 + fadeSamples)].ToArray();
        Fade.Out(kept, Math.Min(fadeSamples, kept.Length));
        return kept;
    }
}
