using System;

namespace Tessaly.Engine;

/// <summary>
/// Sets a clip's loudness, so sounds made apart sit together by how loud they are heard rather than by their
/// loudest sample. Where the gain the target needs would lift a peak over the ceiling, the peaks are rounded
/// off by a soft knee instead: a blast with one sharp crack then still reaches its loudness without clipping.
/// </summary>
public static class LoudnessLeveller
{
    // Samples under this share of the ceiling pass unchanged; above it they bend smoothly towards the ceiling.
    private const float Knee = 0.5f;
    private const double Tolerance = 0.05;
    private const int MostRounds = 8;

    /// <summary>Levels <paramref name="samples"/> at <paramref name="sampleRate"/> to <paramref name="targetLufs"/>,
    /// no sample above <paramref name="peakDecibels"/> dBFS; silence stays silent.</summary>
    public static void Level(Span<float> samples, int sampleRate, double targetLufs, float peakDecibels)
    {
        double measured = Loudness.Integrated(samples, sampleRate);
        if (double.IsNegativeInfinity(measured)) return;
        float ceiling = MathF.Pow(10, peakDecibels / 20);
        float[] original = samples.ToArray();
        double gainDb = targetLufs - measured;
        // Rounding the peaks takes a little loudness away, so the gain is raised by what is still missing.
        for (int round = 0; round < MostRounds; round++)
        {
            Apply(original, samples, MathF.Pow(10, (float)gainDb / 20), ceiling);
            double missing = targetLufs - Loudness.Integrated(samples, sampleRate);
            if (Math.Abs(missing) < Tolerance) return;
            gainDb += missing;
        }
    }

    private static void Apply(ReadOnlySpan<float> original, Span<float> samples, float gain, float ceiling)
    {
        float knee = Knee * ceiling;
        float range = ceiling - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = original[i] * gain;
            float size = MathF.Abs(x);
            samples[i] = size <= knee ? x : MathF.CopySign(knee + range * MathF.Tanh((size - knee) / range), x);
        }
    }
}
