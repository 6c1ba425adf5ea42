using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace Tessaly.RenderBench;

/// <summary>The measured picture: 300 sprites (circles, turned boxes, rounded boxes) and 50 texts, laid out from a fixed seed.</summary>
internal static class BenchScene
{
    public const int Sprites = 300;
    public const int Texts = 50;
    public const float CameraSize = 6.4f;

    public enum Kind { Circle, Box, RoundedBox }

    public readonly record struct Shape(Kind kind, Vector2 position, Vector2 size, float angle, Color color);

    public readonly record struct Label(string text, Vector2 topLeft, int size);

    public static Shape[] Shapes()
    {
        var random = new System.Random(1);
        var palette = new[] { "#F2C14E", "#B5803F", "#2B2F3A", "#F4F1EA", "#5C6B3A", "#3FA9F5", "#F58A3F", "#7BD389" };
        var shapes = new Shape[Sprites];
        for (int i = 0; i < Sprites; i++)
        {
            var kind = (Kind)(i % 3);
            var position = new Vector2(Range(random, -3.4f, 3.4f), Range(random, -6.2f, 6.2f));
            var size = kind == Kind.Circle ? new Vector2(Range(random, 0.2f, 0.6f)) : new Vector2(Range(random, 0.3f, 1.0f), Range(random, 0.2f, 0.6f));
            float angle = kind == Kind.Box ? Range(random, 0f, 90f) : 0f;
            shapes[i] = new Shape(kind, position, size, angle, Color.FromHex(palette[i % palette.Length]));
        }
        return shapes;
    }

    public static Label[] Labels()
    {
        var labels = new Label[Texts];
        for (int i = 0; i < Texts; i++)
            labels[i] = new Label($"level {i + 1} · 3 stars", new Vector2(20f + (i % 2) * 360f, 20f + (i / 2) * 50f), 28);
        return labels;
    }

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().orthographicSize = CameraSize;
        camera.AddComponent<FrameClock>();
        foreach (var s in Shapes())
        {
            var go = new GameObject("sprite");
            go.transform.position = new Vector3(s.position, 0f);
            go.transform.localAngleZ = s.angle;
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.shape = s.kind switch { Kind.Circle => SpriteShape.Circle, Kind.Box => SpriteShape.Rectangle, _ => SpriteShape.RoundedRectangle };
            sprite.size = s.size;
            sprite.cornerRadius = 0.08f;
            sprite.color = s.color;
        }
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        foreach (var l in Labels())
        {
            var text = new GameObject("label", canvas.transform).AddComponent<Text>();
            text.text = l.text;
            text.fontSize = l.size;
            text.color = Color.FromHex("#F4F1EA");
            var rt = text.rectTransform;
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
            rt.sizeDelta = new Vector2(340f, 40f);
            rt.anchoredPosition = new Vector2(l.topLeft.X, -l.topLeft.Y);
        }
    }

    private static float Range(System.Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
