/*
 * Checks audio clips made from an array or from a factory that runs later: copied samples, 16-bit
 * conversion, length and argument checks. Length is sample count over rate, so 4 samples at 4 Hz
 * last one second.
 */
using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Tessaly.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void ClipKeepsItsOwnCopyOfTheSamples()
    {
        float[] data = [0f, 0.5f, -0.5f, 0.25f];
        AudioClip clip = AudioClip.Create("blip", data, 4);
        data[1] = 0.9f;
        Assert.Equal(0.5f, clip.Data[1]);
        Assert.Equal(4, clip.samples);
        Assert.Equal(1f, clip.length);
    }

    [Fact]
    public void Pcm16UsesTheFullRangeAndClampsOverflow()
    {
        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768. 0.5 scales to 16383.5
        // and rounds to 16384, 0.25 / 32767 scales to 0.25 and becomes 0, and 1.5 and -2 end at
        // the limits.
        AudioClip clip = AudioClip.Create("edges", [1f, -1f, 0f, 0.5f, 1.5f, -2f, 0.25f / 32767], 44100);
        Assert.Equal(new short[] { 32767, -32767, 0, 16384, 32767, -32767, 0 }, clip.ToPcm16());
    }

    [Fact]
    public void ADeferredClipKnowsItsLengthAndMakesItsSamplesOnceOnFirstUse()
    {
        int made = 0;
        var clip = AudioClip.Deferred("late", 8, 4, () =>
        {
            Interlocked.Increment(ref made);
            Thread.Sleep(20);
            return new float[8];
        });
        Assert.Equal(2f, clip.length);
        Assert.False(clip.isLoaded);
        Assert.Equal(0, made);

        // Four parallel readers race for the first use. The sleep in the factory keeps it running
        // long enough for them to overlap, and the interlocked count shows whether it ran twice.
        Parallel.For(0, 4, _ => Assert.Equal(8, clip.Data.Length));
        Assert.True(clip.isLoaded);
        Assert.Equal(1, made);
    }

    [Fact]
    public void ADeferredClipThatGetsTheWrongNumberOfSamplesSaysSo()
    {
        var clip = AudioClip.Deferred("short", 8, 4, () => new float[3]);
        var error = Assert.Throws<InvalidDataException>(() => clip.Data.Length);
        Assert.Contains("short", error.Message);
    }

    [Fact]
    public void InvalidArgumentsAreRejected()
    {
        Assert.Throws<ArgumentNullException>(() => AudioClip.Create(null!, [], 44100));
        Assert.Throws<ArgumentNullException>(() => AudioClip.Create("x", null!, 44100));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("x", [], 0));
    }
}
