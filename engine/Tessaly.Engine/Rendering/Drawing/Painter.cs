/*
 * Maps outlines to screen pixels, offsets them along corner normals and appends the resulting
 * quads and triangles to the current DrawList. Fills pass through MapPoints into the private Fill,
 * while outlines and polylines load points, widths and colours and end in Stroke. Both routes
 * reuse the same scratch arrays, so each call overwrites the previous one's data and an instance
 * can serve only one call at a time. Within a call, points must be loaded before VertexNormals
 * runs, and normals must exist before any inset or band is computed.
 */
using System;
using System.Numerics;

namespace Tessaly.Engine.Rendering;

/// <summary>
/// Turns screen-space polygons and polylines into anti-aliased triangles: every edge gets a one-pixel fringe
/// that fades to transparent, so shapes look smooth without multisampling.
/// </summary>
internal sealed class Painter
{
    /// <summary>
    /// Width of the fading rim in pixels. For fills, and for lines at least this wide, it is
    /// centred on the true edge, half inside and half outside.
    /// </summary>
    private const float Fringe = 1f;
    /// <summary>
    /// A point closer than this to the last one kept is dropped, because an edge of almost no
    /// length gives no usable direction for a normal.
    /// </summary>
    private const float MinPointGap = 0.01f;

    private readonly Triangulator triangulator = new();
    private Vector2[] outline = new Vector2[256];
    private Vector2[] points = new Vector2[256];
    private Vector2[] normals = new Vector2[256];
    private Vector2[] inner = new Vector2[256];
    private Color32[] colors = new Color32[256];
    private float[] widths = new float[256];
    private Vector2[] linePoints = new Vector2[64];
    private float[] lineWidths = new float[64];
    private Color32[] lineColors = new Color32[64];

    public DrawList list { get; private set; } = new();

    public void Target(DrawList target) => list = target;

    /// <summary>A scratch buffer for building an outline before mapping it to the screen.</summary>
    public Span<Vector2> OutlineBuffer(int capacity)
    {
        // Growing discards the old contents, and the returned span may be longer than asked for,
        // so the caller must keep its own count of the points it writes.
        if (outline.Length < capacity) outline = new Vector2[capacity * 2];
        return outline;
    }

    /// <summary>Scratch buffers for a renderer to lay out a polyline before handing it to <see cref="Polyline"/>.</summary>
    public void LineBuffers(int n, out Span<Vector2> screen, out Span<float> pointWidths, out Span<Color32> pointColors)
    {
        // The three line arrays are always replaced together, so the length of one stands for all.
        if (linePoints.Length < n)
        {
            linePoints = new Vector2[n * 2];
            lineWidths = new float[n * 2];
            lineColors = new Color32[n * 2];
        }
        screen = linePoints.AsSpan(0, n);
        pointWidths = lineWidths.AsSpan(0, n);
        pointColors = lineColors.AsSpan(0, n);
    }

    /// <summary>Fills a simple polygon (convex or not) given in local points mapped by <paramref name="map"/>.</summary>
    public void Fill(ReadOnlySpan<Vector2> local, in Affine2 map, Color32 color)
    {
        int n = MapPoints(local, map);
        if (n < 3 || color.a == 0) return;
        // Equal y limits make the shared Fill use the first colour everywhere, so the default
        // second colour is not used.
        Fill(n, color, default, 0f, 0f);
    }

    /// <summary>Fills with a vertical gradient: <paramref name="top"/> at local y = <paramref name="yTop"/>, <paramref name="bottom"/> at <paramref name="yBottom"/>.</summary>
    public void FillGradient(ReadOnlySpan<Vector2> local, in Affine2 map, Color32 top, Color32 bottom, float yBottom, float yTop)
    {
        int n = MapPoints(local, map);
        if (n < 3 || (top.a == 0 && bottom.a == 0)) return;
        Fill(n, top, bottom, yBottom, yTop);
    }

    /// <summary>Draws the closed outline of local points, <paramref name="width"/> screen pixels wide.</summary>
    public void Outline(ReadOnlySpan<Vector2> local, in Affine2 map, float width, Color32 color)
    {
        int n = MapPoints(local, map);
        if (n < 2 || color.a == 0 || width <= 0f) return;
        for (int i = 0; i < n; i++)
        {
            widths[i] = width;
            colors[i] = color;
        }
        Stroke(n, closed: true);
    }

