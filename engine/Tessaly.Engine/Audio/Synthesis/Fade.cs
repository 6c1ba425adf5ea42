using System;

namespace Tessaly.Engine;

/// <summary>Raised-cosine fade: its slope is zero at both ends, so it adds no click itself.</summary>
public static class Fade
{
    /// <summary>Fades the last <paramref name="length"/> samples down to exactly zero.</summary>
    public static void Out(Span<float> samples, int length)
    {
        int count = Math.Min(length, samples.Length);
        int start = samples.Length - count;
        for (int i = 0; i < count; i++) samples[start + i] *= Curve(1 - (i + 1) / (float)count);
    }

    private static float Curve(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
