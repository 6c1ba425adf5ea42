/*
 * Measures the two music tracks as loops: whole bars, a seam that cannot be heard, and steady
 * loudness within and between them. The clips come from the shared bank fixture, so they are only
 * read here. Tracks supplies the bar length in samples that the bar tests cut by.
 */
using System;
using Tessaly.Engine;
using Tessaly.Engine.Tests.Audio;
using Xunit;

namespace TessalyGame.Tests.Audio;

[Collection(SoundBankCollection.Name)]
public sealed class MusicTrackTests(SoundBankFixture fixture)
{
    // Samples per bar of four beats: 84 BPM and 126 BPM.
    public static TheoryData<string, int> Tracks() => new()
    {
        { "music_calm", 4 * 31500 },
        { "music_drive", 4 * 21000 },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TrackIsAWholeNumberOfBarsBetweenHalfAMinuteAndNinetySeconds(string name, int barSamples)
    {
        AudioClip clip = fixture.Bank.Get(name);
        Assert.InRange(clip.length, 30f, 90f);
        // At 84 BPM a beat is 44100 * 60 / 84 = 31500 samples and a bar 126000. Any remainder
        // would make the beat stumble at each repeat.
        Assert.Equal(0, clip.samples % barSamples);
    }

    [Theory]
    [InlineData("music_calm")]
    [InlineData("music_drive")]
    public void LoopSeamIsContinuousInValueAndSlope(string name)
    {
        ReadOnlySpan<float> data = fixture.Bank.Get(name).Data;
        Assert.True(MathF.Abs(data[^1] - data[0]) < 0.01f, $"{name} jumps by {data[^1] - data[0]} at the seam");
        // When looping, the last sample is followed by the first. Equal values alone could still
        // leave a kink there, so the slopes on both sides are compared too.
        float slopeAtEnd = data[^1] - data[^2];
        float slopeAtStart = data[1] - data[0];
        Assert.True(MathF.Abs(slopeAtEnd - slopeAtStart) < 0.01f, $"{name} bends sharply at the seam");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EveryBarIsAudibleAndEvenlyLoud(string name, int barSamples)
    {
        ReadOnlySpan<float> data = fixture.Bank.Get(name).Data;
        float loudest = float.MinValue;
        float quietest = float.MaxValue;
        for (int start = 0; start < data.Length; start += barSamples)
        {
            // Slice throws if the last bar is incomplete, so this relies on the track being a
            // whole number of bars.
            float rms = SignalMeasures.RmsDecibels(data.Slice(start, barSamples));
            loudest = MathF.Max(loudest, rms);
            quietest = MathF.Min(quietest, rms);
        }
        Assert.True(quietest > -30, $"{name} has a bar at {quietest} dBFS");
        Assert.True(loudest - quietest < 6, $"{name} bars range over {loudest - quietest} dB");
    }

    [Fact]
    public void TracksAreAboutEquallyLoud()
    {
        float calm = SignalMeasures.RmsDecibels(fixture.Bank.Get("music_calm").Data);
        float drive = SignalMeasures.RmsDecibels(fixture.Bank.Get("music_drive").Data);
        Assert.InRange(drive - calm, -3f, 3f);
    }
}