    /// <summary>An open or closed polyline with a width (pixels) and colour at every point.</summary>
    public void Polyline(ReadOnlySpan<Vector2> screen, ReadOnlySpan<float> pointWidths, ReadOnlySpan<Color32> pointColors, bool closed)
    {
        Reserve(screen.Length);
        int n = 0;
        for (int i = 0; i < screen.Length; i++)
        {
            if (n > 0 && Vector2.DistanceSquared(points[n - 1], screen[i]) < MinPointGap * MinPointGap) continue;
            points[n] = screen[i];
            // A span of one element applies to every point. Otherwise the source index i is used,
            // not n, so widths and colours stay with their points after near duplicates are
            // dropped.
            widths[n] = pointWidths[pointWidths.Length == 1 ? 0 : i];
            colors[n] = pointColors[pointColors.Length == 1 ? 0 : i];
            n++;
        }
        // A last point that repeats the first would add a closing edge of no length.
        if (closed && n > 2 && Vector2.DistanceSquared(points[0], points[n - 1]) < MinPointGap * MinPointGap) n--;
        // Two points can't enclose anything; closing them would draw the same segment twice, so
        // they are stroked as an open line with caps.
        if (n >= 2) Stroke(n, closed && n > 2);
    }

    private int MapPoints(ReadOnlySpan<Vector2> local, in Affine2 map)
    {
        Reserve(local.Length);
        int n = 0;
        for (int i = 0; i < local.Length; i++)
        {
            var p = map.Apply(local[i]);
            if (n > 0 && Vector2.DistanceSquared(points[n - 1], p) < MinPointGap * MinPointGap) continue;
            points[n] = p;
            // The local point is kept in step with its mapped point because a gradient is measured
            // in local y. Fill later reuses this array for the inset corners.
            inner[n] = local[i];
            n++;
        }
        if (n > 2 && Vector2.DistanceSquared(points[0], points[n - 1]) < MinPointGap * MinPointGap) n--;
        return n;
    }

