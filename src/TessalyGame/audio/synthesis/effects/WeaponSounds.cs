using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Enemy gun shots.</summary>
internal static class WeaponSounds
{
    /// <summary>A heavy blast: wide noise burst with a boom in the low mids, and a dull pellet tail.</summary>
    public static float[] Shotgun()
    {
        float[] buffer = Layer.Buffer(1f);
        var noise = new NoiseGenerator(505);
        Layer.Noise(buffer, 0, ref noise, FilterKind.LowPass, new PitchSweep(6000, 900, 0.15f), 0.7f, 0.06f, 1f, 0.001f);
        Layer.Noise(buffer, 0, ref noise, FilterKind.BandPass, new PitchSweep(900, 450, 0.12f), 0.9f, 0.1f, 0.8f, 0.001f);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(320, 150, 0.08f), 0.06f, 0.6f, 0.001f);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(120, 60, 0.12f), 0.07f, 0.25f, 0.001f);
        return buffer;
    }

    /// <summary>One short, tight crack: the minigun fires them in quick succession.</summary>
    public static float[] Minigun()
    {
        float[] buffer = Layer.Buffer(0.3f);
        var noise = new NoiseGenerator(606);
        Layer.Noise(buffer, 0, ref noise, FilterKind.HighPass, PitchSweep.Constant(900), 0.7f, 0.02f, 1f, 0.001f);
        Layer.Tone(buffer, 0, Waveform.Triangle, new PitchSweep(260, 110, 0.05f), 0.03f, 0.6f, 0.001f);
        return buffer;
    }
}
