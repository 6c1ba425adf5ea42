/*
 * Multiplies a running frequency by a fixed ratio on each call, then holds the sweep's end value.
 */
using System;

namespace Tessaly.Engine;

/// <summary>Steps a <see cref="PitchSweep"/> sample by sample with one multiply instead of a power.</summary>
public struct SweepCursor
{
    private readonly double stepRatio;
    private readonly int sweepSamples;
    private readonly float end;
    private double frequency;
    private int index;

    public SweepCursor(PitchSweep sweep, int sampleRate)
    {
        sweepSamples = Math.Max(1, (int)(sweep.Duration * sampleRate));
        // From 100 to 400 Hz over 4 samples the ratio is about 1.414: 100, 141, 200, 283, then 400
        // from the end value.
        stepRatio = Math.Pow(sweep.To / (double)sweep.From, 1.0 / sweepSamples);
        end = sweep.To;
        frequency = sweep.From;
        index = 0;
    }

    public float Next()
    {
        if (index >= sweepSamples) return end;
        float current = (float)frequency;
        frequency *= stepRatio;
        index++;
        return current;
    }
}
