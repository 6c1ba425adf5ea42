using System;

namespace Tessaly.Engine;

/// <summary>
/// Synthesised kick, snare and hi-hats, each rendered once and then struck at any velocity,
/// the way a drum machine plays its samples.
/// </summary>
public sealed class DrumKit
{
    // A hit is rendered for this many decay times: by then it is 60 dB down, so ending it is inaudible.
    private const float DecaysPerHit = 7f;

    private readonly float[] kick;
    private readonly float[] snare;
    private readonly float[] closedHat;
    private readonly float[] openHat;

    public DrumKit(uint seed)
    {
        var noise = new NoiseGenerator(seed);
        kick = Hit(0.1f);
        // The thump settles at 95 Hz, not lower: played an octave down in slow motion it still stays above 40 Hz.
        Layer.Tone(kick, 0, Waveform.Sine, new PitchSweep(200, 95, 0.06f), 0.09f, 1f, 0.001f);
        Layer.Tone(kick, 0, Waveform.Triangle, new PitchSweep(300, 90, 0.03f), 0.02f, 0.3f, 0.001f);
        snare = Hit(0.12f);
        Layer.Tone(snare, 0, Waveform.Triangle, new PitchSweep(240, 180, 0.04f), 0.05f, 0.45f, 0.001f);
        Layer.Noise(snare, 0, ref noise, FilterKind.HighPass, PitchSweep.Constant(1400), 0.7f, 0.12f, 0.6f, 0.001f);
        closedHat = Hat(0.025f, ref noise);
        openHat = Hat(0.09f, ref noise);
    }

    public void Kick(Span<float> track, int start, float velocity) => Mixer.Add(track, kick, start, velocity);

    public void Snare(Span<float> track, int start, float velocity) => Mixer.Add(track, snare, start, velocity);

    public void HiHat(Span<float> track, int start, float velocity, bool open) =>
        Mixer.Add(track, open ? openHat : closedHat, start, velocity);

    private static float[] Hat(float decay, ref NoiseGenerator noise)
    {
        float[] hat = Hit(decay);
        Layer.Noise(hat, 0, ref noise, FilterKind.HighPass, PitchSweep.Constant(7500), 0.8f, decay, 1f, 0.001f);
        return hat;
    }

    private static float[] Hit(float decay) => new float[(int)(decay * DecaysPerHit * Synthesis.SampleRate)];
}
