using System;

namespace Tessaly.Engine;

/// <summary>
/// Second-order resonant filter (the audio-cookbook forms), transposed direct form II.
/// The cutoff can be moved while running, which keeps the state and so does not click.
/// </summary>
public struct BiquadFilter
{
    private readonly FilterKind kind;
    private readonly float q;
    private readonly float sampleRate;
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public BiquadFilter(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(q);
        this.kind = kind;
        this.q = q;
        this.sampleRate = sampleRate;
        b0 = b1 = b2 = a1 = a2 = z1 = z2 = 0;
        SetCutoff(cutoff);
    }

    public void SetCutoff(float cutoff)
    {
        float nyquistSafe = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float w0 = 2 * MathF.PI * nyquistSafe / sampleRate;
        float cos = MathF.Cos(w0);
        float alpha = MathF.Sin(w0) / (2 * q);
        float a0 = 1 + alpha;
        (float n0, float n1, float n2) = kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0f, -alpha),
        };
        b0 = n0 / a0;
        b1 = n1 / a0;
        b2 = n2 / a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    /// <summary>Filters one sample; the filter keeps its state between calls.</summary>
    public float Process(float input)
    {
        float output = b0 * input + z1;
        z1 = b1 * input - a1 * output + z2;
        z2 = b2 * input - a2 * output;
        return output;
    }
}
