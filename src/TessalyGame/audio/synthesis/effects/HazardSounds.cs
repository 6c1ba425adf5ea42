using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Level objects reacting: the dark zone burst, slime and the pressure button.</summary>
internal static class HazardSounds
{
    /// <summary>A falling, breathy whoosh as something vanishes into darkness.</summary>
    public static float[] Zone()
    {
        float[] buffer = Layer.Buffer(1.4f);
        var noise = new NoiseGenerator(707);
        Layer.Noise(buffer, 0, ref noise, FilterKind.BandPass, new PitchSweep(2200, 180, 0.6f), 1.8f, 0.17f, 1.6f, 0.002f);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(180, 60, 0.5f), 0.15f, 0.35f, 0.002f);
        return buffer;
    }

    /// <summary>A wet splat: resonant noise falling in pitch over a blob-like tone.</summary>
    public static float[] Slime()
    {
        float[] buffer = Layer.Buffer(1f);
        var noise = new NoiseGenerator(808);
        Layer.Noise(buffer, 0, ref noise, FilterKind.BandPass, new PitchSweep(900, 160, 0.25f), 5f, 0.12f, 2.5f, 0.002f);
        Layer.Noise(buffer, 0, ref noise, FilterKind.LowPass, PitchSweep.Constant(1200), 0.7f, 0.03f, 0.5f, 0.001f);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(320, 110, 0.2f), 0.1f, 0.5f, 0.002f);
        return buffer;
    }

    /// <summary>A mechanical clunk, then two rising notes: the barrier opens.</summary>
    public static float[] PressureButton()
    {
        float[] buffer = Layer.Buffer(1.1f);
        var noise = new NoiseGenerator(909);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(190, 90, 0.06f), 0.05f, 0.8f, 0.001f);
        Layer.Noise(buffer, 0, ref noise, FilterKind.BandPass, PitchSweep.Constant(1800), 2f, 0.01f, 0.7f, 0.001f);
        Layer.Tone(buffer, 0.07f, Waveform.Triangle, PitchSweep.Constant(659.3f), 0.08f, 0.45f);
        Layer.Tone(buffer, 0.15f, Waveform.Triangle, PitchSweep.Constant(987.8f), 0.12f, 0.45f);
        return buffer;
    }
}
