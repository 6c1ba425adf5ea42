using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Menu and HUD feedback: short, bright and soft enough to hear a hundred times.</summary>
internal static class InterfaceSounds
{
    /// <summary>Two slightly detuned triangles over a filtered square: a rounded "blip".</summary>
    public static float[] Button()
    {
        float[] buffer = Layer.Buffer(0.3f);
        Layer.Tone(buffer, 0, Waveform.Triangle, new PitchSweep(1400, 1180, 0.05f), 0.03f, 0.6f);
        Layer.Tone(buffer, 0, Waveform.Triangle, new PitchSweep(1409, 1187, 0.05f), 0.03f, 0.6f);
        Layer.Tone(buffer, 0, Waveform.Square, new PitchSweep(700, 590, 0.05f), 0.012f, 0.15f);
        return buffer;
    }

    /// <summary>A dry wooden tick for the snapping scroll view.</summary>
    public static float[] Tick()
    {
        float[] buffer = Layer.Buffer(0.1f);
        var noise = new NoiseGenerator(11);
        Layer.Tone(buffer, 0, Waveform.Sine, new PitchSweep(2100, 1700, 0.02f), 0.008f, 0.7f, 0.001f);
        Layer.Noise(buffer, 0, ref noise, FilterKind.BandPass, PitchSweep.Constant(3200), 2.5f, 0.005f, 0.9f, 0.001f);
        return buffer;
    }

    /// <summary>
    /// The last four seconds of a level: one chirp a second, each sweeping upwards and starting
    /// higher than the one before, so the warning climbs until time runs out.
    /// </summary>
    public static float[] Timer()
    {
        float[] buffer = Layer.Buffer(4f);
        for (int second = 0; second < 4; second++)
        {
            float from = 620 * MathF.Pow(1.1892f, second);
            float length = second == 3 ? 0.7f : 0.3f;
            var sweep = new PitchSweep(from, from * (second == 3 ? 2f : 1.5f), length);
            // The last chirp rings longest, yet has died away before the four seconds are up.
            float decay = second == 3 ? 0.13f : 0.1f;
            Layer.Tone(buffer, second, Waveform.Triangle, sweep, decay, 0.7f);
            Layer.Tone(buffer, second, Waveform.Square, sweep, decay * 0.5f, 0.12f);
        }
        return buffer;
    }
}
