using System;
using Tessaly.Engine;

namespace TessalyGame.SoundCheck;

/// <summary>The measures the sound check takes of one mono signal.</summary>
public static class SignalFigures
{
    public const int SampleRate = Synthesis.SampleRate;
    // Onset is where the sound first rises above this level under its peak.
    private const float OnsetDecibels = -40f;
    private const float AttackReachDecibels = -1f;
    private const int EnvelopeWindow = SampleRate / 1000;
    private const int EnvelopeStep = EnvelopeWindow / 4;
    private const float AttackWindowSeconds = 0.05f;
    // Four poles: a steep enough edge that "below 40 Hz" means what it says.
    private const float ButterworthQ1 = 0.5412f;
    private const float ButterworthQ2 = 1.3066f;

    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    public static double PeakDecibels(ReadOnlySpan<float> samples) => Decibels(PeakNormalizer.Peak(samples));

    public static double Lufs(ReadOnlySpan<float> samples) => Loudness.Integrated(samples, SampleRate);

    /// <summary>
    /// Milliseconds from the onset to where the sound's 1 ms envelope first comes within 1 dB of the highest it
    /// reaches in its first 50 ms: how long the first hit takes to arrive.
    /// </summary>
    public static double AttackMilliseconds(ReadOnlySpan<float> samples)
    {
        float peak = PeakNormalizer.Peak(samples);
        if (peak == 0) return 0;
        int onset = FirstAtOrAbove(samples, 0, peak * Amplitude(OnsetDecibels));
        int end = Math.Min(samples.Length, onset + (int)(AttackWindowSeconds * SampleRate));
        double[] envelope = Envelope(samples[onset..end]);
        double highest = 0;
        foreach (double level in envelope) highest = Math.Max(highest, level);
        int reached = Array.FindIndex(envelope, level => level >= highest * Amplitude(AttackReachDecibels));
        return reached * EnvelopeStep * 1000.0 / SampleRate;
    }

    /// <summary>
    /// How loud the sound still is, under its peak, in the 10 ms before the last <paramref name="fadeSeconds"/>:
    /// where its buffer cuts it off. A sound that has died away reads -60 dB or lower.
    /// </summary>
    public static double TailDecibels(ReadOnlySpan<float> samples, float fadeSeconds)
    {
        int end = samples.Length - (int)(fadeSeconds * SampleRate);
        int start = Math.Max(0, end - SampleRate / 100);
        return Decibels(Rms(samples[start..end]) / PeakNormalizer.Peak(samples));
    }

    /// <summary>Energy under <paramref name="hertz"/> relative to the whole, in dB (0 when all of it is there).</summary>
    public static double EnergyBelowDecibels(ReadOnlySpan<float> samples, float hertz) =>
        Spectrum.ShareBelowDecibels(samples, SampleRate, hertz);

    /// <summary>What a small speaker's high-pass at <paramref name="hertz"/> takes away, in dB (positive).</summary>
    public static double LostThroughHighPassDecibels(ReadOnlySpan<float> samples, float hertz) =>
        -EnergyRatioDecibels(samples, Filtered(samples, FilterKind.HighPass, hertz));

    /// <summary>The signal played at half speed, an octave down, as the device's linear resampler plays it.</summary>
    public static float[] HalfSpeed(ReadOnlySpan<float> samples)
    {
        var slowed = new float[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float next = i + 1 < samples.Length ? samples[i + 1] : 0f;
            slowed[2 * i] = samples[i];
            slowed[2 * i + 1] = 0.5f * (samples[i] + next);
        }
        return slowed;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    private static double EnergyRatioDecibels(ReadOnlySpan<float> whole, ReadOnlySpan<float> part)
    {
        double total = Rms(whole);
        return total == 0 ? double.NegativeInfinity : Decibels(Rms(part) / total);
    }

    private static float[] Filtered(ReadOnlySpan<float> samples, FilterKind kind, float hertz)
    {
        var first = new BiquadFilter(kind, hertz, ButterworthQ1, SampleRate);
        var second = new BiquadFilter(kind, hertz, ButterworthQ2, SampleRate);
        var output = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) output[i] = second.Process(first.Process(samples[i]));
        return output;
    }

    // RMS over 1 ms windows every quarter millisecond: smooth enough that noise has a shape.
    private static double[] Envelope(ReadOnlySpan<float> samples)
    {
        int count = Math.Max(1, (samples.Length - EnvelopeWindow) / EnvelopeStep + 1);
        var envelope = new double[count];
        for (int k = 0; k < count; k++)
        {
            int start = k * EnvelopeStep;
            envelope[k] = Rms(samples.Slice(start, Math.Min(EnvelopeWindow, samples.Length - start)));
        }
        return envelope;
    }

    private static int FirstAtOrAbove(ReadOnlySpan<float> samples, int from, float level)
    {
        for (int i = from; i < samples.Length; i++)
            if (MathF.Abs(samples[i]) >= level) return i;
        return samples.Length - 1;
    }

    private static float Amplitude(float decibels) => MathF.Pow(10, decibels / 20);
}
