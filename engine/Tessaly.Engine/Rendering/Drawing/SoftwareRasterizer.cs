/*
 * Render carries out a list's commands in order, tracking the clip as pixel bounds and splitting
 * each quad into two triangles. Triangle tests pixel centres inside the overlap of its bounding
 * box and the clip, and passes covered ones to Blend, which mixes them into the target. Size and
 * clip are fields reset at the start of each Render, so one instance can draw lists of different
 * sizes, but only one at a time.
 */
using System;
using System.Numerics;

namespace Tessaly.Engine.Rendering;

/// <summary>
/// Draws a draw list into memory without a GPU, for hosts that have no window: quads as two triangles with
/// their vertex colours blended over what lies below, inside the current clip. Text runs need a font and a GPU,
/// so they are left out; every shape is drawn as a window would draw it.
/// </summary>
internal sealed class SoftwareRasterizer
{
    private int width, height;
    private int clipX0, clipY0, clipX1, clipY1;

    /// <summary>Fills <paramref name="target"/> (the list's width × height, bottom row first) with the frame.</summary>
    public void Render(DrawList list, Span<Color32> target)
    {
        width = list.width;
        height = list.height;
        if (target.Length != width * height) throw new ArgumentException($"expected {width * height} pixels, got {target.Length}");
        // The background is forced opaque and Blend also writes alpha 255, so the finished frame
        // has no transparent pixels.
        target.Fill(list.clearColor.WithAlpha(255));
        ClearClip();
        var vertices = list.Vertices;
        foreach (var command in list.Commands)
        {
            switch (command.kind)
            {
                case DrawCommandKind.Quads:
                    for (int i = command.first; i + 3 < command.first + command.count; i += 4)
                    {
                        Triangle(target, vertices[i], vertices[i + 1], vertices[i + 2]);
                        // For a lone triangle the last two corners coincide, so this half has no
                        // area and Triangle drops it.
                        Triangle(target, vertices[i], vertices[i + 2], vertices[i + 3]);
                    }
                    break;
                case DrawCommandKind.ClipOn:
                    SetClip(command.clip);
                    break;
                case DrawCommandKind.ClipOff:
                    ClearClip();
                    break;
            }
        }
    }

    private void ClearClip() => (clipX0, clipY0, clipX1, clipY1) = (0, 0, width, height);

    private void SetClip(Rect clip)
    {
        // Bounds round outwards and the upper ones are exclusive: x from 10.4 to 20.2 keeps
        // columns 10 to 20. Clamping to the surface keeps Triangle's pixel index inside the
        // target.
        clipX0 = Math.Clamp((int)MathF.Floor(clip.x), 0, width);
        clipY0 = Math.Clamp((int)MathF.Floor(clip.y), 0, height);
        clipX1 = Math.Clamp((int)MathF.Ceiling(clip.xMax), 0, width);
        clipY1 = Math.Clamp((int)MathF.Ceiling(clip.yMax), 0, height);
    }

    private void Triangle(Span<Color32> target, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        float area = Edge(a.position, b.position, c.position);
        // Edge gives twice the signed area; a sliver near zero is skipped because the weights are
        // divided by it.
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(clipX0, (int)MathF.Floor(Min(a.position.X, b.position.X, c.position.X)));
        int x1 = Math.Min(clipX1, (int)MathF.Ceiling(Max(a.position.X, b.position.X, c.position.X)));
        int y0 = Math.Max(clipY0, (int)MathF.Floor(Min(a.position.Y, b.position.Y, c.position.Y)));
        int y1 = Math.Min(clipY1, (int)MathF.Ceiling(Max(a.position.Y, b.position.Y, c.position.Y)));
        var ca = ToVector(a.color);
        var cb = ToVector(b.color);
        var cc = ToVector(c.color);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Dividing by the signed area makes weights positive inside for either winding.
                // For corners (0, 0), (4, 0), (0, 4) and centre (0.5, 0.5), the weights are 0.75,
                // 0.125 and 0.125.
                float wa = Edge(b.position, c.position, p) / area;
                float wb = Edge(c.position, a.position, p) / area;
                float wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                Blend(ref target[y * width + x], ca * wa + cb * wb + cc * wc);
            }
        }
    }

    private static void Blend(ref Color32 pixel, Vector4 source)
    {
        float alpha = source.W;
        if (alpha <= 0f) return;
        float keep = 1f - alpha;
        // Source over destination: 200 at alpha 0.5 over 100 gives 150.
        pixel = new Color32(
            (byte)MathF.Round(source.X * alpha + pixel.r * keep),
            (byte)MathF.Round(source.Y * alpha + pixel.g * keep),
            (byte)MathF.Round(source.Z * alpha + pixel.b * keep),
            255);
    }

    /// <summary>
    /// Colour stays in 0 to 255 while alpha becomes 0 to 1, the scales Blend expects.
    /// </summary>
    private static Vector4 ToVector(Color32 c) => new(c.r, c.g, c.b, c.a / 255f);

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    private static float Max(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));
}
