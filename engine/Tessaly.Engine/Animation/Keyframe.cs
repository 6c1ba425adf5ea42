using System;

namespace Tessaly.Engine;

/// <summary>A value at a time on an <see cref="AnimationCurve"/>; its interpolation shapes the way to the next key.</summary>
public readonly struct Keyframe
{
    public readonly float time;
    public readonly float value;
    public readonly KeyInterpolation interpolation;

    public Keyframe(float time, float value, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "key times are finite and not negative");
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "key values are finite");
        this.time = time;
        this.value = value;
        this.interpolation = interpolation;
    }
}
