/*
 * Follows the input with a running low-passed value and returns either that value or what it
 * leaves out, so both filter kinds share one recurrence. The history lives in the struct, so a
 * copy filters on separately, and samples must arrive in order.
 */
using System;
using System.Runtime.CompilerServices;

namespace Tessaly.Engine;

/// <summary>Gentle 6 dB/octave filter, cheap enough to run on every voice.</summary>
public struct OnePoleFilter
{
    private readonly float coefficient;
    private readonly bool highPass;
    private float lowState;

    private OnePoleFilter(float cutoff, int sampleRate, bool highPass)
    {
        // At 1000 Hz and 44100 Hz this is 1 - exp(-0.1425), about 0.133: each sample closes 13% of
        // the gap.
        coefficient = 1 - MathF.Exp(-2 * MathF.PI * cutoff / sampleRate);
        this.highPass = highPass;
        lowState = 0;
    }

    public static OnePoleFilter LowPass(float cutoff, int sampleRate) => new(cutoff, sampleRate, false);

    public static OnePoleFilter HighPass(float cutoff, int sampleRate) => new(cutoff, sampleRate, true);

    /// <summary>Filters one sample; the filter keeps its state between calls.</summary>
    public float Process(float input)
    {
        lowState += coefficient * (input - lowState);
        return highPass ? input - lowState : lowState;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
