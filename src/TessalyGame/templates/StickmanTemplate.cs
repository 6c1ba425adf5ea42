using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The target: a ragdoll about 1.6 units tall with its origin between the feet. Parts that are not jointed
/// together never overlap, so the figure stands still until it is struck.
/// </summary>
public static class StickmanTemplate
{
    public const string Name = "Stickman";
    private const float LimbWidth = 0.075f;
    private const float HeadRadius = 0.14f;

    public static GameObject Build() => BuildFigure(Name, Palette.Figure, part => part.AddComponent<BallController>());

    /// <summary>
    /// A ragdoll of the target's shape and size: each part tagged "Ball", drawn in <paramref name="colour"/>,
    /// given its controller by <paramref name="addController"/>. Armed enemies are built from it too.
    /// </summary>
    public static GameObject BuildFigure(string name, Color colour, Action<GameObject> addController)
    {
        var figure = GameObject.CreateTemplate(name);
        var look = new FigureLook(colour, addController);
        var body = Limb(figure, look, "body", new Vector2(0f, 1.05f), new Vector2(0.14f, 0.5f), 0.6f);
        var neck = Limb(figure, look, "neck", new Vector2(0f, 1.335f), new Vector2(0.07f, 0.1f), 0.05f);
        var head = Head(figure, look);
        var armUpperLeft = Limb(figure, look, "armUpperLeft", new Vector2(-0.16f, 1.1f), new Vector2(LimbWidth, 0.32f), 0.1f);
        var armLowerLeft = Limb(figure, look, "armLowerLeft", new Vector2(-0.16f, 0.8f), new Vector2(LimbWidth, 0.3f), 0.08f);
        var armUpperRight = Limb(figure, look, "armUpperRight", new Vector2(0.16f, 1.1f), new Vector2(LimbWidth, 0.32f), 0.1f);
        var armLowerRight = Limb(figure, look, "armLowerRight", new Vector2(0.16f, 0.8f), new Vector2(LimbWidth, 0.3f), 0.08f);
        var legUpperLeft = Limb(figure, look, "legUpperLeft", new Vector2(-0.06f, 0.6f), new Vector2(0.08f, 0.4f), 0.15f);
        var legLowerLeft = Limb(figure, look, "legLowerLeft", new Vector2(-0.06f, 0.2f), new Vector2(0.08f, 0.4f), 0.12f);
        var legUpperRight = Limb(figure, look, "legUpperRight", new Vector2(0.06f, 0.6f), new Vector2(0.08f, 0.4f), 0.15f);
        var legLowerRight = Limb(figure, look, "legLowerRight", new Vector2(0.06f, 0.2f), new Vector2(0.08f, 0.4f), 0.12f);

        Joint(body, legUpperLeft, new Vector2(-0.06f, -0.27f), -25f, 25f);
        Joint(neck, body, new Vector2(0f, -0.045f), -15f, 15f);
        Joint(head, neck, new Vector2(0f, -0.1f), -20f, 20f);
        Joint(armUpperLeft, body, new Vector2(0f, 0.14f), -70f, 70f);
        Joint(armLowerLeft, armUpperLeft, new Vector2(0f, 0.13f), -60f, 10f);
        Joint(armUpperRight, body, new Vector2(0f, 0.14f), -70f, 70f);
        Joint(armLowerRight, armUpperRight, new Vector2(0f, 0.13f), -10f, 60f);
        Joint(legUpperRight, body, new Vector2(0f, 0.18f), -25f, 25f);
        Joint(legLowerLeft, legUpperLeft, new Vector2(0f, 0.18f), -5f, 40f);
        Joint(legLowerRight, legUpperRight, new Vector2(0f, 0.18f), -40f, 5f);
        return figure;
    }

    private readonly record struct FigureLook(Color colour, Action<GameObject> addController);

    private static GameObject Part(GameObject figure, FigureLook look, string name, Vector2 centre, float mass)
    {
        var part = new GameObject(name, figure.transform);
        part.tag = "Ball";
        part.transform.localPosition = new Vector3(centre, 0f);
        var body = part.AddComponent<Rigidbody2D>();
        body.mass = mass;
        look.addController(part);
        return part;
    }

    private static GameObject Limb(GameObject figure, FigureLook look, string name, Vector2 centre, Vector2 size, float mass)
    {
        var part = Part(figure, look, name, centre, mass);
        var collider = part.AddComponent<CapsuleCollider2D>();
        collider.size = size;
        collider.direction = CapsuleDirection2D.Vertical;
        Picture(part, look, SpriteShape.Capsule, size);
        return part;
    }

    private static GameObject Head(GameObject figure, FigureLook look)
    {
        var head = Part(figure, look, "head", new Vector2(0f, 1.46f), 0.25f);
        head.AddComponent<CircleCollider2D>().radius = HeadRadius;
        Picture(head, look, SpriteShape.Circle, new Vector2(HeadRadius * 2f));
        return head;
    }

    private static void Picture(GameObject part, FigureLook look, SpriteShape shape, Vector2 size)
    {
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.shape = shape;
        sprite.size = size;
        sprite.color = look.colour;
        sprite.outlineColor = Palette.Outline;
        sprite.outlineWidth = Palette.OutlinePixels;
        sprite.sortingOrder = 10;
    }

    private static void Joint(GameObject part, GameObject neighbour, Vector2 anchor, float min, float max)
    {
        var joint = part.AddComponent<HingeJoint2D>();
        joint.connectedBody = neighbour.GetComponent<Rigidbody2D>();
        joint.anchor = anchor;
        joint.autoConfigureConnectedAnchor = true;
        joint.useLimits = true;
        joint.limits = new JointAngleLimits2D(min, max);
    }
}
