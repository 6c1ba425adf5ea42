using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Bell-like chimes for winning: harmonic partials only, so they stay sweet.</summary>
internal static class RewardSounds
{
    // C6, E6, G6: each further star climbs the major triad.
    private static readonly float[] StarPitches = [1046.5f, 1318.5f, 1568f];

    /// <summary>The heart reward: two chime notes a fifth apart.</summary>
    public static float[] Ping()
    {
        float[] buffer = Layer.Buffer(1.9f);
        Chime(buffer, 0, 1046.5f, 0.5f);
        Chime(buffer, 0.08f, 1568f, 0.6f);
        return buffer;
    }

    /// <summary>Star <paramref name="index"/> (0-based) of the win screen.</summary>
    public static float[] Star(int index)
    {
        float[] buffer = Layer.Buffer(1.9f);
        float pitch = StarPitches[index];
        Chime(buffer, 0, pitch, 0.7f);
        Chime(buffer, 0.06f, pitch * 2, 0.25f);
        return buffer;
    }

    private static void Chime(float[] buffer, float start, float pitch, float gain)
    {
        Layer.Tone(buffer, start, Waveform.Sine, PitchSweep.Constant(pitch), 0.25f, gain);
        // A few hertz of detune makes the bell shimmer instead of sounding like a test tone.
        Layer.Tone(buffer, start, Waveform.Sine, PitchSweep.Constant(pitch + 3), 0.22f, gain * 0.5f);
        Layer.Tone(buffer, start, Waveform.Sine, PitchSweep.Constant(pitch * 2), 0.12f, gain * 0.35f);
        Layer.Tone(buffer, start, Waveform.Sine, PitchSweep.Constant(pitch * 3), 0.05f, gain * 0.15f);
    }
}
