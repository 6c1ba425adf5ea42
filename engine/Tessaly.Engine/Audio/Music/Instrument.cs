using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace Tessaly.Engine;

/// <summary>
/// A playable voice: two detuned oscillators through a two-pole low-pass under an ADSR, with an
/// optional vibrato that sets in after the attack, as a player would add it.
/// A track repeats the same notes many times, so each distinct note is rendered once and then
/// mixed in at its velocity; the voice is linear, so that equals rendering it afresh.
/// </summary>
public sealed class Instrument(Waveform waveform, Envelope envelope, float cutoff, float gain,
    float detuneCents = 0, float vibratoCents = 0)
{
    private const int SampleRate = Synthesis.SampleRate;
    private const float VibratoRate = 5f;
    private const float VibratoDelay = 0.2f;

    private readonly Dictionary<(int Key, int GateSamples), float[]> renderedNotes = [];

    /// <summary>Adds MIDI key <paramref name="key"/> into <paramref name="buffer"/> from sample <paramref name="start"/>.</summary>
    public void Play(Span<float> buffer, int start, int key, float gate, float velocity = 1f)
    {
        var note = (key, (int)(gate * SampleRate));
        if (!renderedNotes.TryGetValue(note, out float[]? samples))
        {
            samples = Render(Pitch.Frequency(key), note.Item2 / (float)SampleRate);
            renderedNotes.Add(note, samples);
        }
        Mixer.Add(buffer, samples, start, velocity);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Render(float frequency, float gate)
    {
        EnvelopeCursor level = envelope.Start(gate, SampleRate);
        var samples = new float[level.LengthInSamples];
        var low = new Oscillator(waveform, SampleRate);
        var high = new Oscillator(waveform, SampleRate);
        var firstPole = OnePoleFilter.LowPass(cutoff, SampleRate);
        var secondPole = OnePoleFilter.LowPass(cutoff, SampleRate);
        float lowFrequency = Pitch.Detune(frequency, -detuneCents);
        float highFrequency = Pitch.Detune(frequency, detuneCents);
        float amplitude = gain * 0.5f;
        for (int i = 0; i < samples.Length; i++)
        {
            float bend = Vibrato(i);
            float raw = low.Next(lowFrequency * bend) + high.Next(highFrequency * bend);
            samples[i] = secondPole.Process(firstPole.Process(raw)) * level.Next() * amplitude;
        }
        return samples;
    }

    private float Vibrato(int index)
    {
        if (vibratoCents == 0) return 1f;
        float time = index / (float)SampleRate;
        if (time < VibratoDelay) return 1f;
        float depth = vibratoCents * MathF.Min(1, (time - VibratoDelay) * 2);
        // 1731 = 1200 / ln 2: the small-interval form of 2^(cents / 1200).
        return 1 + depth / 1731f * MathF.Sin(2 * MathF.PI * VibratoRate * time);
    }
}
