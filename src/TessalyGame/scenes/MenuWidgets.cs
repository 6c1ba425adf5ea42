using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// Small builders for the menu's UI objects. Positions and sizes are in canvas units (720 × 1280), measured
/// from the centre of the parent, y up.
/// </summary>
internal static class MenuWidgets
{
    public const int Heading = 48;
    public const int Body = 28;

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
        int fontSize = Body, Color? color = null, bool bold = false)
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
        Action onClick, int fontSize = Body, Color? fill = null, Color? ink = null)
    {
        var button = Chip(parent, name, caption, position, size, fontSize, fill ?? UiStyle.Accent, ink ?? UiStyle.Ink);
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
