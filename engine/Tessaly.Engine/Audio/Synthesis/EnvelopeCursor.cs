/*
 * Yields one note's gain per Next call: the first gateSamples calls run the attack and then the
 * decay, and later ones release from the last held level. It is a mutable struct, so a copy
 * advances on its own.
 */
using System;

namespace Tessaly.Engine;

/// <summary>Steps an <see cref="Envelope"/> sample by sample with one multiply per sample.</summary>
public struct EnvelopeCursor
{
    private readonly float sustain;
    private readonly float attackStep;
    private readonly float decayFactor;
    private readonly int gateSamples;
    private readonly int releaseSamples;
    private int index;
    private float attackLevel;
    private float decayPart;
    private float releaseStart;

    public EnvelopeCursor(Envelope envelope, float gate, int sampleRate)
    {
        sustain = envelope.Sustain;
        // The floor of one sample caps the step at 1, so even the shortest attack starts from 0.
        attackStep = 1f / MathF.Max(1, envelope.Attack * sampleRate);
        decayFactor = MathF.Exp(-1f / (envelope.Decay * sampleRate));
        gateSamples = (int)(MathF.Max(gate, 0) * sampleRate);
        releaseSamples = Math.Max(1, (int)(envelope.Release * sampleRate));
        index = 0;
        attackLevel = 0;
        decayPart = 1;
        releaseStart = 0;
    }

    public readonly int LengthInSamples => gateSamples + releaseSamples;

    public float Next()
    {
        float level = index < gateSamples ? Held() : Released();
        index++;
        return level;
    }

    private float Held()
    {
        if (attackLevel < 1)
        {
            float level = attackLevel;
            attackLevel += attackStep;
            // Recorded on every held sample, so a gate that closes mid-attack releases from the
            // level reached.
            return releaseStart = level;
        }
        decayPart *= decayFactor;
        return releaseStart = sustain + (1 - sustain) * decayPart;
    }

    private readonly float Released()
    {
        // With releaseSamples 4, the squared factors run 1, 0.5625, 0.25, 0.0625, then 0.
        float remaining = 1 - (index - gateSamples) / (float)releaseSamples;
        return remaining <= 0 ? 0 : releaseStart * remaining * remaining;
    }
}
