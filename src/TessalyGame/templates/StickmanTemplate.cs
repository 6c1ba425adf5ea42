using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The target: a ragdoll about 1.6 units tall with its origin between the feet. Every joint sits at the
/// centre of both parts' rounded ends, so the figure looks whole at any angle; parts that are not jointed
/// together never overlap. The joints are held stiff until a kill lets them go, so the figure stands
/// still on its plinth until something touches it.
/// </summary>
public static class StickmanTemplate
{
    public const string Name = "Stickman";
    private const float LimbWidth = 0.075f;
    private const float LegWidth = 0.08f;
    private const float HeadRadius = 0.14f;
    private const float HeadHeight = 1.43f;
    /// <summary>From the feet to the top of the head, standing.</summary>
    public const float Height = HeadHeight + HeadRadius;
    private const float UpperArmReach = 0.27f;
    private const float ArmSpread = 25f;

    public static GameObject Build() => BuildFigure(Name, Palette.Figure, part => part.AddComponent<BallController>());

    /// <summary>
    /// A ragdoll of the target's shape and size: each part tagged "Ball", drawn in <paramref name="colour"/>,
    /// given its controller by <paramref name="addController"/>. Armed enemies are built from it too.
    /// </summary>
    public static GameObject BuildFigure(string name, Color colour, Action<GameObject> addController)
    {
        var figure = GameObject.CreateTemplate(name);
        var look = new FigureLook(colour, addController);
        var body = Limb(figure, look, "body", new Vector2(0f, 0.99f), new Vector2(0.14f, 0.58f), 0f, 0.6f);
        var neck = Limb(figure, look, "neck", new Vector2(0f, 1.28f), new Vector2(0.07f, 0.16f), 0f, 0.05f);
        var head = Head(figure, look);
        Joint(body, neck, new Vector2(0f, 1.235f));
        Joint(head, neck, new Vector2(0f, 1.325f));
        foreach (float side in new[] { -1f, 1f })
        {
            string sideName = side < 0f ? "Left" : "Right";
            var shoulder = new Vector2(side * 0.04f, 1.15f);
            var elbow = shoulder + ArmDirection(side) * UpperArmReach;
            var upperArm = Limb(figure, look, "armUpper" + sideName, (shoulder + elbow) * 0.5f, new Vector2(LimbWidth, UpperArmReach + LimbWidth), side * ArmSpread, 0.1f);
            var lowerArm = Limb(figure, look, "armLower" + sideName, elbow - new Vector2(0f, 0.125f), new Vector2(LimbWidth, 0.325f), 0f, 0.08f);
            Joint(upperArm, body, shoulder);
            Joint(lowerArm, upperArm, elbow);

            var hip = new Vector2(side * 0.045f, 0.81f);
            var knee = new Vector2(side * 0.045f, 0.38f);
            var upperLeg = Limb(figure, look, "legUpper" + sideName, new Vector2(hip.X, 0.595f), new Vector2(LegWidth, 0.51f), 0f, 0.15f);
            var lowerLeg = Shin(figure, look, "legLower" + sideName, new Vector2(knee.X, 0.21f), 0.12f);
            Joint(upperLeg, body, hip);
            Joint(lowerLeg, upperLeg, knee);
        }
        return figure;
    }

    // The arms hang outwards from shoulders inside the trunk, so they clear the trunk and the legs.
    private static Vector2 ArmDirection(float side) =>
        new(side * MathF.Sin(ArmSpread * Angles.Deg2Rad), -MathF.Cos(ArmSpread * Angles.Deg2Rad));

    private readonly record struct FigureLook(Color colour, Action<GameObject> addController);

    private static GameObject Part(GameObject figure, FigureLook look, string name, Vector2 centre, float angle, float mass)
    {
        var part = new GameObject(name, figure.transform);
        part.tag = "Ball";
        part.transform.localPosition = new Vector3(centre, 0f);
        part.transform.localRotation = Angles.ToQuaternion(angle);
        var body = part.AddComponent<Rigidbody2D>();
        body.mass = mass;
        look.addController(part);
        return part;
    }

    private static GameObject Limb(GameObject figure, FigureLook look, string name, Vector2 centre, Vector2 size, float angle, float mass)
    {
        var part = Part(figure, look, name, centre, angle, mass);
        var collider = part.AddComponent<CapsuleCollider2D>();
        collider.size = size;
        collider.direction = CapsuleDirection2D.Vertical;
        Picture(part, look, SpriteShape.Capsule, size);
        return part;
    }

    // A flat sole under the rounded shin: on round ends the stiff figure would rock and topple.
    private static GameObject Shin(GameObject figure, FigureLook look, string name, Vector2 centre, float mass)
    {
        var size = new Vector2(LegWidth, 0.42f);
        var part = Part(figure, look, name, centre, 0f, mass);
        part.AddComponent<BoxCollider2D>().size = size;
        Picture(part, look, SpriteShape.Capsule, size);
        return part;
    }

    private static GameObject Head(GameObject figure, FigureLook look)
    {
        var head = Part(figure, look, "head", new Vector2(0f, HeadHeight), 0f, 0.25f);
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

    /// <summary>Joins two parts at a pivot given in the figure's space; the limits hold the pose until a kill.</summary>
    private static void Joint(GameObject part, GameObject neighbour, Vector2 pivot)
    {
        var joint = part.AddComponent<HingeJoint2D>();
        joint.connectedBody = neighbour.GetComponent<Rigidbody2D>();
        var local = part.transform.InverseTransformPoint(new Vector3(pivot, 0f));
        joint.anchor = new Vector2(local.X, local.Y);
        joint.autoConfigureConnectedAnchor = true;
        joint.useLimits = true;
        joint.limits = new JointAngleLimits2D(0f, 0f);
    }
}
