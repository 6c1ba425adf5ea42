using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>Small factories for the overlay's UI objects: placed boxes, panels, labels and buttons.</summary>
internal static class HudWidgets
{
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
        string caption, Action onClick)
    {
        var go = Box(name, parent, anchor, position, size);
        Fill(go, UiStyle.Accent);
        go.AddComponent<Button>().onClick.AddListener(onClick);
        var text = Stretch("Label", go.transform);
        Label(text, caption, UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;
        return go;
    }
}
