/*
 * Stateless measures of sample buffers for audio tests: levels in decibels relative to an
 * amplitude of 1, sign changes, and how tonal a frame is.
 */
using System;

namespace Tessaly.Engine.Tests.Audio;

public static class SignalMeasures
{
    public static float PeakDecibels(ReadOnlySpan<float> samples) => Decibels(PeakNormalizer.Peak(samples));

    public static float RmsDecibels(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples) sum += sample * sample;
        // A square wave of amplitude 1 gives 0 dB, a sine of amplitude 1 about -3 dB.
        return Decibels((float)Math.Sqrt(sum / samples.Length));
    }

    public static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        // Zero counts as positive: 0.5, 0, -0.5 holds one crossing, at the last step.
        for (int i = 1; i < samples.Length; i++)
            if (samples[i] >= 0 != samples[i - 1] >= 0) count++;
        return count;
    }

    /// <summary>
    /// Share of the energy above <paramref name="lowestHz"/> that lies in the strongest few DFT
    /// bins of a Hann-windowed frame: near 1 for a tone, small for noise.
    /// </summary>
    public static double TonalShare(ReadOnlySpan<float> frame, float lowestHz, int sampleRate, int strongestBins = 6)
    {
        int n = frame.Length;
        // Bin k lies at k * sampleRate / n Hz. For 100 Hz, 1024 samples and a rate of 48000 this
        // is 2.13, rounded up to bin 3 (about 141 Hz).
        int firstBin = (int)Math.Ceiling(lowestHz * n / sampleRate);
        var power = new double[n / 2 - firstBin];
        for (int k = firstBin; k < n / 2; k++)
        {
            double re = 0, im = 0;
            for (int t = 0; t < n; t++)
            {
                // The Hann window spreads even a pure tone over neighbouring bins, which is why
                // several strong bins are summed.
                double windowed = frame[t] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * t / n));
                double angle = 2 * Math.PI * k * t / n;
                re += windowed * Math.Cos(angle);
                im -= windowed * Math.Sin(angle);
            }
            power[k - firstBin] = re * re + im * im;
        }
        double total = 0;
        foreach (double p in power) total += p;
        Array.Sort(power);
        double strongest = 0;
        // The sort is ascending, so the strongest bins are read from the end; power must hold at
        // least strongestBins entries.
        for (int i = 0; i < strongestBins; i++) strongest += power[power.Length - 1 - i];
        return strongest / total;
    }

    /// <summary>
    /// Half amplitude gives about -6 dB, silence negative infinity.
    /// </summary>
    private static float Decibels(float amplitude) => 20 * MathF.Log10(amplitude);
}
