/*
 * Fires a small ball from the origin at a thin box in 360 directions, one degree apart, to check
 * that a fast body neither tunnels through a wall nor slips past a trigger unnoticed. Direction,
 * Wall and Launch build every case from the same unit vector. Failing angles are collected and
 * asserted at the end, so that a failure lists them all.
 */
using System;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class FastBodyTests
{
    private const float Speed = 40f;
    private const float Distance = 3f;

    [Fact]
    public void A_fast_ball_never_passes_through_a_thin_wall_in_any_direction()
    {
        var escapes = new System.Collections.Generic.List<int>();
        for (int degrees = 0; degrees < 360; degrees++)
        {
            var direction = Direction(degrees);
            Rigidbody2D ball = null!;
            var scene = PhysicsScene.Load(() =>
            {
                // The distance varies from 3 to 3.078 with the angle, so the ball meets the wall
                // at different points within a step.
                Wall("wall", direction, Distance + 0.013f * (degrees % 7), 0.05f);
                ball = Launch(direction);
            }, Time.DefaultFixedDeltaTime);

            scene.Steps(12);

            // The dot product is the distance travelled along the firing direction; the wall's
            // centre is at 3 or beyond, so a stopped ball stays below that.
            if (Vector2.Dot(ball.position, direction) > Distance) escapes.Add(degrees);
        }
        Assert.Empty(escapes);
    }

    [Fact]
    public void A_fast_ball_crossing_a_thin_trigger_is_reported_in_every_direction()
    {
        var missed = new System.Collections.Generic.List<int>();
        for (int degrees = 0; degrees < 360; degrees++)
        {
            var direction = Direction(degrees);
            ContactLog zone = null!, ballLog = null!;
            Rigidbody2D ball = null!;
            var scene = PhysicsScene.Load(() =>
            {
                var trigger = Wall("zone", direction, Distance + 0.017f * (degrees % 11), 0.1f);
                trigger.GetComponent<BoxCollider2D>()!.isTrigger = true;
                zone = trigger.AddComponent<ContactLog>();
                ball = Launch(direction);
                ballLog = ball.gameObject.AddComponent<ContactLog>();
            }, Time.DefaultFixedDeltaTime);

            scene.Steps(12);

            // Passing 4 within 12 steps takes more than 0.33 per step, over three times the zone's
            // thickness of 0.1. Checking the start and end of a step alone could therefore miss
            // the zone.
            bool crossed = Vector2.Dot(ball.position, direction) > Distance + 1f;
            if (!crossed || zone.Count("trigger-enter") != 1 || ballLog.Count("trigger-enter") != 1 || zone.Count("trigger-exit") != 1)
                missed.Add(degrees);
        }
        Assert.Empty(missed);
    }

    private static Vector2 Direction(int degrees)
    {
        float r = degrees * Angles.Deg2Rad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    private static GameObject Wall(string name, Vector2 direction, float distance, float thickness)
    {
        // Turns the thin side to the ball's path: for direction (0, 1) the box is turned 90
        // degrees and lies across the path at that height.
        float angle = MathF.Atan2(direction.Y, direction.X) * Angles.Rad2Deg;
        return PhysicsScene.Box(name, direction * distance, new Vector2(thickness, 2f), angle);
    }

    private static Rigidbody2D Launch(Vector2 direction)
    {
        var ball = PhysicsScene.Ball("ball", Vector2.Zero, 0.1f);
        // Without gravity the path stays straight, which the distance checks rely on.
        ball.gravityScale = 0f;
        ball.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        ball.velocity = direction * Speed;
        return ball;
    }
}
