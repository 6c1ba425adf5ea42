using System;

namespace Tessaly.Engine;

/// <summary>A mono clip of PCM samples in -1..1, made in code.</summary>
public sealed class AudioClip
{
    private readonly float[] data;

    private AudioClip(string name, float[] data, int frequency)
    {
        this.name = name;
        this.data = data;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>Sample rate in hertz.</summary>
    public int frequency { get; }

    public int channels => 1;

    /// <summary>Number of sample frames.</summary>
    public int samples => data.Length;

    /// <summary>Duration in seconds.</summary>
    public float length => data.Length / (float)frequency;

    public ReadOnlySpan<float> Data => data;

    /// <summary>Copies <paramref name="data"/>, so the caller may reuse its buffer.</summary>
    public static AudioClip Create(string name, float[] data, int frequency)
    {
        Validate(name, data, frequency);
        return new AudioClip(name, (float[])data.Clone(), frequency);
    }

    /// <summary>Takes <paramref name="data"/> without copying, for buffers of megabytes that the caller
    /// never touches again once the clip is made.</summary>
    public static AudioClip Adopt(string name, float[] data, int frequency)
    {
        Validate(name, data, frequency);
        return new AudioClip(name, data, frequency);
    }

    /// <summary>Signed 16-bit PCM, the format the audio device is fed with.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            float clamped = Math.Clamp(data[i], -1f, 1f);
            pcm[i] = (short)MathF.Round(clamped * short.MaxValue);
        }
        return pcm;
    }

    private static void Validate(string name, float[] data, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
    }
}
