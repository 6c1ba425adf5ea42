/*
 * Drops a ball on a floor whose top lies at y = 0 and checks the speed it leaves with and the
 * contact both objects are told about. The first test samples the velocity after every step; the
 * second reads the ContactLog of ball and floor once the steps are done.
 */
using System;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class BounceTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_dropped_ball_leaves_the_floor_with_the_materials_bounciness(float bounciness)
    {
        Rigidbody2D ball = null!;
        var scene = PhysicsScene.Load(() =>
        {
            PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            ball = PhysicsScene.Ball("ball", new Vector2(0f, 2f));
            ball.sharedMaterial = new PhysicsMaterial2D("bouncy") { bounciness = bounciness, friction = 0f };
        });

        float impact = 0f, rebound = 0f;
        for (int i = 0; i < 90; i++)
        {
            scene.Steps(1);
            float vy = ball.velocity.Y;
            // Keeps the fastest downward speed until the ball first rises. After that the value is
            // frozen, so a later landing cannot alter it.
            if (rebound == 0f) impact = MathF.Min(impact, vy);
            if (vy > 0f && impact < 0f) rebound = MathF.Max(rebound, vy);
        }

        Assert.True(impact < -5f, $"the ball should hit the floor fast, hit at {impact}");
        // The ratio of the speeds is the bounciness: an impact of -6 with a rebound of 3 gives
        // 0.5. With bounciness 0 the rebound may stay 0, which passes as well.
        Assert.InRange(rebound / -impact, bounciness - 0.05f, bounciness + 0.05f);
    }

    [Fact]
    public void Both_parties_get_the_contact_with_the_normal_pointing_away_from_the_other()
    {
        ContactLog ballLog = null!, floorLog = null!;
        var scene = PhysicsScene.Load(() =>
        {
            var floor = PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            floorLog = floor.AddComponent<ContactLog>();
            var ball = PhysicsScene.Ball("ball", new Vector2(0f, 1f));
            ballLog = ball.gameObject.AddComponent<ContactLog>();
        });

        scene.Steps(60);

        // Find returns a default tuple when nothing matches, so a missing event shows up as a null
        // name in the checks below.
        var ballEnter = ballLog.events.Find(e => e.kind == "enter");
        var floorEnter = floorLog.events.Find(e => e.kind == "enter");
        Assert.Equal("floor", ballEnter.other);
        Assert.Equal("ball", floorEnter.other);
        Assert.Equal(0f, ballEnter.normal.X, 4);
        Assert.Equal(1f, ballEnter.normal.Y, 4);
        Assert.Equal(-1f, floorEnter.normal.Y, 4);
        Assert.Equal(1, ballLog.Count("enter"));
    }
}
