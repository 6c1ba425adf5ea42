/*
 * Measures generated sines and silence with the loudness meter and compares the readings with
 * values worked out by hand. Readings are on a decibel scale, after frequency weighting and the
 * gating of quiet blocks.
 */
using System;
using Xunit;

namespace Tessaly.Engine.Tests.Audio;

public sealed class LoudnessTests
{
    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    public void AFullScaleKilohertzSineReadsThreeUnderZero(int rate)
    {
        // A full-scale sine has a mean square of 0.5, and 10 * log10(0.5) = -3.01. Two rates are
        // run because the weighting has to give the same reading at both.
        Assert.Equal(-3.01, Loudness.Integrated(Sine(1f, 1000, rate, rate * 2), rate), 0.05);
    }

    [Fact]
    public void TwentyDecibelsQuieterReadsTwentyLuLower()
    {
        double loud = Loudness.Integrated(Sine(1f, 1000, 48000, 96000), 48000);
        double quiet = Loudness.Integrated(Sine(0.1f, 1000, 48000, 96000), 48000);
        Assert.Equal(20, loud - quiet, 0.01);
    }

    [Fact]
    public void TheWeightingCutsTheSubBassAndLiftsTheTreble()
    {
        double low = Loudness.Integrated(Sine(1f, 25, 48000, 96000), 48000);
        double treble = Loudness.Integrated(Sine(1f, 8000, 48000, 96000), 48000);
        Assert.True(low < -3.01 - 3, $"25 Hz reads {low}");
        Assert.True(treble > -3.01 + 3, $"8 kHz reads {treble}");
    }

    [Fact]
    public void SilenceAroundASoundIsGatedOut()
    {
        float[] tone = Sine(0.5f, 1000, 48000, 48000);
        var padded = new float[48000 * 10];
        tone.CopyTo(padded, 48000 * 4);
        // Ungated, nine seconds of silence would pull it 10 dB down; only the blocks at its edges count a little.
        Assert.InRange(Loudness.Integrated(padded, 48000) - Loudness.Integrated(tone, 48000), -1.5, 0);
        // With no block above the gate there is nothing to average, so pure silence reads minus
        // infinity.
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[48000], 48000));
    }

    [Fact]
    public void ASoundShorterThanABlockIsMeasuredOverOne()
    {
        float[] click = Sine(1f, 1000, 48000, 4800);
        // 4800 samples last 0.1 seconds, a quarter of a 0.4-second block, and 10 * log10(1/4) =
        // -6.02.
        Assert.Equal(-3.01 - 6.02, Loudness.Integrated(click, 48000), 0.2);
    }

    private static float[] Sine(float amplitude, float hertz, int rate, int length)
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++) samples[i] = amplitude * MathF.Sin(2 * MathF.PI * hertz * i / rate);
        return samples;
    }
}
