/*
 * Turns a shape setting into geometry in local units and hands it to the painter with one map that
 * flips, places in the world and projects to the screen. Filled shapes go through BuildOutline,
 * then a flat or gradient fill, then an optional outline stroke; a line takes its own path through
 * DrawLine and uses neither gradient nor outline. LocalBox measures the unflipped shape for both
 * the visibility bounds and the gradient's range, so a new shape needs a case there as well as in
 * BuildOutline.
 */
using System;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine;

/// <summary>Draws one vector shape in the object's local space, with an optional outline and vertical gradient.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Color color = Color.white;
    public SpriteShape shape = SpriteShape.Rectangle;
    /// <summary>Width and height in local units.</summary>
    public Vector2 size = Vector2.One;
    /// <summary>Corner radius of a rounded rectangle, in local units.</summary>
    public float cornerRadius = 0.1f;
    /// <summary>Outline of a polygon, or the path of a line, in local units.</summary>
    public Vector2[] points = Array.Empty<Vector2>();
    public float lineWidth = 0.1f;
    public bool flipX;
    public bool flipY;
    /// <summary>When set, the fill fades from <see cref="color"/> at the top to <see cref="bottomColor"/> at the bottom.</summary>
    public bool useGradient;
    public Color bottomColor = Color.white;
    public Color outlineColor = Color.clear;
    /// <summary>Outline width in screen pixels of the 720 × 1280 layout.</summary>
    public float outlineWidth;

    /// <summary>
    /// True even for a polygon or line without points, whose box shrinks to the object's origin.
    /// </summary>
    public override bool TryGetBounds(out Rect bounds)
    {
        var map = LocalToWorld(out _).After(FlipMap());
        LocalBox(out var min, out var max);
        bounds = MapBox(map, min, max);
        return true;
    }

    internal override void Draw(Painter painter, in WorldView view)
    {
        var world = LocalToWorld(out float z);
        // Maps apply from right to left: the flip comes first, in local space, so it mirrors the
        // shape about the object's own origin before rotation or parent scale act.
        var map = view.WorldToScreen(z).After(world).After(FlipMap());
        if (shape == SpriteShape.Line)
        {
            DrawLine(painter, map);
            return;
        }
        var outline = BuildOutline(painter, map.MaxScale);
        if (useGradient)
        {
            // The fade runs over the local box's y range, the same space as the outline's points;
            // the map then carries both to the screen.
            LocalBox(out var min, out var max);
            painter.FillGradient(outline, map, Tinted(color), Tinted(bottomColor), min.Y, max.Y);
        }
        else painter.Fill(outline, map, Tinted(color));
        if (outlineWidth > 0f) painter.Outline(outline, map, outlineWidth, Tinted(outlineColor));
    }

    private Affine2 FlipMap() => new(new Vector2(flipX ? -1f : 1f, 0f), new Vector2(0f, flipY ? -1f : 1f), Vector2.Zero);

    private ReadOnlySpan<Vector2> BuildOutline(Painter painter, float pixelsPerUnit)
    {
        var half = size * 0.5f;
        switch (shape)
        {
            case SpriteShape.Polygon:
                // The points array itself is handed on, with no copy into the painter's buffer.
                return points;
            case SpriteShape.Circle:
            {
                // Uses the larger half side in pixels, so the segment count follows the size on
                // screen and not the size in local units.
                int segments = Outlines.SegmentsFor(MathF.Max(half.X, half.Y) * pixelsPerUnit);
                var buffer = painter.OutlineBuffer(segments);
                return buffer[..Outlines.Ellipse(buffer, Vector2.Zero, half, segments)];
            }
            case SpriteShape.RoundedRectangle:
            case SpriteShape.Capsule:
            {
                // A capsule of size (2, 1) has half sides (1, 0.5) and so radius 0.5, which makes
                // its short ends half circles.
                float radius = shape == SpriteShape.Capsule ? MathF.Min(half.X, half.Y) : cornerRadius;
                // Each corner is a quarter of a circle and gets a quarter of its segments, but at
                // least 2: a count of 4 would give 1 and is raised to 2.
                int corner = Math.Max(2, Outlines.SegmentsFor(radius * pixelsPerUnit) / 4);
                var buffer = painter.OutlineBuffer(Outlines.Capacity(corner * 4));
                return buffer[..Outlines.RoundedRectangle(buffer, -half, half, radius, corner)];
            }
            default:
            {
                var buffer = painter.OutlineBuffer(4);
                return buffer[..Outlines.Rectangle(buffer, -half, half)];
            }
        }
    }

    private void DrawLine(Painter painter, in Affine2 map)
    {
        if (points.Length < 2) return;
        painter.LineBuffers(points.Length, out var screen, out var widths, out var colors);
        for (int i = 0; i < points.Length; i++) screen[i] = map.Apply(points[i]);
        // One width and one colour serve the whole line, so just the first entry of each buffer is
        // filled and passed on.
        widths[0] = lineWidth * map.MaxScale;
        colors[0] = Tinted(color);
        painter.Polyline(screen, widths[..1], colors[..1], closed: false);
    }

    private void LocalBox(out Vector2 min, out Vector2 max)
    {
        if (shape is SpriteShape.Polygon or SpriteShape.Line)
        {
            if (points.Length == 0)
            {
                min = max = Vector2.Zero;
                return;
            }
            min = max = points[0];
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            // A line reaches half its width past its points, so width 0.1 pads each side by 0.05;
            // a polygon gets no padding.
            var pad = new Vector2(shape == SpriteShape.Line ? lineWidth * 0.5f : 0f);
            min -= pad;
            max += pad;
            return;
        }
        max = size * 0.5f;
        min = -max;
    }
}
