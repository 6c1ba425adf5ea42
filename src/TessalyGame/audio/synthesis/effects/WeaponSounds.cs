using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Enemy gun shots.</summary>
internal static class WeaponSounds
{
    /// <summary>A heavy blast: wide noise burst over a low thump, with a dull pellet tail.</summary>
    public static float[] Shotgun()
    {
        float[] buffer = Layer.Buffer(0.55f);
        var noise = new NoiseGenerator(505);
        Layer.Noise(buffer, 0, ref noise, FilterKind.LowPass, new PitchSweep(6000, 700, 0.15f), 0.7f, 0.06f, 1f, 0.001f);
        Layer.Noise(buffer, 0, ref noise, FilterKind.LowPass, PitchSweep.Constant(400), 0.9f, 0.16f, 0.5f);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(120, 45, 0.12f), 0.08f, 0.8f, 0.001f);
        return buffer;
    }

    /// <summary>One short, tight crack: the minigun fires them in quick succession.</summary>
    public static float[] Minigun()
    {
        float[] buffer = Layer.Buffer(0.16f);
        var noise = new NoiseGenerator(606);
        Layer.Noise(buffer, 0, ref noise, FilterKind.HighPass, PitchSweep.Constant(900), 0.7f, 0.02f, 1f, 0.001f);
        Layer.Tone(buffer, 0, Waveform.Triangle, new PitchSweep(260, 110, 0.05f), 0.03f, 0.6f, 0.001f);
        return buffer;
    }
}
