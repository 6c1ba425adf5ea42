using System;

namespace Tessaly.Engine;

/// <summary>
/// Phase-accumulating oscillator. Square and saw are band-limited with PolyBLEP so high notes
/// do not alias into a harsh buzz; the triangle's harmonics fall fast enough to need none.
/// </summary>
public struct Oscillator
{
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
        Waveform.Triangle => Triangle(t),
        Waveform.Square => (t < 0.5 ? 1f : -1f) + PolyBlep(t, step) - PolyBlep(Wrap(t + 0.5), step),
        _ => (float)(2 * t - 1) - PolyBlep(t, step),
    };

    // Starts at zero and rises, like the sine, so a note begins without a step.
    private static float Triangle(double t) => (float)(1 - 4 * Math.Abs(Wrap(t + 0.25) - 0.5));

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
