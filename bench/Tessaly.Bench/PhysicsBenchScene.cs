/*
 * Holds one table of boxes and one of hinges, and turns them into two equivalent physics scenes.
 * BuildObjects makes game objects with colliders, rigid bodies and joints in the current engine
 * scene; BuildSolverWorld makes a separate solver world and returns it. Both walk the tables in
 * the same order and collect the dynamic bodies into a list, which the hinges index by position. A
 * change to one builder needs its counterpart in the other, or the two timings stop describing the
 * same work.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Tessaly.Engine;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Tessaly.Bench;

/// <summary>
/// One level-like scene described once and built twice: as game objects through the engine's physics
/// layer, and as bare solver bodies with the same shapes, masses, surfaces and joints.
/// </summary>
internal static class PhysicsBenchScene
{
    private const float Friction = PhysicsMaterial2D.DefaultFriction;
    /// <summary>
    /// Only the solver build sets this explicitly. The object build leaves drag alone, so the
    /// scenes match only while this equals what a new Rigidbody2D uses.
    /// </summary>
    private const float AngularDrag = 0.05f;

    private record struct Box(string name, Vector2 position, Vector2 size, float angle, bool dynamic);
    /// <summary>
    /// part and to index the list of dynamic bodies, not the box table. The anchor is in the local
    /// space of part, and the limits are in degrees.
    /// </summary>
    private record struct Hinge(int part, int to, Vector2 anchor, float min, float max);

    private static readonly Vector2 ballStart = new(0f, 8f);
    private static readonly Vector2 ballVelocity = new(7f, -3f);
    private const float BallRadius = 0.2f;
    private const float BallBounciness = 0.9f;

    private static readonly List<Box> boxes = CreateBoxes();
    private static readonly List<Hinge> hinges = CreateHinges();

    public static void BuildObjects()
    {
        var bodies = new List<Rigidbody2D>();
        foreach (var b in boxes)
        {
            var go = new GameObject(b.name);
            go.transform.position = new Vector3(b.position, 0f);
            go.transform.angleZ = b.angle;
            go.AddComponent<BoxCollider2D>().size = b.size;
            if (b.dynamic) bodies.Add(go.AddComponent<Rigidbody2D>());
        }
        // Joints come after the boxes because each one looks up two finished bodies by index.
        foreach (var h in hinges)
        {
            var joint = bodies[h.part].gameObject.AddComponent<HingeJoint2D>();
            joint.connectedBody = bodies[h.to];
            joint.anchor = h.anchor;
            joint.useLimits = true;
            joint.limits = new JointAngleLimits2D(h.min, h.max);
        }
        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(ballStart, 0f);
        ball.AddComponent<CircleCollider2D>().radius = BallRadius;
        var rb = ball.AddComponent<Rigidbody2D>();
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        rb.velocity = ballVelocity;
        rb.sharedMaterial = new PhysicsMaterial2D("bouncy") { bounciness = BallBounciness };
    }

    public static World BuildSolverWorld()
    {
        var world = new World(new AVector2(0f, -9.81f));
        // One body at the origin carries the static boxes as separate fixtures, so their corners
        // have to be in world coordinates.
        var ground = world.CreateBody();
        var bodies = new List<Body>();
        foreach (var b in boxes)
        {
            // CreateRectangle takes half extents, hence the division by two.
            var corners = PolygonTools.CreateRectangle(b.size.X / 2f, b.size.Y / 2f);
            if (!b.dynamic)
            {
                // Rotation comes first because it turns the corners about the origin. Translating
                // first would swing the ramp's centre away from (-2, 2).
                corners.Rotate(b.angle * Angles.Deg2Rad);
                corners.Translate(new AVector2(b.position.X, b.position.Y));
                ground.CreatePolygon(corners, 1f).Friction = Friction;
                continue;
            }
            var body = world.CreateBody(new AVector2(b.position.X, b.position.Y), b.angle * Angles.Deg2Rad, BodyType.Dynamic);
            body.AngularDamping = AngularDrag;
            // Density is one over the area, so each dynamic box has mass 1 whatever its size: a
            // 0.5 by 0.5 crate has area 0.25 and density 4.
            body.CreatePolygon(corners, 1f / (b.size.X * b.size.Y)).Friction = Friction;
            bodies.Add(body);
        }
        foreach (var h in hinges)
        {
            var part = bodies[h.part];
            // The joint is given a world-space pivot (the final true says so), so the local anchor
            // is converted through the part's current pose. Bodies must already be in their
            // starting positions here.
            var pivot = part.GetWorldPoint(new AVector2(h.anchor.X, h.anchor.Y));
            var joint = new RevoluteJoint(bodies[h.to], part, pivot, true) { LimitEnabled = true };
            joint.SetLimits(h.min * Angles.Deg2Rad, h.max * Angles.Deg2Rad);
            world.Add(joint);
        }
        var ball = world.CreateBody(new AVector2(ballStart.X, ballStart.Y), 0f, BodyType.Dynamic);
        ball.IsBullet = true;
        ball.AngularDamping = AngularDrag;
        ball.LinearVelocity = new AVector2(ballVelocity.X, ballVelocity.Y);
        // The same rule for a circle: density 1 / (pi r²) gives the ball mass 1.
        var circle = ball.CreateCircle(BallRadius, 1f / (MathF.PI * BallRadius * BallRadius));
        circle.Friction = Friction;
        circle.Restitution = BallBounciness;
        return world;
    }

    private static List<Box> CreateBoxes()
    {
        var list = new List<Box>
        {
            new("floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f), 0f, false),
            new("left", new Vector2(-6f, 5f), new Vector2(1f, 12f), 0f, false),
            new("right", new Vector2(6f, 5f), new Vector2(1f, 12f), 0f, false),
            new("ramp", new Vector2(-2f, 2f), new Vector2(4f, 0.2f), -20f, false),
        };
        // Crates fill six columns and four rows, each turned 7 degrees more than the last. Crate 7
        // is in column 1, row 1, at (1.6, 1.55) and 49 degrees.
        for (int i = 0; i < 24; i++)
            list.Add(new("crate" + i, new Vector2(1f + (i % 6) * 0.6f, 0.5f + (i / 6) * 1.05f), new Vector2(0.5f, 0.5f), i * 7f, true));
        var at = new Vector2(-3f, 6f);
        list.Add(new("body", at, new Vector2(0.4f, 1f), 0f, true));
        list.Add(new("head", at + new Vector2(0f, 0.8f), new Vector2(0.4f, 0.4f), 0f, true));
        // Adds arm then leg for side -1, then arm then leg for side 1. CreateHinges relies on this
        // order and on the crate count.
        for (int side = -1; side <= 1; side += 2)
        {
            list.Add(new("arm", at + new Vector2(side * 0.45f, 0.2f), new Vector2(0.5f, 0.15f), 0f, true));
            list.Add(new("leg", at + new Vector2(side * 0.12f, -0.9f), new Vector2(0.15f, 0.8f), 0f, true));
        }
        return list;
    }

    private static List<Hinge> CreateHinges()
    {
        // Dynamic bodies are numbered in build order: 24 crates, then body, head, arm, leg, arm, leg.
        const int torso = 24;
        // Each anchor lies where the part meets the torso. The arm at x offset -0.45 plus 0.25
        // gives -0.2, the torso's left edge; a leg at -0.9 plus 0.4 gives -0.5, its bottom. The
        // head's pivot, 0.8 - 0.25 = 0.55, falls midway in the gap between torso and head.
        return new List<Hinge>
        {
            new(torso + 1, torso, new Vector2(0f, -0.25f), -30f, 30f),
            new(torso + 2, torso, new Vector2(0.25f, 0f), -80f, 80f),
            new(torso + 3, torso, new Vector2(0f, 0.4f), -45f, 45f),
            new(torso + 4, torso, new Vector2(-0.25f, 0f), -80f, 80f),
            new(torso + 5, torso, new Vector2(0f, 0.4f), -45f, 45f),
        };
    }
}
