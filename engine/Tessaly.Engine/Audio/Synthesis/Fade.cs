using System;

namespace Tessaly.Engine;

/// <summary>Raised-cosine fades: their slope is zero at both ends, so they add no click themselves.</summary>
internal static class Fade
{
    public static void In(Span<float> samples, int length)
    {
        int count = Math.Min(length, samples.Length);
        for (int i = 0; i < count; i++) samples[i] *= Curve(i / (float)count);
    }

    public static void Out(Span<float> samples, int length)
    {
        int count = Math.Min(length, samples.Length);
        int start = samples.Length - count;
        for (int i = 0; i < count; i++) samples[start + i] *= Curve(1 - (i + 1) / (float)count);
    }

    private static float Curve(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
