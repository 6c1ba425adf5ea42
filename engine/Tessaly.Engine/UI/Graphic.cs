using System;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine.UI;

/// <summary>A drawn UI element. With <see cref="raycastTarget"/> it also catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The tint a control gives its graphic for its state (pressed, disabled…).</summary>
    [NonSerialized] internal Color stateTint = Color.white;

    public RectTransform rectTransform => UIObject.RectOf(gameObject);

    /// <summary>Draws into the local rectangle <paramref name="local"/>, mapped to the screen by <paramref name="toScreen"/>.</summary>
    internal abstract void Draw(Painter painter, in Affine2 toScreen, Rect local, float alpha);

    internal Color32 DrawnColor(float alpha)
    {
        var c = color * stateTint;
        return c.WithAlpha(c.a * alpha);
    }
}
