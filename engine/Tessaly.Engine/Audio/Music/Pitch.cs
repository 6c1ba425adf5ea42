using System;

namespace Tessaly.Engine;

/// <summary>Musical pitch to frequency.</summary>
public static class Pitch
{
    /// <summary>Equal-tempered frequency of a MIDI key; key 69 is A4 at 440 Hz.</summary>
    public static float Frequency(int key) => 440f * MathF.Pow(2, (key - 69) / 12f);

    /// <summary><paramref name="frequency"/> moved by <paramref name="cents"/> hundredths of a semitone.</summary>
    public static float Detune(float frequency, float cents) => frequency * MathF.Pow(2, cents / 1200);
}
