using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The portal room's character drawn as the levels' stick figure is (bone-white capsules with a dark outline, a
/// round head), at the height of its body, holding the gun in its front arm; its legs swing as it walks.
/// </summary>
public sealed class PortalLabFigure : MonoBehaviour
{
    private const int Order = 15;
    /// <summary>The levels' figure's proportions as shares of its height, the strokes a little bolder at this size.</summary>
    private const float Limb = 0.06f;
    private const float Leg = 0.064f;
    private const float HeadRadius = 0.09f;
    public const float HeadHeight = 0.91f;
    private const float StepsPerUnit = 2.2f;
    private const float LegSwing = 28f;

    [NonSerialized] public Transform root = null!;
    [NonSerialized] public Transform arm = null!;
    [NonSerialized] public Transform muzzle = null!;
    [NonSerialized] private Transform[] legs = Array.Empty<Transform>();
    [NonSerialized] private float stride;

    public static PortalLabFigure Build(Transform character, float height)
    {
        var look = character.gameObject.AddComponent<PortalLabFigure>();
        var figure = new GameObject("Figure", character).transform;
        look.root = figure;
        float feet = -height * 0.5f;
        Vector2 At(float share) => new(0f, feet + share * height);

        var hip = At(0.515f);
        look.legs = new[] { LegAt(figure, hip, height, -1f), LegAt(figure, hip, height, 1f) };
        Part(figure, "Body", SpriteShape.Capsule, At(0.63f), new Vector2(0.11f, 0.37f) * height);
        Part(figure, "Neck", SpriteShape.Capsule, At(0.815f), new Vector2(0.045f, 0.1f) * height);
        Part(figure, "Head", SpriteShape.Circle, At(HeadHeight), new Vector2(HeadRadius * 2f) * height);
        var back = new GameObject("BackArm", figure).transform;
        back.localPosition = new Vector3(At(0.73f), 0f);
        back.localRotation = Angles.Euler(0f, 0f, -12f);
        Part(back, "Arm", SpriteShape.Capsule, new Vector2(0f, -0.19f * height), new Vector2(Limb, 0.4f) * height);

        // The shoulder sits a little forward, so a pointer straight above it still counts as in front.
        var arm = new GameObject("Arm", figure).transform;
        arm.localPosition = new Vector3(At(0.73f) + new Vector2(0.05f, 0f), 0f);
        look.arm = arm;
        Part(arm, "Forearm", SpriteShape.Capsule, new Vector2(0.17f * height, 0f), new Vector2(0.36f, Limb) * height);
        Part(arm, "Gun", SpriteShape.RoundedRectangle, new Vector2(0.4f * height, 0.02f), new Vector2(0.3f, 0.1f) * height, Palette.DarkSteel);
        Part(arm, "GunTip", SpriteShape.RoundedRectangle, new Vector2(0.57f * height, 0.02f), new Vector2(0.06f, 0.12f) * height, Palette.PortalBlue);
        var muzzle = new GameObject("Muzzle", arm);
        muzzle.transform.localPosition = new Vector3(0.62f * height, 0.02f, 0f);
        look.muzzle = muzzle.transform;
        return look;
    }

    private static Transform LegAt(Transform figure, Vector2 hip, float height, float side)
    {
        var leg = new GameObject(side < 0f ? "LegBack" : "LegFront", figure).transform;
        leg.localPosition = new Vector3(hip + new Vector2(side * 0.02f, 0f), 0f);
        Part(leg, "Leg", SpriteShape.Capsule, new Vector2(0f, -0.25f * height), new Vector2(Leg, 0.52f) * height);
        return leg;
    }

    private static void Part(Transform parent, string name, SpriteShape shape, Vector2 at, Vector2 size, Color? colour = null)
    {
        var part = new GameObject(name, parent);
        part.transform.localPosition = new Vector3(at, 0f);
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.shape = shape;
        sprite.size = size;
        sprite.cornerRadius = Math.Min(size.X, size.Y) * 0.3f;
        sprite.color = colour ?? Palette.Figure;
        sprite.outlineColor = Palette.Outline;
        sprite.outlineWidth = Palette.OutlinePixels;
        sprite.sortingOrder = Order;
    }

    // The legs scissor with the distance walked and close when the figure stands or flies.
    protected override void Update()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body == null) return;
        var velocity = body.velocity;
        bool walking = MathF.Abs(velocity.X) > 0.05f && MathF.Abs(velocity.Y) < 0.5f;
        stride = walking ? stride + MathF.Abs(velocity.X) * Time.deltaTime * StepsPerUnit : 0f;
        float angle = walking ? MathF.Sin(stride * MathF.PI) * LegSwing : 0f;
        for (int i = 0; i < legs.Length; i++)
            legs[i].localRotation = Angles.Euler(0f, 0f, i == 0 ? angle : -angle);
    }
}
