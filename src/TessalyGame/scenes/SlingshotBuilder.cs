using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The slingshot of the level scene: the anchor "point" (the knot, hidden at the launch), the wooden frame
/// that stays standing on the anchor's place, and the rubber band.
/// </summary>
public static class SlingshotBuilder
{
    public const string AnchorName = "point";
    public const string FrameName = "Slingshot";

    /// <summary>The anchor: kinematic, so it never falls; the level moves it to its record's point.</summary>
    public static Rigidbody2D BuildAnchor()
    {
        var anchor = new GameObject(AnchorName);
        var body = anchor.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        var knot = anchor.AddComponent<SpriteRenderer>();
        knot.shape = SpriteShape.Circle;
        knot.size = new Vector2(0.16f);
        knot.color = Palette.Wood;
        knot.outlineColor = Palette.Outline;
        knot.outlineWidth = Palette.OutlinePixels;
        knot.sortingOrder = 15;
        return body;
    }

    /// <summary>The fork and handle: an object of their own, since the anchor's object goes at the launch.</summary>
    public static GameObject BuildFrame()
    {
        var frame = new GameObject(FrameName);
        frame.AddComponent<AnchorFollower>();
        var fork = new GameObject("Fork", frame.transform);
        var sprite = fork.AddComponent<SpriteRenderer>();
        sprite.shape = SpriteShape.Line;
        sprite.points = new[]
        {
            new Vector2(-0.22f, 0.12f), new Vector2(-0.12f, -0.28f), new Vector2(0f, -0.42f),
            new Vector2(0.12f, -0.28f), new Vector2(0.22f, 0.12f),
        };
        sprite.lineWidth = 0.09f;
        sprite.color = Palette.Wood;
        sprite.sortingOrder = 14;
        var handle = new GameObject("Handle", frame.transform);
        var stick = handle.AddComponent<SpriteRenderer>();
        stick.shape = SpriteShape.Line;
        stick.points = new[] { new Vector2(0f, -0.42f), new Vector2(0f, -1.1f) };
        stick.lineWidth = 0.11f;
        stick.color = Palette.Wood;
        stick.sortingOrder = 14;
        return frame;
    }

    public static LineRenderer BuildBand(out Material material)
    {
        var band = new GameObject("Band");
        var line = band.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = 0.08f;
        line.endWidth = 0.06f;
        line.startColor = Color.white;
        line.endColor = Color.white;
        line.sortingOrder = 18;
        material = new Material();
        line.sharedMaterial = material;
        return line;
    }
}
