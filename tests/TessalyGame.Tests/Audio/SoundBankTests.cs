/*
 * Checks the rules that hold for every synthesized clip: its name, format, peak level, quiet edges
 * and repeatable rendering. Most tests run once per entry in Names and read the clip from the bank
 * that the collection fixture renders once. Only the repeatability test renders a second bank to
 * compare with.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Tessaly.Engine;
using Tessaly.Engine.Tests.Audio;
using Xunit;

namespace TessalyGame.Tests.Audio;

[Collection(SoundBankCollection.Name)]
public sealed class SoundBankTests(SoundBankFixture fixture)
{
    private const float TargetPeakDecibels = -3f;

    /// <summary>
    /// A clip added to or removed from the bank has to be changed here as well. The order is free,
    /// since both sides are sorted before they are compared.
    /// </summary>
    private static readonly string[] Names =
    [
        "button", "zone", "gameOver", "tick", "ping", "explosion", "Shotgun", "Minigun", "ricochet",
        "headshot", "timer", "slime", "buttonGame", "star1", "star2", "star3", "music_calm", "music_drive",
    ];

    public static TheoryData<string> AllNames() => new(Names);

    [Fact]
    public void BankHoldsExactlyTheNamedClips()
    {
        Assert.Equal(Names.Order(), fixture.Bank.Clips.Select(clip => clip.name).Order());
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void ClipIsMonoAtTheGameRateAndFoundByItsName(string name)
    {
        AudioClip clip = fixture.Bank.Get(name);
        Assert.Equal(name, clip.name);
        Assert.Equal(44100, clip.frequency);
        Assert.Equal(1, clip.channels);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void ClipNeverPeaksOverMinusThreeDecibelsAndHoldsNoNaN(string name)
    {
        ReadOnlySpan<float> data = fixture.Bank.Get(name).Data;
        // Infinities fail here as well as NaN, and this runs first so that the peak is measured on
        // real numbers.
        foreach (float sample in data) Assert.True(float.IsFinite(sample), $"{name} holds {sample}");
        float peak = SignalMeasures.PeakDecibels(data);
        // Levelled by loudness, a clip may sit lower, but never so low that it is lost.
        Assert.InRange(peak, -12f, TargetPeakDecibels + 0.01f);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void ClipStartsAndEndsInSilenceSoNeitherEdgeClicks(string name)
    {
        ReadOnlySpan<float> data = fixture.Bank.Get(name).Data;
        // At 44100 Hz a 5 ms attack spans about 220 samples, so the fourth sample reaches at most
        // 3 / 220 = 0.014, or -37 dB, well under the -20 dB allowed below.
        Assert.True(MathF.Abs(data[0]) < 1e-3f, $"{name} starts at {data[0]}");
        // Under 5 ms of linear attack the first samples can only have risen a little.
        Assert.True(SignalMeasures.PeakDecibels(data[..4]) < -20, $"{name} jumps at its start");
        Assert.True(MathF.Abs(data[^1]) < 1e-3f, $"{name} ends at {data[^1]}");
    }

    [Fact]
    public void SecondRenderingIsIdentical()
    {
        SoundBank again = SoundSynthesizer.CreateAll();
        // Samples are compared exactly, without tolerance, so any noise in a clip has to come from
        // a repeatable source.
        foreach (AudioClip clip in fixture.Bank.Clips)
            Assert.True(clip.Data.SequenceEqual(again.Get(clip.name).Data), $"{clip.name} differs between renders");
    }

    [Fact]
    public void UnknownNameIsReported()
    {
        // The bank holds "button", so this also shows that the lookup is case-sensitive.
        var error = Assert.Throws<KeyNotFoundException>(() => fixture.Bank.Get("Button"));
        Assert.Contains("\"Button\"", error.Message);
    }
}
