using System;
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
        AudioClip clip = AudioClip.Create("edges", [1f, -1f, 0f, 0.5f, 1.5f, -2f, 0.25f / 32767], 44100);
        Assert.Equal(new short[] { 32767, -32767, 0, 16384, 32767, -32767, 0 }, clip.ToPcm16());
    }

    [Fact]
    public void InvalidArgumentsAreRejected()
    {
        Assert.Throws<ArgumentNullException>(() => AudioClip.Create(null!, [], 44100));
        Assert.Throws<ArgumentNullException>(() => AudioClip.Create("x", null!, 44100));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("x", [], 0));
    }
}
