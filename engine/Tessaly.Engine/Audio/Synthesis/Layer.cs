using System;
using System.Runtime.CompilerServices;

namespace Tessaly.Engine;

/// <summary>
/// The two layers every effect is stacked from: a swept tone and a filtered noise burst, each
/// with a sub-5 ms linear attack from silence and an exponential decay.
/// Its loops and the instrument's run millions of times once, at start-up, before tiered
/// compilation would have optimised them, hence the request for full optimisation at once.
/// </summary>
public static class Layer
{
    private const int SampleRate = Synthesis.SampleRate;
    private const int CutoffUpdateInterval = 16;
    private const float ReleaseSeconds = 0.01f;

    /// <summary>Adds a swept tone from <paramref name="start"/> seconds to the end of <paramref name="buffer"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(Span<float> buffer, float start, Waveform waveform, PitchSweep pitch,
        float decay, float gain, float attack = 0.002f)
    {
        var oscillator = new Oscillator(waveform, SampleRate);
        int first = Index(start);
        Span<float> target = buffer[Math.Min(first, buffer.Length)..];
        EnvelopeCursor shape = Percussive(attack, decay, target.Length);
        SweepCursor frequency = pitch.Start(SampleRate);
        for (int i = 0; i < target.Length; i++) target[i] += oscillator.Next(frequency.Next()) * shape.Next() * gain;
    }

    /// <summary>Adds noise through a filter whose cutoff follows <paramref name="cutoff"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(Span<float> buffer, float start, ref NoiseGenerator noise, FilterKind kind,
        PitchSweep cutoff, float q, float decay, float gain, float attack = 0.002f)
    {
        var filter = new BiquadFilter(kind, cutoff.From, q, SampleRate);
        int first = Index(start);
        Span<float> target = buffer[Math.Min(first, buffer.Length)..];
        EnvelopeCursor shape = Percussive(attack, decay, target.Length);
        SweepCursor frequency = cutoff.Start(SampleRate);
        for (int i = 0; i < target.Length; i++)
        {
            // Recomputing the coefficients costs a sine and a cosine, so a moving cutoff is
            // updated every few samples, which is far finer than the ear can follow.
            float current = frequency.Next();
            if (!cutoff.IsConstant && i % CutoffUpdateInterval == 0) filter.SetCutoff(current);
            target[i] += filter.Process(noise.Next()) * shape.Next() * gain;
        }
    }

    /// <summary>A silent buffer of <paramref name="seconds"/> at the synthesis rate.</summary>
    public static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    private static int Index(float seconds) => (int)(seconds * SampleRate);

    // Held for the whole layer, so it only rises and decays; the effect's own fade-out ends it.
    private static EnvelopeCursor Percussive(float attack, float decay, int samples) =>
        new Envelope(attack, decay, 0, ReleaseSeconds).Start(samples / (float)SampleRate, SampleRate);
}
