/*
 * Checks the game's sound effects by measuring their samples. The clips come from the bank in the
 * shared fixture, and each test asks for them by name. Lengths feeds the duration check; the other
 * tests cut a window out of the sample data and let SignalMeasures tell noise from tone, or
 * compare pitch by counting zero crossings.
 */
using System;
using Tessaly.Engine.Tests.Audio;
using Xunit;

namespace TessalyGame.Tests.Audio;

[Collection(SoundBankCollection.Name)]
public sealed class SoundEffectTests(SoundBankFixture fixture)
{
    public static TheoryData<string, float, float> Lengths() => new()
    {
        { "button", 0.05f, 0.3f },
        { "tick", 0.02f, 0.15f },
        { "zone", 0.3f, 1.5f },
        { "gameOver", 0.15f, 1f },
        { "ping", 0.3f, 2.5f },
        { "explosion", 0.6f, 2.5f },
        { "Shotgun", 0.2f, 1f },
        { "Minigun", 0.05f, 0.3f },
        { "ricochet", 0.2f, 1f },
        { "headshot", 0.3f, 1.5f },
        { "slime", 0.2f, 1f },
        { "buttonGame", 0.2f, 1f },
        { "star1", 0.5f, 2.5f },
        { "star2", 0.5f, 2.5f },
        { "star3", 0.5f, 2.5f },
        // The warning covers the last four seconds of a level, its last chirp dying away inside them.
        { "timer", 3.6f, 4f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void EffectLastsAsIntended(string name, float shortest, float longest)
    {
        Assert.InRange(fixture.Bank.Get(name).length, shortest, longest);
    }

    [Fact]
    public void BlastIsNoiseAndRicochetIsATone()
    {
        const int frame = 2048;
        // Starts at sample 882, 20 ms in, so the window of 2048 samples ends near 66 ms, inside
        // the shortest length allowed for either clip.
        int start = (int)(0.02f * 44100);
        double blast = SignalMeasures.TonalShare(fixture.Bank.Get("explosion").Data.Slice(start, frame), 300, 44100);
        double ping = SignalMeasures.TonalShare(fixture.Bank.Get("ricochet").Data.Slice(start, frame), 300, 44100);
        Assert.True(blast < 0.25, $"explosion concentrates {blast:P0} of its energy in a few bins");
        Assert.True(ping > 0.5, $"ricochet concentrates only {ping:P0} of its energy in a few bins");
    }

    [Fact]
    public void TimerClimbsFromChirpToChirp()
    {
        ReadOnlySpan<float> data = fixture.Bank.Get("timer").Data;
        int previous = 0;
        for (int second = 0; second < 4; second++)
        {
            // Takes the first tenth of each second; equal windows make the counts comparable as
            // pitch. The last window ends at 3.1 s, inside the timer's minimum of 3.6 s.
            int crossings = SignalMeasures.ZeroCrossings(data.Slice(second * 44100, 4410));
            Assert.True(crossings > previous, $"chirp {second} is not higher than the one before");
            previous = crossings;
        }
    }

    [Fact]
    public void StarChimesRiseFromFirstToThird()
    {
        // Equal windows of 0.1 s again, and the order is strict: two chimes with the same count
        // fail.
        int first = SignalMeasures.ZeroCrossings(fixture.Bank.Get("star1").Data[..4410]);
        int second = SignalMeasures.ZeroCrossings(fixture.Bank.Get("star2").Data[..4410]);
        int third = SignalMeasures.ZeroCrossings(fixture.Bank.Get("star3").Data[..4410]);
        Assert.True(first < second && second < third, $"crossings {first}, {second}, {third}");
    }
}
