/*
 * Draws the chosen shape into the element's local rectangle through the Painter. Draw computes the
 * tinted colour, leaves early when nothing would show, and then takes one of two paths. Tick,
 * cross and padlock have their own routines made of thick lines, plus a filled body for the
 * padlock, and use neither the gradient nor the outline settings. The other shapes become a point
 * list in BuildOutline, which Draw fills and then outlines. Shapes are laid out in local units
 * with y up, while line widths are multiplied by the transform's scale.
 */
using System;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine.UI;

public enum ImageShape { Rectangle, RoundedRectangle, Circle, Star, Heart, Padlock, Tick, Cross }

/// <summary>A tinted vector picture filling its rectangle; shapes with a natural aspect (circle, star…) fit inside it.</summary>
public sealed class Image : Graphic
{
    public ImageShape shape = ImageShape.Rectangle;
    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float cornerRadius = 16f;
    /// <summary>
    /// An outline is drawn only when this has some alpha and outlineWidth is above zero, so the
    /// defaults give none.
    /// </summary>
    public Color outlineColor = Color.clear;
    /// <summary>Outline width in canvas units.</summary>
    public float outlineWidth;
    /// <summary>When set, the fill fades from <see cref="Graphic.color"/> at the top to <see cref="bottomColor"/> at the bottom.</summary>
    public bool useGradient;
    public Color bottomColor = Color.white;
    /// <summary>Share of the width shown, from the left (1 shows all).</summary>
    public float fillAmount = 1f;

    internal override void Draw(Painter painter, in Affine2 toScreen, Rect local, float alpha)
    {
        var color = DrawnColor(alpha);
        bool outlined = outlineWidth > 0f && outlineColor.a > 0f;
        // A fully transparent fill does not end the drawing while an outline is still visible.
        if ((color.a == 0 && !outlined) || local.width <= 0f || local.height <= 0f || fillAmount <= 0f) return;
        // The rectangle is narrowed, not clipped, and the shape is then built in what remains: a
        // 200 by 20 bar at 0.25 is drawn as a complete 50 by 20 shape from the same left edge.
        if (fillAmount < 1f) local = new Rect(local.x, local.y, local.width * fillAmount, local.height);
        float scale = toScreen.MaxScale;
        switch (shape)
        {
            case ImageShape.Tick:
                DrawTick(painter, toScreen, local, color);
                return;
            case ImageShape.Cross:
                DrawCross(painter, toScreen, local, color);
                return;
            case ImageShape.Padlock:
                DrawPadlock(painter, toScreen, local, color, scale);
                return;
        }
        var outline = BuildOutline(painter, local, scale);
        // A clear fill with an outline is a ring: the focus ring, an empty star slot.
        if (useGradient)
        {
            var bottom = (bottomColor * stateTint).WithAlpha(bottomColor.a * alpha);
            painter.FillGradient(outline, toScreen, color, bottom, local.yMin, local.yMax);
        }
        else if (color.a > 0) painter.Fill(outline, toScreen, color);
        // Drawn after the fill so that it lies on top. It fades with alpha but does not take the
        // state tint.
        if (outlined) painter.Outline(outline, toScreen, outlineWidth * scale, outlineColor.WithAlpha(outlineColor.a * alpha));
    }

    /// <summary>
    /// Returns a slice of the buffer obtained from the painter, not a copy, cut to the number of
    /// points the shape wrote.
    /// </summary>
    private ReadOnlySpan<Vector2> BuildOutline(Painter painter, Rect r, float scale)
    {
        var center = r.center;
        float half = MathF.Min(r.width, r.height) * 0.5f;
        var buffer = painter.OutlineBuffer(Outlines.Capacity(128));
        switch (shape)
        {
            case ImageShape.Circle:
                // The segment count comes from the radius at screen scale, so the smoothness
                // follows the drawn size, not the local one.
                return buffer[..Outlines.Ellipse(buffer, center, new Vector2(half), Outlines.SegmentsFor(half * scale))];
            case ImageShape.Star:
                // The centre is lowered by 8% of half the shorter side: in a 100 by 100 rectangle
                // half is 50, so the star moves down 4 units.
                return buffer[..Outlines.Star(buffer, center - new Vector2(0f, half * 0.08f), half, half * 0.45f, 5)];
            case ImageShape.Heart:
                return buffer[..Outlines.Heart(buffer, center, new Vector2(half), 48)];
            case ImageShape.RoundedRectangle:
            {
                // Each corner is a quarter turn and gets a quarter of a full circle's segments,
                // but at least 2 when the radius is tiny.
                int corner = Math.Max(2, Outlines.SegmentsFor(cornerRadius * scale) / 4);
                return buffer[..Outlines.RoundedRectangle(buffer, r.min, r.max, cornerRadius, corner)];
            }
            default:
                return buffer[..Outlines.Rectangle(buffer, r.min, r.max)];
        }
    }

