using System;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine.UI;

/// <summary>
/// Shows a texture in its rectangle, aspect kept and centred. The frame is drawn as vector shapes only, so the
/// picture is a mesh of cells whose corners carry the texture's colour averaged over the cell around them, shaded
/// smoothly between: a filtered downscale, so a screenshot's text stays legible in a small preview.
/// </summary>
public sealed class RawImage : Graphic
{
    /// <summary>Cells along the picture's longer side.</summary>
    public const int Detail = 160;

    public Texture2D? texture;

    [NonSerialized] private Texture2D? sampled;
    [NonSerialized] private int sampledVersion;
    [NonSerialized] private Color32[] corners = Array.Empty<Color32>();
    [NonSerialized] private int across, up;

    internal override void Draw(Painter painter, in Affine2 toScreen, Rect local, float alpha)
    {
        if (texture == null || local.width <= 0f || local.height <= 0f) return;
        var tint = DrawnColor(alpha);
        if (tint.a == 0) return;
        if (sampled != texture || sampledVersion != texture.version) Sample(texture);
        var fitted = Fit(local, texture.width, texture.height);
        var cell = new Vector2(fitted.width / across, fitted.height / up);
        for (int row = 0; row < up; row++)
        {
            for (int col = 0; col < across; col++)
            {
                var min = new Vector2(fitted.x + col * cell.X, fitted.y + row * cell.Y);
                var max = min + cell;
                painter.list.AddQuad(toScreen.Apply(min), toScreen.Apply(new Vector2(max.X, min.Y)), toScreen.Apply(max),
                    toScreen.Apply(new Vector2(min.X, max.Y)), Corner(col, row, tint), Corner(col + 1, row, tint),
                    Corner(col + 1, row + 1, tint), Corner(col, row + 1, tint));
            }
        }
    }

    private Color32 Corner(int col, int row, Color32 tint) => Tinted(corners[row * (across + 1) + col], tint);

    /// <summary>Averages the texture over a cell-sized box around each corner of the mesh, once per texture.</summary>
    private void Sample(Texture2D source)
    {
        sampled = source;
        sampledVersion = source.version;
        across = Math.Max(1, source.width >= source.height ? Detail : Detail * source.width / source.height);
        up = Math.Max(1, source.height >= source.width ? Detail : Detail * source.height / source.width);
        corners = new Color32[(across + 1) * (up + 1)];
        var pixels = source.Pixels;
        float cellX = source.width / (float)across, cellY = source.height / (float)up;
        for (int row = 0; row <= up; row++)
        {
            int y0 = Math.Clamp((int)((row - 0.5f) * cellY), 0, source.height - 1);
            int y1 = Math.Clamp((int)((row + 0.5f) * cellY), y0 + 1, source.height);
            for (int col = 0; col <= across; col++)
            {
                int x0 = Math.Clamp((int)((col - 0.5f) * cellX), 0, source.width - 1);
                int x1 = Math.Clamp((int)((col + 0.5f) * cellX), x0 + 1, source.width);
                int r = 0, g = 0, b = 0, a = 0, n = 0;
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++)
                    {
                        var p = pixels[y * source.width + x];
                        r += p.r; g += p.g; b += p.b; a += p.a; n++;
                    }
                corners[row * (across + 1) + col] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(a / n));
            }
        }
    }

    private static Rect Fit(Rect box, int width, int height)
    {
        float scale = MathF.Min(box.width / width, box.height / height);
        var size = new Vector2(width * scale, height * scale);
        var min = box.center - size * 0.5f;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private static Color32 Tinted(Color32 pixel, Color32 tint) => new(
        (byte)(pixel.r * tint.r / 255), (byte)(pixel.g * tint.g / 255), (byte)(pixel.b * tint.b / 255), (byte)(pixel.a * tint.a / 255));
}
