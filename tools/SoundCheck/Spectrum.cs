using System;
using System.Numerics;

namespace TessalyGame.SoundCheck;

/// <summary>
/// Averaged power spectrum of a long signal: Hann-windowed frames of about 0.74 s that overlap by half, so
/// each bin is 1.35 Hz wide, fine enough to split the sub-bass from the bass.
/// </summary>
public static class Spectrum
{
    private const int FrameLength = 32768;

    /// <summary>Energy in the bins below <paramref name="hertz"/> relative to all of it, in dB.</summary>
    public static double ShareBelowDecibels(ReadOnlySpan<float> samples, int sampleRate, float hertz)
    {
        double[] power = Power(samples);
        int edge = (int)(hertz * FrameLength / sampleRate);
        double below = 0, total = 0;
        for (int bin = 0; bin < power.Length; bin++)
        {
            total += power[bin];
            if (bin < edge) below += power[bin];
        }
        return total == 0 ? double.NegativeInfinity : 10 * Math.Log10(below / total);
    }

    private static double[] Power(ReadOnlySpan<float> samples)
    {
        var power = new double[FrameLength / 2];
        var frame = new Complex[FrameLength];
        for (int start = 0; start < Math.Max(1, samples.Length - FrameLength / 2); start += FrameLength / 2)
        {
            for (int t = 0; t < FrameLength; t++)
            {
                double window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * t / FrameLength);
                int index = start + t;
                frame[t] = new Complex(index < samples.Length ? samples[index] * window : 0, 0);
            }
            Transform(frame);
            for (int bin = 0; bin < power.Length; bin++) power[bin] += frame[bin].Magnitude * frame[bin].Magnitude;
        }
        return power;
    }

    // Iterative radix-2 transform in place.
    private static void Transform(Complex[] data)
    {
        int n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int start = 0; start < n; start += length)
            {
                Complex twiddle = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    Complex even = data[start + k];
                    Complex odd = data[start + k + length / 2] * twiddle;
                    data[start + k] = even + odd;
                    data[start + k + length / 2] = even - odd;
                    twiddle *= step;
                }
            }
        }
    }
}
