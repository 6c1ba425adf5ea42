using System;

namespace Tessaly.Engine;

/// <summary>
/// ADSR shape: linear attack from silence, exponential decay towards the sustain level while the
/// gate is held, then a release that reaches exactly zero so no note ends in a step.
/// </summary>
public readonly struct Envelope
{
    public Envelope(float attack, float decay, float sustain, float release)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(attack);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(decay);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(release);
        if (sustain is < 0 or > 1) throw new ArgumentOutOfRangeException(nameof(sustain));
        Attack = attack;
        Decay = decay;
        Sustain = sustain;
        Release = release;
    }

    public float Attack { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    /// <summary>A cursor for one note held for <paramref name="gate"/> seconds, then released.</summary>
    public EnvelopeCursor Start(float gate, int sampleRate) => new(this, gate, sampleRate);
}
