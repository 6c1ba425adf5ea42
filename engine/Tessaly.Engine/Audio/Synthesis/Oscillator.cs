using System;

namespace Tessaly.Engine;

/// <summary>
/// Phase-accumulating oscillator. Square and saw are band-limited with PolyBLEP so high notes
/// do not alias into a harsh buzz. The triangle is summed from its odd harmonics below the top of the
/// audible band: its corners, left sharp, folded partials back down that a rising sweep made audible.
/// </summary>
public struct Oscillator
{
    // The 29th harmonic is 58 dB under the fundamental; the ones above it add nothing that is heard.
    private const int HighestTriangleHarmonic = 29;
    // No partial above this share of the sample rate (19.8 kHz at 44.1 kHz), so none folds back.
    private const double HighestPartial = 0.45;
    private const double TriangleScale = 8 / (Math.PI * Math.PI);

    private readonly Waveform waveform;
    private readonly double samplePeriod;
    private double phase;

    public Oscillator(Waveform waveform, int sampleRate, double startPhase = 0)
    {
        this.waveform = waveform;
        samplePeriod = 1.0 / sampleRate;
        phase = startPhase - Math.Floor(startPhase);
    }

    /// <summary>Next sample at <paramref name="frequency"/>, which may change every sample.</summary>
    public float Next(float frequency)
    {
        double step = frequency * samplePeriod;
        float value = Sample(phase, step);
        phase += step;
        if (phase >= 1) phase -= 1;
        return value;
    }

    private readonly float Sample(double t, double step) => waveform switch
    {
        Waveform.Sine => MathF.Sin((float)(t * (2 * Math.PI))),
        Waveform.Triangle => Triangle(t, step),
        Waveform.Square => (t < 0.5 ? 1f : -1f) + PolyBlep(t, step) - PolyBlep(Wrap(t + 0.5), step),
        _ => (float)(2 * t - 1) - PolyBlep(t, step),
    };

    // Starts at zero and rises, like the sine, so a note begins without a step. The sines of the odd
    // multiples come from one sine and one cosine by the recurrence sin((k+2)a) = 2cos(2a)sin(ka) - sin((k-2)a).
    private static float Triangle(double t, double step)
    {
        int highest = Math.Min(HighestTriangleHarmonic, (int)(HighestPartial / Math.Max(step, 1e-9)));
        double angle = 2 * Math.PI * t;
        double sine = Math.Sin(angle);
        double before = -sine;
        double twiceCosine = 2 * Math.Cos(2 * angle);
        double sum = 0;
        double sign = 1;
        for (int k = 1; k <= highest; k += 2)
        {
            sum += sign * sine / (k * k);
            double next = twiceCosine * sine - before;
            before = sine;
            sine = next;
            sign = -sign;
        }
        return (float)(sum * TriangleScale);
    }

    private static double Wrap(double t) => t >= 1 ? t - 1 : t;

    private static float PolyBlep(double t, double step)
    {
        if (t < step)
        {
            double x = t / step;
            return (float)(x + x - x * x - 1);
        }
        if (t > 1 - step)
        {
            double x = (t - 1) / step;
            return (float)(x * x + x + x + 1);
        }
        return 0f;
    }
}
