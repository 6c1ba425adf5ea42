/*
 * Pins down how a Rigidbody2D moves: by request, by force, by gravity, under constraints, and when
 * its transform is changed directly. The tests set the body up in a PhysicsScene, advance it by a
 * known number of steps and compare the pose or velocity with a value worked out from
 * HeadlessHost.FrameTime. Exact comparisons are used where the body must not drift at all, and
 * rounded ones where the solver integrates.
 */
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class MotionTests
{
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    public void MovePosition_arrives_in_one_step_without_gravity_and_keeps_the_velocity_it_had(RigidbodyType2D type)
    {
        Rigidbody2D body = null!;
        var scene = PhysicsScene.Load(() =>
        {
            body = PhysicsScene.Body(PhysicsScene.Box("mover", new Vector2(0f, 5f), Vector2.One));
            body.bodyType = type;
        });

        body.MovePosition(new Vector2(1.5f, 4f));
        scene.Steps(1);

        Assert.Equal(1.5f, body.position.X, 4);
        Assert.Equal(4f, body.position.Y, 4);
        Assert.Equal(1.5f, body.transform.position.X, 4);
        // A dynamic body would show -9.81 · FrameTime in Y if gravity had acted during the move,
        // and a large speed if the move itself had been left behind as velocity.
        Assert.Equal(Vector2.Zero, body.velocity);
    }

    /// <summary>
    /// With mass 2, an impulse of 10 gives a speed of 5 at once, while a force of 10 gives 5 ·
    /// FrameTime, about 0.083.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Force, 10f * HeadlessHost.FrameTime / 2f)]
    [InlineData(ForceMode2D.Impulse, 10f / 2f)]
    public void Force_acts_over_one_step_and_impulse_at_once(ForceMode2D mode, float expectedSpeed)
    {
        Rigidbody2D body = null!;
        var scene = PhysicsScene.Load(() =>
        {
            body = PhysicsScene.Body(PhysicsScene.Box("puck", Vector2.Zero, Vector2.One));
            body.mass = 2f;
            body.gravityScale = 0f;
            body.angularDrag = 0f;
        });

        body.AddForce(new Vector2(10f, 0f), mode);
        scene.Steps(1);
        Assert.Equal(expectedSpeed, body.velocity.X, 4);

        // Three more steps at the same speed prove that the force was used up by the first step
        // and does not keep pushing.
        scene.Steps(3);
        Assert.Equal(expectedSpeed, body.velocity.X, 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        Rigidbody2D body = null!;
        var scene = PhysicsScene.Load(() =>
        {
            body = PhysicsScene.Ball("faller", new Vector2(0f, 10f));
            body.gravityScale = scale;
        });

        scene.Steps(10);

        // Speed grows by 9.81 · scale · FrameTime per step, about -1.635 after ten steps at scale
        // 1. No floor is built, so nothing interrupts the fall.
        Assert.Equal(-9.81f * scale * 10f * HeadlessHost.FrameTime, body.velocity.Y, 3);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePosition)]
    [InlineData(RigidbodyConstraints2D.FreezeAll)]
    public void Frozen_axes_hold_under_a_blast(RigidbodyConstraints2D constraints)
    {
        Rigidbody2D body = null!;
        var scene = PhysicsScene.Load(() =>
        {
            PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            body = PhysicsScene.Body(PhysicsScene.Box("glued", new Vector2(0f, 2f), Vector2.One));
            body.constraints = constraints;
        });

        body.AddForce(new Vector2(800f, 1200f), ForceMode2D.Impulse);
        // The point is the box's upper right corner, off its centre, so this push also carries a
        // torque of 4000 that FreezeAll has to resist.
        body.AddForceAtPosition(new Vector2(-5000f, 3000f), new Vector2(0.5f, 2.5f));
        scene.Steps(30);

        Assert.Equal(0f, body.position.X);
        Assert.Equal(2f, body.position.Y);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.transform.position);
        // FreezePosition leaves rotation free, so the angle is checked for FreezeAll alone.
        if (constraints == RigidbodyConstraints2D.FreezeAll) Assert.Equal(0f, body.rotation);
    }

    [Fact]
    public void Freezing_one_axis_while_moving_stops_only_that_axis()
    {
        Rigidbody2D body = null!;
        var scene = PhysicsScene.Load(() =>
        {
            body = PhysicsScene.Ball("thrown", new Vector2(0f, 10f));
            body.velocity = new Vector2(3f, 0f);
        });
        scene.Steps(10);

        // Y has to match this value exactly after the freeze, although the ball is already
        // falling; X must go on at 3 units per second, half a unit in ten steps.
        float y = body.position.Y;
        body.constraints = RigidbodyConstraints2D.FreezePositionY;
        float x = body.position.X;
        scene.Steps(10);

        Assert.Equal(y, body.position.Y);
        Assert.Equal(x + 3f * 10f * HeadlessHost.FrameTime, body.position.X, 3);
    }

    [Fact]
    public void A_moved_transform_teleports_its_body_and_simulated_off_holds_it_still()
    {
        Rigidbody2D body = null!;
        var scene = PhysicsScene.Load(() => body = PhysicsScene.Ball("ball", new Vector2(0f, 10f)));
        scene.Steps(5);

        body.transform.position = new Vector3(-4f, 3f, 0f);
        // Clearing the speed gained in the first five steps leaves one step of gravity, a drop of
        // about 0.003, between the teleport and the check.
        body.velocity = Vector2.Zero;
        scene.Steps(1);
        Assert.Equal(-4f, body.position.X, 4);
        Assert.True(body.position.Y < 3f && body.position.Y > 2.9f);

        body.simulated = false;
        var held = body.position;
        scene.Steps(10);
        Assert.Equal(held, body.position);
    }

    /// <summary>
    /// The cases cover a body that has not been stepped yet, one that has, and one moved through
    /// its parent. The body is kinematic, so gravity does not disturb the expected pose.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    public void The_body_pose_reads_where_the_transform_was_just_moved(bool moveParent, int stepsBefore)
    {
        Rigidbody2D body = null!;
        GameObject holder = null!;
        var scene = PhysicsScene.Load(() =>
        {
            holder = new GameObject("holder");
            body = PhysicsScene.Ball("ball", Vector2.Zero);
            body.transform.parent = holder.transform;
            body.bodyType = RigidbodyType2D.Kinematic;
        });
        if (stepsBefore > 0) scene.Steps(stepsBefore);

        var moved = moveParent ? holder.transform : body.transform;
        moved.position = new Vector3(2f, -3f, 0f);
        moved.angleZ = 30f;

        // No step runs between the move and these reads, so the body has to pick up the
        // transform's pose on demand. The ball sits at its parent's origin, which gives both ways
        // of moving the same result.
        Assert.Equal(new Vector2(2f, -3f), body.position);
        Assert.Equal(30f, body.rotation, 3);
        Assert.Equal(new Vector2(2f, -3f), body.worldCenterOfMass);
        // The step must not write the body's earlier pose back over the moved transform.
        scene.Steps(1);
        Assert.Equal(new Vector3(2f, -3f, 0f), body.transform.position);
        Assert.Equal(new Vector2(2f, -3f), body.position);
    }

    [Fact]
    public void Switching_to_kinematic_stops_the_fall_and_back_to_dynamic_resumes_it()
    {
        Rigidbody2D body = null!;
        var scene = PhysicsScene.Load(() =>
        {
            body = PhysicsScene.Ball("ball", new Vector2(0f, 10f));
            body.isKinematic = true;
        });
        scene.Steps(10);
        Assert.Equal(10f, body.position.Y);
        Assert.Equal(RigidbodyType2D.Kinematic, body.bodyType);

        body.isKinematic = false;
        scene.Steps(10);
        // Ten steps are a sixth of a second, a fall of about 0.5 · 9.81 / 36 = 0.136, enough to
        // pass 9.9.
        Assert.True(body.position.Y < 9.9f);
    }

    [Fact]
    public void Angular_velocity_is_in_degrees_per_second()
    {
        Rigidbody2D body = null!;
        var scene = PhysicsScene.Load(() =>
        {
            body = PhysicsScene.Ball("spinner", Vector2.Zero);
            body.gravityScale = 0f;
            body.angularDrag = 0f;
            body.angularVelocity = 90f;
        });

        scene.Steps(60);

        // Sixty steps make one second, so 90 degrees per second turns the body by 90 degrees; read
        // as radians it would have turned by more than 5000.
        Assert.Equal(90f, body.angularVelocity, 2);
        Assert.Equal(90f, body.rotation, 1);
        Assert.Equal(90f, body.transform.eulerAngles.Z, 1);
    }
}
