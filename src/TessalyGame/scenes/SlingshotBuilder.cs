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
    /// <summary>The tips of the fork's two prongs, from the anchor; the band's strands are tied there.</summary>
    public static readonly Vector2 LeftProng = new(-0.22f, 0.12f);
    public static readonly Vector2 RightProng = new(0.22f, 0.12f);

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
            LeftProng, new Vector2(-0.12f, -0.28f), new Vector2(0f, -0.42f),
            new Vector2(0.12f, -0.28f), RightProng,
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

    /// <summary>
    /// The band: its line holds the two ends the game manager sets (the anchor and the ball) and draws nothing
    /// itself; two strands, one from each prong to the ball, show it, behind the ball and the aiming dots.
    /// </summary>
    public static LineRenderer BuildBand(out Material material)
    {
        var band = new GameObject("Band");
        material = new Material();
        var line = Strand(band, material, 0f);
        var strands = band.AddComponent<BandStrands>();
        strands.band = line;
        strands.left = Strand(new GameObject("LeftStrand", band.transform), material, StrandWidth);
        strands.right = Strand(new GameObject("RightStrand", band.transform), material, StrandWidth);
        return line;
    }

    private const float StrandWidth = 0.07f;

    private static LineRenderer Strand(GameObject go, Material material, float width)
    {
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = width;
        line.endWidth = width * 0.8f;
        line.startColor = Color.white;
        line.endColor = Color.white;
        line.sortingOrder = 18;
        line.sharedMaterial = material;
        return line;
    }
}
