/*
 * Writes one curve's value at a given time into its target. Apply picks the destination by
 * property; for positions, scales and colours it reads the whole value, replaces one component and
 * writes it back, so separate curves for X and Y of one object combine.
 */
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>A clip curve tied to the transform, object or colour it drives. Writes only values that changed.</summary>
internal readonly struct CurveBinding
{
    private readonly AnimationCurve curve;
    private readonly AnimatedProperty property;
    private readonly Transform target;
    /// <summary>
    /// Set together with color by ClipBinding.BindColor, and null for other properties; ApplyColor
    /// depends on both.
    /// </summary>
    private readonly Component? colorOwner;
    private readonly ColorMember? color;

    public CurveBinding(AnimationCurve curve, AnimatedProperty property, Transform target, Component? colorOwner = null,
        ColorMember? color = null)
    {
        this.curve = curve;
        this.property = property;
        this.target = target;
        this.colorOwner = colorOwner;
        this.color = color;
    }

    public void Apply(float time)
    {
        if (target.isDestroyed) return;
        switch (property)
        {
            case AnimatedProperty.Active:
                // The tolerance lets a key count as reached when float sums fall just short: time
                // 0.499995 is evaluated at 0.500005, past a key at 0.5. Values from 0.5 up mean
                // active.
                target.gameObject.SetActive(curve.EvaluateStep(time + Playhead.Tolerance) >= 0.5f);
                break;
            case AnimatedProperty.LocalAngleZ:
                float angle = curve.Evaluate(time);
                if (target.localAngleZ != angle) target.localAngleZ = angle;
                break;
            case AnimatedProperty.LocalPositionX or AnimatedProperty.LocalPositionY or AnimatedProperty.LocalPositionZ:
                var position = target.localPosition;
                // The subtraction gives the axis, 0, 1 or 2, so the X, Y and Z members must stay
                // consecutive in the enum.
                var moved = WithComponent(position, property - AnimatedProperty.LocalPositionX, curve.Evaluate(time));
                if (moved != position) target.localPosition = moved;
                break;
            case AnimatedProperty.LocalScaleX or AnimatedProperty.LocalScaleY:
                var scale = target.localScale;
                // Only axes 0 and 1 occur here, so the Z scale is kept.
                var scaled = WithComponent(scale, property - AnimatedProperty.LocalScaleX, curve.Evaluate(time));
                if (scaled != scale) target.localScale = scaled;
                break;
            default:
                ApplyColor(time);
                break;
        }
    }

    private void ApplyColor(float time)
    {
        // Checked apart from the target, since a component can be destroyed while its object lives
        // on.
        if (colorOwner!.isDestroyed) return;
        var current = color!.get(colorOwner);
        var next = current;
        float v = curve.Evaluate(time);
        switch (property)
        {
            case AnimatedProperty.ColorR: next.r = v; break;
            case AnimatedProperty.ColorG: next.g = v; break;
            case AnimatedProperty.ColorB: next.b = v; break;
            default: next.a = v; break;
        }
        if (next != current) color.set(colorOwner, next);
    }

    /// <summary>
    /// Changes its own copy of v, which leaves the caller's vector intact for the comparison that
    /// decides whether to write.
    /// </summary>
    private static Vector3 WithComponent(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }
}
