using System;

namespace Tessaly.Engine;

/// <summary>Exponential glide between two frequencies, so equal times cover equal musical intervals.</summary>
public readonly struct PitchSweep
{
    public PitchSweep(float from, float to, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(from);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(to);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        From = from;
        To = to;
        Duration = duration;
    }

    public float From { get; }
    public float To { get; }
    public float Duration { get; }

    public bool IsConstant => From == To;

    public static PitchSweep Constant(float frequency) => new(frequency, frequency, 1);

    /// <summary>Steps through the sweep; the end value holds once it is over.</summary>
    public SweepCursor Start(int sampleRate) => new(this, sampleRate);
}
