/*
 * Throws on an unusable value and otherwise hands the same value back, so a setter can check and
 * assign in one expression and keeps its old value when the check fails.
 */
using System;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>Refuses values that would poison the solver; a NaN inside a body spreads to everything it touches.</summary>
internal static class PhysicsChecks
{
    public static float Finite(float value, string what)
    {
        if (!float.IsFinite(value)) throw new ArgumentException($"{what} must be a finite number, not {value}", what);
        return value;
    }

    public static Vector2 Finite(Vector2 value, string what)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            throw new ArgumentException($"{what} must be a finite vector, not {value}", what);
        return value;
    }

    public static float NotNegative(float value, string what)
    {
        // Must come first: NaN < 0 is false, so the sign test alone would let NaN through.
        Finite(value, what);
        if (value < 0f) throw new ArgumentOutOfRangeException(what, value, $"{what} cannot be negative");
        return value;
    }

    public static float Positive(float value, string what)
    {
        Finite(value, what);
        if (value <= 0f) throw new ArgumentOutOfRangeException(what, value, $"{what} must be positive");
        return value;
    }

    /// <summary>
    /// Returns the caller's own array, not a copy, so whoever stores it must clone it; an empty
    /// array passes.
    /// </summary>
    public static Vector2[] FinitePoints(Vector2[] points, string what)
    {
        ArgumentNullException.ThrowIfNull(points, what);
        for (int i = 0; i < points.Length; i++) Finite(points[i], what);
        return points;
    }

    public static int Layer(int layer)
    {
        // An int shift uses only the low five bits, so 1 << 32 would silently mean layer 0.
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
        return layer;
    }
}
