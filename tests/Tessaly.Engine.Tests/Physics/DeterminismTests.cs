/*
 * Checks that the same scene, stepped the same number of times, ends in the same poses, bit for
 * bit as far as the pose hash can tell. Run uses the mixed room from DeterminismScene, and
 * RunOnEdges uses bodies tumbling over a line collider, alone and on several threads at once. Both
 * build a fresh scene with an explicit step length and hash the poses of the world current on the
 * calling thread.
 */
using System.Linq;
using System.Numerics;
using System.Threading;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class DeterminismTests
{
    // Changes only when the physics outcome changes; update it deliberately, never to make a test pass.
    private const ulong ExpectedHash = 18014818052653111614UL;

    [Fact]
    public void A_busy_scene_gives_the_same_poses_every_run()
    {
        ulong first = Run();
        ulong second = Run();

        // Comparing the two runs exposes state carried over within the process; the stored hash
        // below also exposes a change that affects both runs alike.
        Assert.Equal(first, second);
        Assert.Equal(ExpectedHash, first);
    }

    [Fact]
    public void Worlds_stepping_on_several_threads_over_edge_ground_end_as_one_alone()
    {
        ulong alone = RunOnEdges();
        var hashes = new ulong[4];
        // Holds the threads until all four are ready, so that their simulations overlap instead of
        // running one after another.
        using var start = new Barrier(hashes.Length);
        var threads = Enumerable.Range(0, hashes.Length).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            // A thread writes just its own slot, and the slots are read after the joins, so no
            // lock is needed.
            hashes[i] = RunOnEdges();
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.All(hashes, h => Assert.Equal(alone, h));
    }

    private static ulong Run()
    {
        var scene = PhysicsScene.Load(DeterminismScene.Build, Time.DefaultFixedDeltaTime);
        scene.Steps(600);
        return Physics2D.PoseHash();
    }

    /// <summary>Balls and boxes tumbling down a zigzag line, so that most contacts are with its edges.</summary>
    private static ulong RunOnEdges()
    {
        var scene = PhysicsScene.Load(() =>
        {
            // Odd points are raised by 0.3 while the line sinks 0.1 per point: (-10, 0), (-9.5,
            // 0.2), (-9, -0.2), down to (10, -4).
            var points = Enumerable.Range(0, 41).Select(i => new Vector2(-10f + i * 0.5f, (i % 2) * 0.3f - i * 0.1f)).ToArray();
            new GameObject("zigzag").AddComponent<EdgeCollider2D>().points = points;
            for (int i = 0; i < 16; i++)
            {
                // Two rows of eight: number 9 starts at (-8.4, 2.8) and, being odd, is a box
                // turned by 99 degrees.
                var at = new Vector2(-9f + (i % 8) * 0.6f, 2f + (i / 8) * 0.8f);
                if (i % 2 == 0) PhysicsScene.Ball("ball" + i, at, 0.15f);
                else PhysicsScene.Body(PhysicsScene.Box("box" + i, at, new Vector2(0.3f, 0.3f), i * 11f));
            }
        }, Time.DefaultFixedDeltaTime);
        scene.Steps(400);
        return Physics2D.PoseHash();
    }
}

/// <summary>A ragdoll, a heap of boxes and a bouncing ball in a walled room.</summary>
internal static class DeterminismScene
{
    /// <summary>
    /// Positions, sizes, angles and settings here all feed the expected hash, so an edit to the
    /// scene calls for a new hash as well.
    /// </summary>
    public static void Build()
    {
        PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        PhysicsScene.Box("left", new Vector2(-6f, 5f), new Vector2(1f, 12f));
        PhysicsScene.Box("right", new Vector2(6f, 5f), new Vector2(1f, 12f));
        PhysicsScene.Box("ramp", new Vector2(-2f, 2f), new Vector2(4f, 0.2f), -20f);
        // Three columns and four rows, each crate turned 7 degrees further: crate 7 starts at
        // (2.6, 2.6) with 49 degrees. The tilts make the heap topple instead of standing still.
        for (int i = 0; i < 12; i++)
            PhysicsScene.Body(PhysicsScene.Box("crate" + i, new Vector2(2f + (i % 3) * 0.6f, 0.5f + (i / 3) * 1.05f), new Vector2(0.5f, 0.5f), i * 7f));
        BuildRagdoll(new Vector2(-3f, 6f));
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 8f), 0.2f);
        ball.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        ball.velocity = new Vector2(7f, -3f);
        ball.sharedMaterial = new PhysicsMaterial2D("bouncy") { bounciness = 0.9f };
    }

    /// <summary>
    /// Head, arms and legs all hang from the torso. Their anchors are measured from the centre of
    /// the part: the right arm sits 0.45 out with its anchor 0.25 back, which puts the joint at
    /// 0.2, the edge of the 0.4 wide torso. Moving or resizing a part means recomputing its anchor.
    /// </summary>
    private static void BuildRagdoll(Vector2 at)
    {
        var root = new GameObject("ragdoll");
        var torso = Part(root, "body", at, new Vector2(0.4f, 1f));
        var head = Part(root, "head", at + new Vector2(0f, 0.8f), new Vector2(0.4f, 0.4f));
        Hinge(head, torso, new Vector2(0f, -0.25f), -30f, 30f);
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = Part(root, "arm", at + new Vector2(side * 0.45f, 0.2f), new Vector2(0.5f, 0.15f));
            Hinge(arm, torso, new Vector2(-side * 0.25f, 0f), -80f, 80f);
            var leg = Part(root, "leg", at + new Vector2(side * 0.12f, -0.9f), new Vector2(0.15f, 0.8f));
            Hinge(leg, torso, new Vector2(0f, 0.4f), -45f, 45f);
        }
    }

    private static Rigidbody2D Part(GameObject root, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, root.transform);
        // Sets the world position, after parenting; the root stays at the origin, so local and
        // world agree.
        go.transform.position = new Vector3(position, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        return go.AddComponent<Rigidbody2D>();
    }

    private static void Hinge(Rigidbody2D part, Rigidbody2D to, Vector2 anchor, float min, float max)
    {
        var hinge = part.gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = to;
        hinge.anchor = anchor;
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(min, max);
    }
}
