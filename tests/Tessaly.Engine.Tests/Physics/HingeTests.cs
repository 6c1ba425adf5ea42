/*
 * Lets gravity swing a bar about one end and checks the angles it reaches or where its pivot
 * stays. The objects are built inside the callback given to PhysicsScene.Load and handed out
 * through captured locals, which are therefore usable once Load has returned. Angles are in
 * degrees and turn negative as the bar falls.
 */
using System;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class HingeTests
{
    [Fact]
    public void A_limited_hinge_holds_its_bar_and_swings_freely_once_limits_are_switched_off()
    {
        HingeJoint2D hinge = null!;
        Rigidbody2D bar = null!;
        var scene = PhysicsScene.Load(() =>
        {
            bar = PhysicsScene.Body(PhysicsScene.Box("bar", new Vector2(1f, 0f), new Vector2(2f, 0.2f)));
            hinge = bar.gameObject.AddComponent<HingeJoint2D>();
            // Local (-1, 0) is the left end of the two-unit bar; with the centre at (1, 0) the
            // pivot lands on the world origin, which the later pivot checks rely on.
            hinge.anchor = new Vector2(-1f, 0f);
            hinge.useLimits = true;
            hinge.limits = new JointAngleLimits2D(-10f, 10f);
        });

        scene.Steps(60);
        Assert.InRange(hinge.jointAngle, -11f, 11f);
        Assert.InRange(bar.rotation, -11f, 11f);
        Assert.Equal(0f, hinge.connectedAnchor.X, 4);

        hinge.useLimits = false;
        // A free bar swings through -90 towards -180 and then back, so the minimum over the run is
        // kept instead of the final angle.
        float lowest = 0f;
        for (int i = 0; i < 120; i++)
        {
            scene.Steps(1);
            lowest = MathF.Min(lowest, hinge.jointAngle);
        }

        Assert.True(lowest < -150f, $"the bar should swing through, reached only {lowest}");
        var pivot = bar.transform.TransformPoint(new Vector3(-1f, 0f, 0f));
        Assert.Equal(0f, pivot.X, 2);
        Assert.Equal(0f, pivot.Y, 2);
    }

    /// <summary>A bar pinned to the world swings down through a shelf of scenery unless its joint collides.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_body_pinned_to_the_world_passes_through_the_scenery_unless_its_hinge_collides(bool enableCollision, bool swingsThrough)
    {
        HingeJoint2D hinge = null!;
        var scene = PhysicsScene.Load(() =>
        {
            // The shelf fills x 1 to 2 and y -0.7 to -0.5, so a colliding bar is stopped at
            // roughly -11 degrees, well short of the -60 tested below.
            PhysicsScene.Box("shelf", new Vector2(1.5f, -0.6f), new Vector2(1f, 0.2f));
            var bar = PhysicsScene.Body(PhysicsScene.Box("bar", new Vector2(1f, 0f), new Vector2(2f, 0.2f)));
            hinge = bar.gameObject.AddComponent<HingeJoint2D>();
            hinge.anchor = new Vector2(-1f, 0f);
            hinge.enableCollision = enableCollision;
        });

        scene.Steps(120);

        Assert.Equal(swingsThrough, hinge.jointAngle < -60f);
    }

    [Fact]
    public void Two_bodies_joined_by_a_hinge_keep_their_pivot_together()
    {
        Rigidbody2D upper = null!, lower = null!;
        var scene = PhysicsScene.Load(() =>
        {
            upper = PhysicsScene.Body(PhysicsScene.Box("upper", new Vector2(0f, 5f), new Vector2(0.2f, 1f)));
            upper.bodyType = RigidbodyType2D.Static;
            lower = PhysicsScene.Body(PhysicsScene.Box("lower", new Vector2(0.5f, 4.5f), new Vector2(1f, 0.2f)));
            // The pivot (0, 4.5) lies on the bottom edge of the upper box, so the boxes overlap
            // from the start and the swing depends on joined bodies not colliding.
            var hinge = lower.gameObject.AddComponent<HingeJoint2D>();
            hinge.connectedBody = upper;
            hinge.anchor = new Vector2(-0.5f, 0f);
        });

        float lowest = 0f;
        for (int i = 0; i < 120; i++)
        {
            scene.Steps(1);
            lowest = MathF.Min(lowest, lower.rotation);
            var pivot = lower.transform.TransformPoint(new Vector3(-0.5f, 0f, 0f));
            Assert.Equal(0f, pivot.X, 2);
            Assert.Equal(4.5f, pivot.Y, 2);
        }

        Assert.True(lowest < -150f, $"the bar should swing through, reached only {lowest}");
    }
}
