using System;

namespace Tessaly.Engine;

internal static class Pitch
{
    /// <summary>Equal-tempered frequency of a MIDI key; key 69 is A4 at 440 Hz.</summary>
    public static float Frequency(int key) => 440f * MathF.Pow(2, (key - 69) / 12f);

    public static float Detune(float frequency, float cents) => frequency * MathF.Pow(2, cents / 1200);
}
