using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The one kit of UI objects for every screen: boxes, panels, labels, buttons in their three styles and
/// sliders. Objects are placed either by an anchor of their parent (<see cref="Box(string, Transform, Vector2, Vector2, Vector2)"/>)
/// or from the parent's centre (<see cref="Node"/>), in canvas units of the 720 × 1280 screen, y up.
/// </summary>
internal static class Widgets
{
    public enum ButtonStyle { Primary, Secondary, Destructive }

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A UI object anchored at <paramref name="anchor"/> of its parent, pivoting about the same point.</summary>
    public static GameObject Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go;
    }

    /// <summary>A UI object that covers its whole parent.</summary>
    public static GameObject Stretch(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        // A new rectangle keeps its transform's place, which is the parent's pivot, not its centre.
        rect.anchoredPosition = Vector2.Zero;
        return go;
    }

    /// <summary>A dim over its whole parent that also covers a wide window's side margins.</summary>
    public static GameObject Backdrop(string name, Transform parent, float alpha)
    {
        var go = Stretch(name, parent);
        go.GetComponent<RectTransform>()!.sizeDelta = new Vector2(UiStyle.BackdropOverhang * 2f, 0f);
        Fill(go, UiStyle.Backdrop.WithAlpha(alpha), ImageShape.Rectangle);
        return go;
    }

    public static Image Fill(GameObject go, Color color, ImageShape shape = ImageShape.RoundedRectangle)
    {
        var image = go.AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        image.cornerRadius = UiStyle.CornerRadius;
        return image;
    }

    /// <summary>The face every card has.</summary>
    public static Image CardFace(GameObject go)
    {
        var face = Fill(go, UiStyle.Card);
        face.outlineColor = UiStyle.CardEdge;
        face.outlineWidth = UiStyle.CardEdgeWidth;
        return face;
    }

    public static Text Label(GameObject go, string text, int size, Color color, TextAnchor alignment)
    {
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    public static GameObject Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Action onClick, ButtonStyle style = ButtonStyle.Primary)
    {
        var go = Box(name, parent, anchor, position, size);
        var face = Fill(go, UiStyle.Accent);
        go.AddComponent<Button>().onClick.AddListener(onClick);
        var text = Stretch("Label", go.transform);
        var label = Label(text, caption, UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleCenter);
        label.fontStyle = FontStyle.Bold;
        Style(face, label, style);
        return go;
    }

    /// <summary>
    /// The look of a button's role, the same on every screen: the primary action filled with the button colour,
    /// a secondary one outlined in the text colour, a destructive one (quit, reset) outlined in the warning colour.
    /// </summary>
    public static void Style(Image face, Text caption, ButtonStyle style)
    {
        face.color = style == ButtonStyle.Primary ? UiStyle.Accent : UiStyle.SecondaryFill;
        face.outlineColor = style switch
        {
            ButtonStyle.Secondary => UiStyle.Text,
            ButtonStyle.Destructive => UiStyle.Warning,
            _ => Color.clear,
        };
        face.outlineWidth = style == ButtonStyle.Primary ? 0f : UiStyle.ButtonOutline;
        caption.color = style == ButtonStyle.Primary ? UiStyle.Ink : UiStyle.Text;
    }

    // Placed from the parent's centre.

    public static RectTransform Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    public static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color,
        ImageShape shape = ImageShape.RoundedRectangle)
    {
        var image = Node(parent, name, position, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, Vector2 position, Vector2 size,
        int fontSize = UiStyle.BodySize, Color? color = null, bool bold = false)
    {
        var label = Node(parent, name, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? UiStyle.Text;
        label.alignment = TextAnchor.MiddleCenter;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return label;
    }

    /// <summary>A rounded button with a centred caption that runs <paramref name="onClick"/> when clicked.</summary>
    public static Button TextButton(Transform parent, string name, string caption, Vector2 position, Vector2 size,
        Action onClick, int fontSize = UiStyle.BodySize, ButtonStyle style = ButtonStyle.Primary)
    {
        var button = Chip(parent, name, caption, position, size, fontSize, UiStyle.Accent, UiStyle.Ink);
        Style(button.GetComponent<Image>()!, button.GetComponentInChildren<Text>(true)!, style);
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A rounded button with a centred caption, its action bound by the caller.</summary>
    public static Button Chip(Transform parent, string name, string caption, Vector2 position, Vector2 size,
        int fontSize, Color fill, Color ink)
    {
        var image = Box(parent, name, position, size, fill);
        Label(image.transform, "Text", caption, Vector2.Zero, size, fontSize, ink, bold: true);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>
    /// A horizontal slider from 0 to 1: a track with its filled share and a round handle, inside a taller
    /// clear box that catches the pointer, so the thin track is easy to hit.
    /// </summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var hit = Box(parent, name, position, new Vector2(size.X, size.Y * 3f), Color.clear, ImageShape.Rectangle);
        var track = Box(hit.transform, "Track", Vector2.Zero, size, UiStyle.Muted);
        track.cornerRadius = size.Y * 0.5f;
        track.raycastTarget = false;
        var fill = Box(track.transform, "Fill", Vector2.Zero, size, UiStyle.Accent);
        fill.cornerRadius = size.Y * 0.5f;
        fill.raycastTarget = false;
        var handle = Box(hit.transform, "Handle", Vector2.Zero, new Vector2(size.Y * 2.4f, size.Y * 2.4f), UiStyle.Text, ImageShape.Circle);
        handle.raycastTarget = false;
        var slider = hit.gameObject.AddComponent<Slider>();
        slider.fillImage = fill;
        slider.handleRect = handle.GetComponent<RectTransform>();
        return slider;
    }
}
