using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// A value over time given by keys in time order. Before the first key it holds the first value, after the
/// last key the last value. Smooth segments are cubic with tangents chosen so that the curve never swings past
/// its keys, and flat at both ends.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();
    private readonly List<float> tangents = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) Insert(key);
        ComputeTangents();
    }

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart, KeyInterpolation.Smooth), new Keyframe(timeEnd, valueEnd, KeyInterpolation.Smooth));

    public int length => keys.Count;

    public Keyframe this[int index] => keys[index];

    /// <summary>Time of the last key; 0 for an empty curve.</summary>
    public float lastKeyTime => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>Adds a key; a key at the time of an existing one comes after it, which makes a jump.</summary>
    public void AddKey(Keyframe key)
    {
        Insert(key);
        ComputeTangents();
    }

    public void AddKey(float time, float value, KeyInterpolation interpolation = KeyInterpolation.Linear) =>
        AddKey(new Keyframe(time, value, interpolation));

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        int i = LastKeyAtOrBefore(time);
        if (i < 0) return keys[0].value;
        if (i == keys.Count - 1) return keys[i].value;
        return Interpolate(i, time);
    }

    /// <summary>The value of the last key at or before <paramref name="time"/>, ignoring interpolation.</summary>
    internal float EvaluateStep(float time)
    {
        if (keys.Count == 0) return 0f;
        int i = LastKeyAtOrBefore(time);
        return keys[Math.Max(i, 0)].value;
    }

    private float Interpolate(int i, float time)
    {
        var a = keys[i];
        var b = keys[i + 1];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        float s = (time - a.time) / span;
        switch (a.interpolation)
        {
            case KeyInterpolation.Constant: return a.value;
            case KeyInterpolation.Smooth:
                // The tangents keep the cubic between its keys; the clamp only removes rounding.
                float v = Hermite(a.value, tangents[i] * span, b.value, tangents[i + 1] * span, s);
                return Math.Clamp(v, Math.Min(a.value, b.value), Math.Max(a.value, b.value));
            default: return a.value + (b.value - a.value) * s;
        }
    }

    private static float Hermite(float v0, float m0, float v1, float m1, float s)
    {
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * v0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * v1 + (s3 - s2) * m1;
    }

    private int LastKeyAtOrBefore(float time)
    {
        int lo = 0, hi = keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return found;
    }

    private void Insert(Keyframe key)
    {
        int at = keys.Count;
        while (at > 0 && keys[at - 1].time > key.time) at--;
        keys.Insert(at, key);
    }

    // Monotone tangents (Fritsch–Carlson): zero at extremes and ends, otherwise the central slope limited so the
    // cubic stays between its two keys.
    private void ComputeTangents()
    {
        tangents.Clear();
        for (int i = 0; i < keys.Count; i++) tangents.Add(TangentAt(i));
    }

    private float TangentAt(int i)
    {
        if (i == 0 || i == keys.Count - 1) return 0f;
        float before = Slope(keys[i - 1], keys[i]);
        float after = Slope(keys[i], keys[i + 1]);
        if (before * after <= 0f) return 0f;
        float central = Slope(keys[i - 1], keys[i + 1]);
        float limit = 3f * Math.Min(Math.Abs(before), Math.Abs(after));
        return Math.Clamp(central, -limit, limit);
    }

    private static float Slope(Keyframe a, Keyframe b)
    {
        float span = b.time - a.time;
        return span <= 0f ? 0f : (b.value - a.value) / span;
    }
}