    private void Fill(int n, Color32 top, Color32 bottom, float yBottom, float yTop)
    {
        var p = points.AsSpan(0, n);
        float area = Triangulator.SignedArea(p);
        // With almost no area there is no inside to fill, and the sign that decides the winding
        // would mean little.
        if (MathF.Abs(area) < 1e-4f) return;
        bool ccw = area > 0f;
        bool gradient = yTop != yBottom;
        // Colours must be worked out before the loop below overwrites inner. With yBottom 0 and
        // yTop 10, a point at local y 2.5 is a quarter of the way from bottom to top; points
        // beyond the limits take the nearer end colour.
        for (int i = 0; i < n; i++)
            colors[i] = gradient ? Color32.Lerp(bottom, top, (inner[i].Y - yBottom) / (yTop - yBottom)) : top;
        // EdgeNormal points to the right of travel, which is outside a counter-clockwise outline;
        // a clockwise one needs the sign flipped, or the fringe would fall inside.
        VertexNormals(n, closed: true, outward: ccw ? 1f : -1f);
        for (int i = 0; i < n; i++) inner[i] = p[i] - normals[i] * (Fringe * 0.5f);

        if (Triangulator.IsConvex(p)) FanOfQuads(n);
        else
        {
            var tris = triangulator.Triangulate(p, ccw);
            for (int t = 0; t < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                list.AddTriangle(inner[a], inner[b], inner[c], colors[a], colors[b], colors[c]);
            }
        }
        // A ring of quads joins the inset corners to corners half a pixel outside, fading from
        // full colour to zero alpha.
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var outerI = p[i] + normals[i] * (Fringe * 0.5f);
            var outerJ = p[j] + normals[j] * (Fringe * 0.5f);
            list.AddQuad(inner[i], inner[j], outerJ, outerI, colors[i], colors[j], colors[j].WithAlpha(0), colors[i].WithAlpha(0));
        }
    }

    /// <summary>A convex inside as quads 0-i-(i+1)-(i+2) around the first corner: two triangles per four corners.</summary>
    private void FanOfQuads(int n)
    {
        // Each step covers two triangles, and an odd one is left when n is odd: six corners give
        // 0-1-2-3 and 0-3-4-5, five give 0-1-2-3 and the triangle 0-3-4.
        int i = 1;
        for (; i + 2 < n; i += 2)
            list.AddQuad(inner[0], inner[i], inner[i + 1], inner[i + 2], colors[0], colors[i], colors[i + 1], colors[i + 2]);
        if (i + 1 < n) list.AddTriangle(inner[0], inner[i], inner[i + 1], colors[0], colors[i], colors[i + 1]);
    }

    private void Stroke(int n, bool closed)
    {
        VertexNormals(n, closed, outward: 1f);
        int segments = closed ? n : n - 1;
        for (int s = 0; s < segments; s++)
        {
            int i = s, j = (s + 1) % n;
            Band(i, out var oli, out var ili, out var iri, out var ori, out var ci, out bool corei);
            Band(j, out var olj, out var ilj, out var irj, out var orj, out var cj, out bool corej);
            var ti = ci.WithAlpha(0);
            var tj = cj.WithAlpha(0);
            list.AddQuad(oli, olj, ilj, ili, ti, tj, cj, ci);
            // The solid middle is skipped only when both ends are too thin to have one, so a
            // tapering line still narrows to a point.
            if (corei || corej) list.AddQuad(ili, ilj, irj, iri, ci, cj, cj, ci);
            list.AddQuad(iri, irj, orj, ori, ci, cj, tj, ti);
        }
        if (!closed)
        {
            // Dropping near duplicates in Polyline keeps neighbouring points apart, so Normalize
            // gets a vector with length.
            Cap(0, Vector2.Normalize(points[0] - points[1]));
            Cap(n - 1, Vector2.Normalize(points[n - 1] - points[n - 2]));
        }
    }

    /// <summary>The four edges of the band at point i: outer left, inner left, inner right, outer right.</summary>
    private void Band(int i, out Vector2 outerLeft, out Vector2 innerLeft, out Vector2 innerRight, out Vector2 outerRight,
        out Color32 color, out bool hasCore)
    {
        float w = widths[i];
        // A width of 3 gives a core reaching 1 pixel from the centre and a fringe ending at 2.
        // Below 1 pixel the core is zero and the fringe stops shrinking, so alpha is scaled
        // instead: width 0.5 draws at half alpha.
        float core = MathF.Max(w * 0.5f - Fringe * 0.5f, 0f);
        color = w < Fringe ? colors[i].Fade(w / Fringe) : colors[i];
        hasCore = core > 0f;
        var m = normals[i];
        outerLeft = points[i] + m * (core + Fringe);
        innerLeft = points[i] + m * core;
        innerRight = points[i] - m * core;
        outerRight = points[i] - m * (core + Fringe);
    }

    /// <summary>Softens a line's square end with a fringe one pixel beyond it.</summary>
    private void Cap(int i, Vector2 outward)
    {
        Band(i, out var ol, out _, out _, out var or, out var c, out _);
        var push = outward * Fringe;
        var clear = c.WithAlpha(0);
        list.AddQuad(ol, or, or + push, ol + push, c, c, clear, clear);
    }

    /// <summary>Unit-ish normals at each point, lengthened at corners so offset edges stay parallel.</summary>
    private void VertexNormals(int n, bool closed, float outward)
    {
        for (int i = 0; i < n; i++)
        {
            bool hasPrev = closed || i > 0;
            bool hasNext = closed || i < n - 1;
            var prev = hasPrev ? EdgeNormal((i + n - 1) % n, i, outward) : Vector2.Zero;
            var next = hasNext ? EdgeNormal(i, (i + 1) % n, outward) : Vector2.Zero;
            // An open end has one edge, whose normal serves for both sides and leaves the end
            // square.
            if (!hasPrev) prev = next;
            if (!hasNext) next = prev;
            var avg = (prev + next) * 0.5f;
            float d2 = avg.LengthSquared();
            // Dividing by the squared length gives the mitre offset: normals (0, -1) and (1, 0)
            // average to (0.5, -0.5), d2 is 0.5, and the result (1, -1) moves both edges out by
            // exactly 1. The cap of 16 keeps sharp corners from shooting out beyond four times the
            // offset, and a full reversal, where the average vanishes, falls back to the next
            // edge's normal.
            normals[i] = d2 > 1e-6f ? avg * MathF.Min(1f / d2, 16f) : next;
        }
    }

    private Vector2 EdgeNormal(int from, int to, float outward)
    {
        var d = points[to] - points[from];
        float len = d.Length();
        if (len < 1e-6f) return Vector2.Zero;
        return new Vector2(d.Y, -d.X) * (outward / len);
    }

    private void Reserve(int n)
    {
        // The arrays grow together and lose their contents, so this must run before any point is
        // stored.
        if (points.Length >= n) return;
        int size = n * 2;
        points = new Vector2[size];
        normals = new Vector2[size];
        inner = new Vector2[size];
        colors = new Color32[size];
        widths = new float[size];
    }
}