    private static void DrawTick(Painter painter, in Affine2 toScreen, Rect r, Color32 color)
    {
        float side = MathF.Min(r.width, r.height);
        // The origin of a centred square, in which the points below are fractions from 0 to 1. In
        // a 200 by 100 rectangle at (0, 0), side is 100 and o is (50, 0), so the first point is
        // (64, 52).
        var o = r.center - new Vector2(side * 0.5f);
        painter.LineBuffers(3, out var points, out var widths, out var colors);
        points[0] = toScreen.Apply(o + new Vector2(0.14f, 0.52f) * side);
        points[1] = toScreen.Apply(o + new Vector2(0.40f, 0.26f) * side);
        points[2] = toScreen.Apply(o + new Vector2(0.86f, 0.76f) * side);
        // The points are already mapped to the screen, so the width has to be scaled to match. One
        // width and one colour are passed for the whole line.
        widths[0] = side * 0.16f * toScreen.MaxScale;
        colors[0] = color;
        painter.Polyline(points, widths[..1], colors[..1], closed: false);
    }

    private static void DrawCross(Painter painter, in Affine2 toScreen, Rect r, Color32 color)
    {
        float side = MathF.Min(r.width, r.height);
        var o = r.center - new Vector2(side * 0.5f);
        // The first stroke rises from the lower left to the upper right, the second falls from the
        // upper left to the lower right. They are separate polylines, so no segment joins them.
        for (int stroke = 0; stroke < 2; stroke++)
        {
            painter.LineBuffers(2, out var points, out var widths, out var colors);
            points[0] = toScreen.Apply(o + new Vector2(0.2f, stroke == 0 ? 0.2f : 0.8f) * side);
            points[1] = toScreen.Apply(o + new Vector2(0.8f, stroke == 0 ? 0.8f : 0.2f) * side);
            widths[0] = side * 0.14f * toScreen.MaxScale;
            colors[0] = color;
            painter.Polyline(points, widths[..1], colors[..1], closed: false);
        }
    }

    /// <summary>A rounded body under a half-ring shackle.</summary>
    private static void DrawPadlock(Painter painter, in Affine2 toScreen, Rect r, Color32 color, float scale)
    {
        float side = MathF.Min(r.width, r.height);
        var o = r.center - new Vector2(side * 0.5f);
        var bodyMin = o + new Vector2(0.18f, 0.08f) * side;
        var bodyMax = o + new Vector2(0.82f, 0.56f) * side;
        var buffer = painter.OutlineBuffer(64);
        int corner = Math.Max(2, Outlines.SegmentsFor(side * 0.08f * scale) / 4);
        painter.Fill(buffer[..Outlines.RoundedRectangle(buffer, bodyMin, bodyMax, side * 0.08f, corner)], toScreen, color);

        const int arc = 16;
        // The half ring takes arc + 1 = 17 points, because both ends are included, and the two
        // feet make 19.
        painter.LineBuffers(arc + 3, out var points, out var widths, out var colors);
        float radius = side * 0.21f;
        var hub = o + new Vector2(0.5f, 0.7f) * side;
        // The line starts at the right foot on the body's top edge, and the points must stay in
        // order round to the left foot. With side 100 the body ends at 56 and the ring's centre is
        // at 70, which leaves straight legs of 14.
        points[0] = toScreen.Apply(new Vector2(hub.X + radius, bodyMax.Y));
        for (int i = 0; i <= arc; i++)
        {
            // Runs from 0 to pi: i = 0 is the right end, i = 8 the top and i = 16 the left end.
            // With side 100 the top of the line's path is at 70 + 21 = 91.
            float a = i * MathF.PI / arc;
            points[i + 1] = toScreen.Apply(hub + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        points[arc + 2] = toScreen.Apply(new Vector2(hub.X - radius, bodyMax.Y));
        widths[0] = side * 0.1f * toScreen.MaxScale;
        colors[0] = color;
        painter.Polyline(points, widths[..1], colors[..1], closed: false);
    }
}
