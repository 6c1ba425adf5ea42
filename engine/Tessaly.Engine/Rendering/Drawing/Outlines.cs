using System;
using System.Numerics;

namespace Tessaly.Engine.Rendering;

/// <summary>Counter-clockwise outlines of the vector shapes, written into a caller's buffer.</summary>
internal static class Outlines
{
    /// <summary>Segments that keep a circle of this many pixels within 0.4 px of round; the soft edge hides the rest.</summary>
    public static int SegmentsFor(float radiusPixels)
    {
        if (radiusPixels <= 0.5f) return 8;
        float step = MathF.Acos(1f - MathF.Min(0.4f / radiusPixels, 1f));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / step), 8, 128);
    }

    public static int Ellipse(Span<Vector2> into, Vector2 center, Vector2 radii, int segments)
    {
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            into[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return segments;
    }

    public static int Rectangle(Span<Vector2> into, Vector2 min, Vector2 max)
    {
        into[0] = min;
        into[1] = new Vector2(max.X, min.Y);
        into[2] = max;
        into[3] = new Vector2(min.X, max.Y);
        return 4;
    }

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> (clamped to half the short side).</summary>
    public static int RoundedRectangle(Span<Vector2> into, Vector2 min, Vector2 max, float radius, int cornerSegments)
    {
        radius = MathF.Min(radius, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        if (radius <= 0f || cornerSegments < 1) return Rectangle(into, min, max);
        int n = 0;
        n = Arc(into, n, new Vector2(max.X - radius, min.Y + radius), radius, -MathF.PI / 2f, cornerSegments);
        n = Arc(into, n, new Vector2(max.X - radius, max.Y - radius), radius, 0f, cornerSegments);
        n = Arc(into, n, new Vector2(min.X + radius, max.Y - radius), radius, MathF.PI / 2f, cornerSegments);
        n = Arc(into, n, new Vector2(min.X + radius, min.Y + radius), radius, MathF.PI, cornerSegments);
        return n;
    }

    /// <summary>A star with <paramref name="points"/> tips, its first tip straight up.</summary>
    public static int Star(Span<Vector2> into, Vector2 center, float outer, float inner, int points)
    {
        int n = points * 2;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            into[i] = center + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return n;
    }

    /// <summary>A heart filling the box of half size <paramref name="half"/> around <paramref name="center"/>.</summary>
    public static int Heart(Span<Vector2> into, Vector2 center, Vector2 half, int segments)
    {
        for (int i = 0; i < segments; i++)
        {
            float t = MathF.PI - i * MathF.Tau / segments;
            float s = MathF.Sin(t);
            float hx = 16f * s * s * s;
            float hy = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            into[i] = center + new Vector2(hx / 16f * half.X, (hy + 2.5f) / 14.5f * half.Y);
        }
        return segments;
    }

    /// <summary>Maximum points any outline here needs for the given curve detail.</summary>
    public static int Capacity(int segments) => Math.Max(segments, 4 * (segments / 4 + 2)) + 8;

    private static int Arc(Span<Vector2> into, int n, Vector2 center, float radius, float start, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = start + i * (MathF.PI / 2f) / segments;
            into[n++] = center + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return n;
    }
}
