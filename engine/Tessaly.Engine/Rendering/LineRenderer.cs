/*
 * Stores a growable list of points and draws it as one blended stroke. Draw maps the points to
 * screen pixels, measures the length there, then gives each point a width and colour by its share
 * of that length before handing the buffers to the painter. PointMap decides for both Draw and
 * TryGetBounds whether the object's transform applies.
 */
using System;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine;

/// <summary>
/// A polyline through <see cref="positionCount"/> points whose width and colour blend from start to end along
/// its length. Points are world points, or local ones when <see cref="useWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Capacity, not content: only the first count entries belong to the line.
    /// </summary>
    private Vector3[] positions = { Vector3.Zero, new(0f, 0f, 1f) };
    private int count = 2;

    public float startWidth = 1f;
    public float endWidth = 1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public bool useWorldSpace = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    public int positionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a line has zero or more points");
            // Grows at least twofold so that adding points one by one seldom reallocates.
            // Shrinking keeps the array, so raising the count again brings the old points back.
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    public void SetPositions(Vector3[] newPositions)
    {
        positionCount = newPositions.Length;
        Array.Copy(newPositions, positions, newPositions.Length);
    }

    /// <summary>Copies the points into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, count);
        Array.Copy(positions, into, n);
        return n;
    }

    public override bool TryGetBounds(out Rect bounds)
    {
        bounds = default;
        if (count == 0) return false;
        var map = PointMap(out _);
        var first = map.Apply(Flat(positions[0]));
        var min = first;
        var max = first;
        for (int i = 1; i < count; i++)
        {
            var p = map.Apply(Flat(positions[i]));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Half the widest width, in world units. The object's scale moves local points but does
        // not thicken the line, here or in Draw.
        var pad = new Vector2(MathF.Max(startWidth, endWidth) * widthMultiplier * 0.5f);
        bounds = Rect.MinMaxRect(min.X - pad.X, min.Y - pad.Y, max.X + pad.X, max.Y + pad.Y);
        return true;
    }

    internal override void Draw(Painter painter, in WorldView view)
    {
        if (count < 2) return;
        var pointMap = PointMap(out float z);
        var screenMap = view.WorldToScreen(z);
        // Points go through the point map first, then to the screen.
        var map = screenMap.After(pointMap);
        float pixelsPerUnit = screenMap.MaxScale;
        painter.LineBuffers(count, out var screen, out var widths, out var colors);
        // The full length must be known before any share of it, hence two passes. The closing
        // segment of a loop is not counted.
        float total = 0f;
        for (int i = 0; i < count; i++)
        {
            screen[i] = map.Apply(Flat(positions[i]));
            if (i > 0) total += Vector2.Distance(screen[i - 1], screen[i]);
        }
        float along = 0f;
        Color32 start = Tinted(startColor), end = Tinted(endColor);
        for (int i = 0; i < count; i++)
        {
            if (i > 0) along += Vector2.Distance(screen[i - 1], screen[i]);
            // Points at 0, 30 and 100 pixels along get 0, 0.3 and 1; when all points coincide,
            // each takes the start values.
            float t = total > 0f ? along / total : 0f;
            widths[i] = (startWidth + (endWidth - startWidth) * t) * widthMultiplier * pixelsPerUnit;
            colors[i] = Color32.Lerp(start, end, t);
        }
        painter.Polyline(screen, widths, colors, loop);
    }

    private Affine2 PointMap(out float z)
    {
        if (!useWorldSpace) return LocalToWorld(out z);
        // The whole line is projected at one depth, that of its first point.
        z = count > 0 ? positions[0].Z : 0f;
        return Affine2.Identity;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private void CheckIndex(int index)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison covers both
        // ends.
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), $"position {index} of a line with {count}");
    }
}
