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

    public static GameObject Build()
    {
        var figure = GameObject.CreateTemplate(Name);
        var body = Limb(figure, "body", new Vector2(0f, 1.05f), new Vector2(0.14f, 0.5f), 0.6f);
        var neck = Limb(figure, "neck", new Vector2(0f, 1.335f), new Vector2(0.07f, 0.1f), 0.05f);
        var head = Head(figure);
        var armUpperLeft = Limb(figure, "armUpperLeft", new Vector2(-0.16f, 1.1f), new Vector2(LimbWidth, 0.32f), 0.1f);
        var armLowerLeft = Limb(figure, "armLowerLeft", new Vector2(-0.16f, 0.8f), new Vector2(LimbWidth, 0.3f), 0.08f);
        var armUpperRight = Limb(figure, "armUpperRight", new Vector2(0.16f, 1.1f), new Vector2(LimbWidth, 0.32f), 0.1f);
        var armLowerRight = Limb(figure, "armLowerRight", new Vector2(0.16f, 0.8f), new Vector2(LimbWidth, 0.3f), 0.08f);
        var legUpperLeft = Limb(figure, "legUpperLeft", new Vector2(-0.06f, 0.6f), new Vector2(0.08f, 0.4f), 0.15f);
        var legLowerLeft = Limb(figure, "legLowerLeft", new Vector2(-0.06f, 0.2f), new Vector2(0.08f, 0.4f), 0.12f);
        var legUpperRight = Limb(figure, "legUpperRight", new Vector2(0.06f, 0.6f), new Vector2(0.08f, 0.4f), 0.15f);
        var legLowerRight = Limb(figure, "legLowerRight", new Vector2(0.06f, 0.2f), new Vector2(0.08f, 0.4f), 0.12f);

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

    private static GameObject Part(GameObject figure, string name, Vector2 centre, float mass)
    {
        var part = new GameObject(name, figure.transform);
        part.tag = "Ball";
        part.transform.localPosition = new Vector3(centre, 0f);
        var body = part.AddComponent<Rigidbody2D>();
        body.mass = mass;
        part.AddComponent<BallController>();
        return part;
    }

    private static GameObject Limb(GameObject figure, string name, Vector2 centre, Vector2 size, float mass)
    {
        var part = Part(figure, name, centre, mass);
        var collider = part.AddComponent<CapsuleCollider2D>();
        collider.size = size;
        collider.direction = CapsuleDirection2D.Vertical;
        Picture(part, SpriteShape.Capsule, size);
        return part;
    }

    private static GameObject Head(GameObject figure)
    {
        var head = Part(figure, "head", new Vector2(0f, 1.46f), 0.25f);
        head.AddComponent<CircleCollider2D>().radius = HeadRadius;
        Picture(head, SpriteShape.Circle, new Vector2(HeadRadius * 2f));
        return head;
    }

    private static void Picture(GameObject part, SpriteShape shape, Vector2 size)
    {
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.shape = shape;
        sprite.size = size;
        sprite.color = Palette.Figure;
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
