using System;
using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine.UI;

/// <summary>
/// A line or block of text in its rectangle; lines break at "\n". Its root canvas's text scale enlarges it, as far
/// as its rectangle holds it.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Line height in canvas units.</summary>
    public int fontSize = 28;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor alignment = TextAnchor.UpperLeft;

    internal override void Draw(Painter painter, in Affine2 toScreen, Rect local, float alpha)
    {
        var a = toScreen.Apply(local.min);
        var b = toScreen.Apply(local.max);
        var box = Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        float pixels = fontSize * toScreen.ApplyVector(Vector2.UnitY).Length();
        painter.list.AddText(new TextRun
        {
            text = text,
            box = box,
            fontSize = pixels * TextScale(),
            minFontSize = pixels,
            color = DrawnColor(alpha),
            alignment = alignment,
            bold = fontStyle == FontStyle.Bold,
        });
    }

    private float TextScale()
    {
        float scale = 1f;
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } canvas) scale = canvas.textScale;
        return scale;
    }
}
