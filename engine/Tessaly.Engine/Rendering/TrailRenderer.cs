/*
 * Keeps world-space points and the times they were laid in a ring buffer that runs from the
 * oldest, at first, to the newest. Each LateFrame drops expired points from the old end and then,
 * while emitting, may append the current position at the new end. Draw turns each point's age into
 * a width and colour and adds the live position as an extra last point, so the ribbon reaches the
 * object between recordings. Ring positions go through Slot, and the two arrays must keep the same
 * length and order.
 */
using System;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine;

/// <summary>
/// A ribbon behind a moving object: while emitting it records the object's position every
/// <see cref="minVertexDistance"/>, and each point fades out <see cref="time"/> seconds (scaled) after it was laid.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public float time = 5f;
    public float startWidth = 1f;
    public float endWidth = 1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public float minVertexDistance = 0.1f;
    public bool emitting = true;

    [NonSerialized] private Vector2[] points = new Vector2[64];
    [NonSerialized] private float[] laidAt = new float[64];
    [NonSerialized] private int first;
    [NonSerialized] private int count;

    /// <summary>How many points the trail holds now.</summary>
    public int positionCount => count;

    public Vector3 GetPosition(int index)
    {
        // Index 0 is the oldest point; the cast to uint turns a negative index into a huge one, so
        // one comparison rejects both ends.
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"point {index} of a trail with {count}");
        return new Vector3(points[Slot(index)], 0f);
    }

    public void Clear() => first = count = 0;

    public override bool TryGetBounds(out Rect bounds)
    {
        // The box starts from the object's current position, so it covers the stretch between the
        // last point and the object.
        var head = Head();
        var min = head;
        var max = head;
        for (int i = 0; i < count; i++)
        {
            min = Vector2.Min(min, points[Slot(i)]);
            max = Vector2.Max(max, points[Slot(i)]);
        }
        float pad = MathF.Max(startWidth, endWidth) * widthMultiplier * 0.5f;
        bounds = Rect.MinMaxRect(min.X - pad, min.Y - pad, max.X + pad, max.Y + pad);
        return count > 0;
    }

    internal override void LateFrame()
    {
        float now = Time.time;
        // Points are laid in time order, so the loop can stop at the first one still young enough.
        while (count > 0 && now - laidAt[first] > time)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        if (!emitting) return;
        var head = Head();
        if (count == 0 || Vector2.Distance(points[Slot(count - 1)], head) >= minVertexDistance) Append(head, now);
    }

    internal override void Draw(Painter painter, in WorldView view)
    {
        // A time of zero or less leaves here, before the age below is divided by it.
        if (count == 0 || time <= 0f) return;
        var map = view.WorldToScreen(transform.position.Z);
        float pixelsPerUnit = map.MaxScale;
        int n = count + (emitting ? 1 : 0);
        painter.LineBuffers(n, out var screen, out var widths, out var colors);
        Color32 start = Tinted(startColor), end = Tinted(endColor);
        float now = Time.time;
        for (int i = 0; i < n; i++)
        {
            bool isHead = i == count;
            var p = isHead ? Head() : points[Slot(i)];
            // With time 5, a point laid 2 seconds ago has age 0.4; widths from 1 to 0 then give
            // 0.6 before scaling.
            float age = isHead ? 0f : Math.Clamp((now - laidAt[Slot(i)]) / time, 0f, 1f);
            screen[i] = map.Apply(p);
            widths[i] = (startWidth + (endWidth - startWidth) * age) * widthMultiplier * pixelsPerUnit;
            colors[i] = Color32.Lerp(start, end, age);
        }
        painter.Polyline(screen, widths, colors, closed: false);
    }

    protected internal override void OnEnable()
    {
        // Points from before a disable are dropped, or the ribbon would stretch from the old place
        // to the new one.
        Clear();
        base.OnEnable();
    }

    private Vector2 Head()
    {
        var p = transform.position;
        return new Vector2(p.X, p.Y);
    }

    private void Append(Vector2 p, float at)
    {
        if (count == points.Length) GrowRing();
        int slot = Slot(count);
        points[slot] = p;
        laidAt[slot] = at;
        count++;
    }

    private void GrowRing()
    {
        var grownPoints = new Vector2[points.Length * 2];
        var grownTimes = new float[points.Length * 2];
        // Copies oldest first, which unwraps the ring: with first at 63 of 64, slots 63, 0, 1
        // become 0, 1, 2. Slot depends on the old array and first, so both are replaced after the
        // loop.
        for (int i = 0; i < count; i++)
        {
            grownPoints[i] = points[Slot(i)];
            grownTimes[i] = laidAt[Slot(i)];
        }
        points = grownPoints;
        laidAt = grownTimes;
        first = 0;
    }

    private int Slot(int index) => (first + index) % points.Length;
}
