/*
 * Turns an outline into index triples by repeatedly cutting off a corner whose triangle holds no
 * other corner. Triangulate lists the corners counter-clockwise in a shared array, ClipEars
 * shortens that list as FindEar and AnyInside pick corners, and whatever remains is closed as a
 * fan. Both arrays are reused between calls, so a result must be consumed before the next one. The
 * static helpers keep no state.
 */
using System;
using System.Numerics;

namespace Tessaly.Engine.Rendering;

/// <summary>Cuts a simple polygon into triangles by ear clipping.</summary>
internal sealed class Triangulator
{
    private int[] order = new int[64];
    private int[] triangles = new int[192];

    /// <summary>Index triples into <paramref name="points"/>, valid until the next call.</summary>
    public ReadOnlySpan<int> Triangulate(ReadOnlySpan<Vector2> points, bool counterClockwise)
    {
        int n = points.Length;
        if (n < 3) return ReadOnlySpan<int>.Empty;
        if (order.Length < n) order = new int[n * 2];
        // A polygon of n corners gives n - 2 triangles, whether by ears or by the fan.
        if (triangles.Length < (n - 2) * 3) triangles = new int[n * 6];
        // The ear test expects left turns, so a clockwise outline is listed backwards: four
        // corners become 3, 2, 1, 0.
        for (int i = 0; i < n; i++) order[i] = counterClockwise ? i : n - 1 - i;
        return triangles.AsSpan(0, ClipEars(points, n));
    }

    private int ClipEars(ReadOnlySpan<Vector2> p, int n)
    {
        int t = 0, m = n;
        while (m > 3)
        {
            int ear = FindEar(p, m);
            if (ear < 0) break;
            triangles[t++] = order[(ear + m - 1) % m];
            triangles[t++] = order[ear];
            triangles[t++] = order[(ear + 1) % m];
            // Closes the gap over the clipped corner; the order of the rest must hold, since
            // neighbours are found by position.
            Array.Copy(order, ear + 1, order, ear, m - ear - 1);
            m--;
        }
        // A self-touching outline can leave no clean ear: close what is left as a fan.
        for (int i = 1; i < m - 1; i++)
        {
            triangles[t++] = order[0];
            triangles[t++] = order[i];
            triangles[t++] = order[i + 1];
        }
        return t;
    }

    private int FindEar(ReadOnlySpan<Vector2> p, int m)
    {
        for (int k = 0; k < m; k++)
        {
            var a = p[order[(k + m - 1) % m]];
            var b = p[order[k]];
            var c = p[order[(k + 1) % m]];
            // Skips inward and nearly straight corners, which cannot be ears.
            if (Cross(b - a, c - b) <= 1e-7f) continue;
            if (!AnyInside(p, m, k, a, b, c)) return k;
        }
        return -1;
    }

    private bool AnyInside(ReadOnlySpan<Vector2> p, int m, int k, Vector2 a, Vector2 b, Vector2 c)
    {
        for (int j = 0; j < m; j++)
        {
            if (j == k || j == (k + m - 1) % m || j == (k + 1) % m) continue;
            var q = p[order[j]];
            // Strict comparisons let points on an edge, such as duplicates of a corner, pass
            // without blocking the ear.
            if (Cross(b - a, q - a) > 0f && Cross(c - b, q - b) > 0f && Cross(a - c, q - c) > 0f) return true;
        }
        return false;
    }

    /// <summary>True when every turn of the outline goes the same way.</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> p)
    {
        int n = p.Length, sign = 0;
        for (int i = 0; i < n; i++)
        {
            float cross = Cross(p[(i + 1) % n] - p[i], p[(i + 2) % n] - p[(i + 1) % n]);
            int s = cross > 1e-7f ? 1 : cross < -1e-7f ? -1 : 0;
            if (s == 0) continue;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    public static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// Positive for counter-clockwise outlines with y up: the unit square from (0,0) through (1,0)
    /// gives 1.
    /// </summary>
    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float area = 0f;
        for (int i = 0; i < p.Length; i++) area += Cross(p[i], p[(i + 1) % p.Length]);
        return area * 0.5f;
    }
}
