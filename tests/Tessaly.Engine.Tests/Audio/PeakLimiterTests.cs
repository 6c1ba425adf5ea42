/*
 * Feeds loud, quiet and stereo signals through the peak limiter, which rewrites the buffer in
 * place and delays it by LatencyFrames. The tests check the ceiling, exact pass-through of quiet
 * input, recovery after a hit and one gain for both channels. Stereo buffers are interleaved, so
 * frame i holds samples 2 * i and 2 * i + 1.
 */
using System;
using Xunit;

namespace Tessaly.Engine.Tests.Audio;

public sealed class PeakLimiterTests
{
    private const int Rate = 48000;

    public static TheoryData<string, int, float> Crowds() => new()
    {
        // Voices started at once, each at full scale: the sum reaches several times the ceiling.
        { "two full-scale tones in phase", 2, 1f },
        { "seven noise bursts, the play limit of one sound", 7, 1f },
        { "forty voices at half scale", 40, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void ManySimultaneousSoundsNeverExceedTheCeiling(string crowd, int voices, float level)
    {
        float[] mix = Crowd(voices, level, channels: 2);
        // Guards the test itself: a mix that stayed low would pass without the limiter doing
        // anything.
        Assert.True(PeakNormalizer.Peak(mix) > 1.5f, $"{crowd}: the sum itself should clip");
        var limiter = new PeakLimiter(Rate, 2);
        // Device callbacks come in blocks of any size; odd ones test the state carried between them.
        for (int start = 0; start < mix.Length; start += 2 * 331)
            limiter.Process(mix.AsSpan(start, Math.Min(2 * 331, mix.Length - start)));
        Assert.True(PeakNormalizer.Peak(mix) <= limiter.Ceiling, $"{crowd} peaks at {PeakNormalizer.Peak(mix)}");
    }

    [Fact]
    public void UnderTheCeilingTheSignalOnlyComesLater()
    {
        float[] input = Tone(0.5f, 440, Rate / 10, phase: 0);
        // Process overwrites its buffer, so the input is kept for comparison. Equality is exact:
        // below the ceiling the gain has to be precisely 1.
        float[] output = (float[])input.Clone();
        var limiter = new PeakLimiter(Rate, 1);
        limiter.Process(output);
        int delay = limiter.LatencyFrames;
        for (int i = delay; i < output.Length; i++) Assert.Equal(input[i - delay], output[i]);
    }

    [Fact]
    public void AfterALoudHitTheGainComesBackWithinAFewTenthsOfASecond()
    {
        var signal = new float[Rate];
        Tone(4f, 440, Rate / 100, phase: 0).CopyTo(signal, 0);
        float[] quiet = Tone(0.5f, 440, Rate / 2, phase: 0);
        quiet.CopyTo(signal, Rate / 2);
        var limiter = new PeakLimiter(Rate, 1);
        limiter.Process(signal);
        // This last quarter second starts 0.74 seconds after the 0.01-second hit ends. A peak of
        // at least 0.49 from a 0.5 tone means the gain is back to 0.98 or more.
        float settled = PeakNormalizer.Peak(signal.AsSpan(Rate * 3 / 4, Rate / 4));
        Assert.InRange(settled, 0.49f, 0.5f);
    }

    [Fact]
    public void BothChannelsShareTheGain()
    {
        var frames = new float[2 * Rate / 10];
        for (int i = 0; i < frames.Length / 2; i++)
        {
            frames[2 * i] = 3f * MathF.Sin(2 * MathF.PI * 300 * i / Rate);
            frames[2 * i + 1] = 0.3f * MathF.Sin(2 * MathF.PI * 300 * i / Rate);
        }
        new PeakLimiter(Rate, 2).Process(frames);
        // The right channel is quiet but has to drop with the left to keep the ratio 0.3 / 3 =
        // 0.1. The first 0.05 seconds are skipped, and so are small left samples, as dividing by a
        // value near zero would magnify rounding.
        for (int i = Rate / 20; i < frames.Length / 2; i++)
            if (MathF.Abs(frames[2 * i]) > 0.1f) Assert.Equal(0.1f, frames[2 * i + 1] / frames[2 * i], 3);
    }

    private static float[] Crowd(int voices, float level, int channels)
    {
        var mix = new float[channels * Rate / 2];
        // Even voices are decaying tones at 220, 440 or 660 Hz, odd ones noise. The fixed seed
        // makes the mix repeatable, and as the voices draw on one generator in turn, their noise
        // differs.
        var noise = new NoiseGenerator(7);
        for (int v = 0; v < voices; v++)
        {
            bool tone = v % 2 == 0;
            for (int i = 0; i < mix.Length / channels; i++)
            {
                float decay = MathF.Exp(-i / (0.1f * Rate));
                float sample = tone ? MathF.Sin(2 * MathF.PI * 220 * (1 + v % 3) * i / Rate) : noise.Next();
                for (int c = 0; c < channels; c++) mix[i * channels + c] += sample * level * decay;
            }
        }
        return mix;
    }

    private static float[] Tone(float amplitude, float hertz, int length, float phase)
    {
        var tone = new float[length];
        for (int i = 0; i < length; i++) tone[i] = amplitude * MathF.Sin(2 * MathF.PI * hertz * i / Rate + phase);
        return tone;
    }
}
