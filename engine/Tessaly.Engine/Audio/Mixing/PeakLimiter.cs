using System;
using System.Runtime.CompilerServices;

namespace Tessaly.Engine;

/// <summary>
/// Keeps a summed output under its ceiling however many sounds overlap. It looks ahead a millisecond and a
/// half: the gain each frame needs is held over the look-ahead and then averaged over it, so the gain ramps down
/// smoothly before a peak arrives and every frame leaves at or under the ceiling; it then recovers over tens of
/// milliseconds. Below the ceiling the signal passes untouched, only delayed. Frames are interleaved; all
/// channels share one gain so the stereo image stays put. Allocates nothing once made, so it may run on the
/// device's own thread.
/// </summary>
public sealed class PeakLimiter
{
    public const float DefaultCeilingDecibels = -1f;
    private const float LookAheadSeconds = 0.0015f;
    private const float ReleaseSeconds = 0.06f;

    private readonly int channels;
    private readonly int lookAhead;
    private readonly float ceiling;
    private readonly float releaseStep;
    private readonly float[] delayed;
    private readonly float[] heldGains;
    private readonly long[] heldFrames;
    private readonly double[] smoothing;
    private int heldFirst;
    private int heldCount;
    private int cursor;
    private long frame;
    private double smoothingSum;
    private float envelope = 1f;

    public PeakLimiter(int sampleRate, int channels, float ceilingDecibels = DefaultCeilingDecibels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        this.channels = channels;
        ceiling = MathF.Pow(10, ceilingDecibels / 20);
        lookAhead = Math.Max(1, (int)(LookAheadSeconds * sampleRate));
        releaseStep = 1 - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        delayed = new float[lookAhead * channels];
        heldGains = new float[lookAhead + 1];
        heldFrames = new long[lookAhead + 1];
        smoothing = new double[lookAhead];
        Array.Fill(smoothing, 1.0);
        smoothingSum = lookAhead;
    }

    /// <summary>The level no output sample exceeds, as a linear amplitude.</summary>
    public float Ceiling => ceiling;

    /// <summary>How many frames late the output is.</summary>
    public int LatencyFrames => lookAhead;

    /// <summary>Limits <paramref name="interleaved"/> in place; its length must be a whole number of frames.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> interleaved)
    {
        if (interleaved.Length % channels != 0)
            throw new ArgumentException("the buffer must hold whole frames", nameof(interleaved));
        for (int start = 0; start < interleaved.Length; start += channels)
        {
            Span<float> current = interleaved.Slice(start, channels);
            float gain = NextGain(NeededGain(current));
            Span<float> leaving = delayed.AsSpan(cursor * channels, channels);
            for (int c = 0; c < channels; c++)
            {
                float output = leaving[c] * gain;
                leaving[c] = current[c];
                // Rounding in the running average is the only way past the ceiling; this catches it.
                current[c] = Math.Clamp(output, -ceiling, ceiling);
            }
            cursor = cursor + 1 == lookAhead ? 0 : cursor + 1;
            frame++;
        }
    }

    private float NeededGain(ReadOnlySpan<float> current)
    {
        float peak = 0;
        foreach (float sample in current) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak > ceiling ? ceiling / peak : 1f;
    }

    // The gain for the frame leaving now, the one that entered a look-ahead ago: the lowest need over the
    // look-ahead and one frame, with a gentle release, averaged over the look-ahead. Every frame averaged
    // is no more than that frame's own need, so neither is the average.
    private float NextGain(float needed)
    {
        float held = HoldLowest(needed);
        envelope = held < envelope ? held : envelope + (held - envelope) * releaseStep;
        smoothingSum += envelope - smoothing[cursor];
        smoothing[cursor] = envelope;
        if (cursor == lookAhead - 1) smoothingSum = Sum(smoothing);
        return (float)(smoothingSum / lookAhead);
    }

    // A queue of rising gains: the front is the lowest need among the last look-ahead + 1 frames.
    private float HoldLowest(float needed)
    {
        int capacity = heldGains.Length;
        while (heldCount > 0 && heldGains[(heldFirst + heldCount - 1) % capacity] >= needed) heldCount--;
        int back = (heldFirst + heldCount) % capacity;
        heldGains[back] = needed;
        heldFrames[back] = frame;
        heldCount++;
        while (heldFrames[heldFirst] < frame - lookAhead)
        {
            heldFirst = (heldFirst + 1) % capacity;
            heldCount--;
        }
        return heldGains[heldFirst];
    }

    private static double Sum(double[] values)
    {
        double sum = 0;
        foreach (double value in values) sum += value;
        return sum;
    }
}
