using System;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine.UI;

/// <summary>
/// Shows a texture in its rectangle, aspect kept and centred. The frame is drawn as vector shapes only, so the
/// picture is a mosaic of flat cells sampled from the texture, fine enough for a preview.
/// </summary>
public sealed class RawImage : Graphic
{
    /// <summary>Cells along the picture's longer side.</summary>
    public const int Detail = 160;

    public Texture2D? texture;

    internal override void Draw(Painter painter, in Affine2 toScreen, Rect local, float alpha)
    {
        if (texture == null || local.width <= 0f || local.height <= 0f) return;
        var tint = DrawnColor(alpha);
        if (tint.a == 0) return;
        var fitted = Fit(local, texture.width, texture.height);
        int across = Math.Max(1, texture.width >= texture.height ? Detail : Detail * texture.width / texture.height);
        int up = Math.Max(1, texture.height >= texture.width ? Detail : Detail * texture.height / texture.width);
        var cell = new Vector2(fitted.width / across, fitted.height / up);
        var pixels = texture.Pixels;
        for (int row = 0; row < up; row++)
        {
            int y = Math.Min(texture.height - 1, (int)((row + 0.5f) * texture.height / up));
            for (int col = 0; col < across; col++)
            {
                int x = Math.Min(texture.width - 1, (int)((col + 0.5f) * texture.width / across));
                var c = Tinted(pixels[y * texture.width + x], tint);
                var min = new Vector2(fitted.x + col * cell.X, fitted.y + row * cell.Y);
                var max = min + cell;
                painter.list.AddQuad(toScreen.Apply(min), toScreen.Apply(new Vector2(max.X, min.Y)), toScreen.Apply(max),
                    toScreen.Apply(new Vector2(min.X, max.Y)), c, c, c, c);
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
