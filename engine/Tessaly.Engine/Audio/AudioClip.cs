using System;
using System.IO;
using System.Threading;

namespace Tessaly.Engine;

/// <summary>
/// A mono clip of PCM samples in -1..1, made in code. Its samples may come later than the clip: a deferred
/// clip knows its length at once and makes its samples on first use, so a run that never plays a sound
/// never makes any.
/// </summary>
public sealed class AudioClip
{
    private readonly int sampleCount;
    private readonly object making = new();
    private Func<float[]>? make;
    private float[]? made;

    private AudioClip(string name, int sampleCount, int frequency, float[]? data, Func<float[]>? make)
    {
        this.name = name;
        this.sampleCount = sampleCount;
        this.frequency = frequency;
        made = data;
        this.make = make;
    }

    public string name { get; }

    /// <summary>Sample rate in hertz.</summary>
    public int frequency { get; }

    public int channels => 1;

    /// <summary>Number of sample frames.</summary>
    public int samples => sampleCount;

    /// <summary>Duration in seconds.</summary>
    public float length => sampleCount / (float)frequency;

    /// <summary>Whether the samples exist yet; reading <see cref="Data"/> makes them.</summary>
    public bool isLoaded => Volatile.Read(ref made) != null;

    public ReadOnlySpan<float> Data => Samples();

    /// <summary>Copies <paramref name="data"/>, so the caller may reuse its buffer.</summary>
    public static AudioClip Create(string name, float[] data, int frequency)
    {
        Validate(name, data, frequency);
        return new AudioClip(name, data.Length, frequency, (float[])data.Clone(), null);
    }

    /// <summary>Takes <paramref name="data"/> without copying, for buffers of megabytes that the caller
    /// never touches again once the clip is made.</summary>
    public static AudioClip Adopt(string name, float[] data, int frequency)
    {
        Validate(name, data, frequency);
        return new AudioClip(name, data.Length, frequency, data, null);
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="make"/> supplies on first use, once,
    /// whichever thread asks first.
    /// </summary>
    public static AudioClip Deferred(string name, int sampleCount, int frequency, Func<float[]> make)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(make);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        return new AudioClip(name, sampleCount, frequency, null, make);
    }

    /// <summary>Signed 16-bit PCM, the format the audio device is fed with.</summary>
    public short[] ToPcm16()
    {
        var data = Samples();
        var pcm = new short[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            float clamped = Math.Clamp(data[i], -1f, 1f);
            pcm[i] = (short)MathF.Round(clamped * short.MaxValue);
        }
        return pcm;
    }

    private float[] Samples()
    {
        var data = Volatile.Read(ref made);
        if (data != null) return data;
        lock (making)
        {
            if (made != null) return made;
            data = make!();
            if (data.Length != sampleCount)
                throw new InvalidDataException($"clip \"{name}\" promised {sampleCount} samples and got {data.Length}");
            Volatile.Write(ref made, data);
            make = null;
            return data;
        }
    }

    private static void Validate(string name, float[] data, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
    }
}
