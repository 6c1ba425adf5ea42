using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Things being hit: blasts, kills and the ball's ricochet.</summary>
internal static class ImpactSounds
{
    // A struck plate's partials are not whole multiples, which is what makes it sound metallic.
    private static readonly float[] RicochetRatios = [1f, 1.47f, 2.09f, 2.56f];
    private static readonly float[] RicochetGains = [0.8f, 0.35f, 0.25f, 0.12f];

    /// <summary>
    /// Band-limited noise whose cutoff closes as it fades, a crackle in the mids that small speakers carry,
    /// over a falling thump for those that reach lower.
    /// </summary>
    public static float[] Explosion()
    {
        float[] buffer = Layer.Buffer(2.6f);
        var noise = new NoiseGenerator(101);
        Layer.Noise(buffer, 0, ref noise, FilterKind.LowPass, new PitchSweep(5000, 400, 0.9f), 0.8f, 0.3f, 1.2f, 0.002f);
        Layer.Noise(buffer, 0, ref noise, FilterKind.BandPass, new PitchSweep(1400, 500, 0.5f), 0.8f, 0.18f, 0.9f, 0.002f);
        Layer.Noise(buffer, 0, ref noise, FilterKind.LowPass, PitchSweep.Constant(220), 1.2f, 0.35f, 0.8f, 0.003f);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(110, 50, 0.4f), 0.2f, 0.35f, 0.003f);
        return buffer;
    }

    /// <summary>
    /// A body part is killed: a punchy hit whose body sits in the low mids, where laptop speakers still play,
    /// a crunch on top and only a little weight below.
    /// </summary>
    public static float[] Kill()
    {
        float[] buffer = Layer.Buffer(0.7f);
        var noise = new NoiseGenerator(202);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(480, 190, 0.09f), 0.07f, 0.9f);
        Layer.Tone(buffer, 0, Waveform.Triangle, new PitchSweep(720, 300, 0.08f), 0.05f, 0.4f);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(150, 70, 0.1f), 0.07f, 0.3f);
        Layer.Noise(buffer, 0, ref noise, FilterKind.BandPass, new PitchSweep(3000, 900, 0.08f), 0.9f, 0.04f, 1.1f, 0.001f);
        Layer.Noise(buffer, 0, ref noise, FilterKind.HighPass, PitchSweep.Constant(3500), 0.7f, 0.008f, 0.5f, 0.001f);
        return buffer;
    }

    /// <summary>A head kill: a bright crack followed by a rewarding two-tone ring.</summary>
    public static float[] Headshot()
    {
        float[] buffer = Layer.Buffer(1.6f);
        var noise = new NoiseGenerator(303);
        Layer.Noise(buffer, 0, ref noise, FilterKind.HighPass, PitchSweep.Constant(2000), 0.7f, 0.02f, 0.9f, 0.001f);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(220, 80, 0.08f), 0.06f, 0.7f);
        Layer.Tone(buffer, 0.04f, Waveform.Triangle, PitchSweep.Constant(880), 0.18f, 0.35f);
        Layer.Tone(buffer, 0.12f, Waveform.Triangle, PitchSweep.Constant(1318.5f), 0.2f, 0.35f);
        return buffer;
    }

    /// <summary>
    /// A metallic ping: inharmonic partials gliding down together so
    /// the pitch drops like a bullet whining off a wall.
    /// </summary>
    public static float[] Ricochet()
    {
        float[] buffer = Layer.Buffer(1.2f);
        var noise = new NoiseGenerator(404);
        for (int i = 0; i < RicochetRatios.Length; i++)
        {
            float ratio = RicochetRatios[i];
            var glide = new PitchSweep(2600 * ratio, 1700 * ratio, 0.35f);
            Layer.Tone(buffer, 0, Waveform.Sine, glide, 0.12f / (1 + i * 0.5f), RicochetGains[i], 0.001f);
        }
        Layer.Noise(buffer, 0, ref noise, FilterKind.BandPass, PitchSweep.Constant(5000), 1.5f, 0.004f, 0.25f, 0.001f);
        return buffer;
    }
}
