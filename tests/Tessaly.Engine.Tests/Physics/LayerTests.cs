/*
 * Exercises layers from two sides: the name table with the masks built from it, and the matrix
 * that decides which layer pairs collide. The table test needs just a host, while the collision
 * test drops a ball on a floor and changes layers or matrix between runs of steps.
 */
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void The_layer_table_names_the_projects_layers_and_builds_masks()
    {
        new HeadlessHost();
        LayerMask.SetLayerName(3, "Bomb");
        LayerMask.SetLayerName(9, "Dead");

        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(3, LayerMask.NameToLayer("Bomb"));
        Assert.Equal(9, LayerMask.NameToLayer("Dead"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        Assert.Equal("", LayerMask.LayerToName(31));
        // Layers 3 and 9 give 8 + 512 = 520; the unknown name adds no bit and raises no error.
        Assert.Equal((1 << 3) | (1 << 9), LayerMask.GetMask("Bomb", "Dead", "Nowhere"));

        LayerMask.SetLayerName(31, "Portal");
        Assert.Equal(31, LayerMask.NameToLayer("Portal"));
        LayerMask mask = LayerMask.GetMask("Portal");
        // Layer 31 sets the sign bit, so the mask is negative as an int.
        Assert.Equal(int.MinValue, (int)mask);

        // A new host starts with a fresh name table, so the names set above are gone.
        new HeadlessHost();
        Assert.Equal(-1, LayerMask.NameToLayer("Portal"));
        Assert.Equal(-1, LayerMask.NameToLayer("Dead"));
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(31, 30)]
    public void Ignored_layer_pairs_pass_through_each_other_and_a_layer_change_restores_contact(int ballLayer, int floorLayer)
    {
        Rigidbody2D ball = null!;
        GameObject floor = null!;
        var scene = PhysicsScene.Load(() =>
        {
            floor = PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
            floor.layer = floorLayer;
            ball = PhysicsScene.Ball("ball", new Vector2(0f, 1f));
            ball.gameObject.layer = ballLayer;
        });
        Physics2D.IgnoreLayerCollision(ballLayer, floorLayer);
        Assert.True(Physics2D.GetIgnoreLayerCollision(floorLayer, ballLayer));

        scene.Steps(60);
        Assert.True(ball.position.Y < -0.5f, "the ball should fall through the ignored floor");

        ball.position = new Vector2(0f, 1f);
        ball.velocity = Vector2.Zero;
        // The ball's layer paired with layer 0 is not ignored, so it rests with its centre one
        // radius, 0.25, above the floor's top at y = 0.
        floor.layer = 0;
        scene.Steps(60);
        Assert.InRange(ball.position.Y, 0.2f, 0.3f);

        // The ball has to be asleep here, so that the last check proves a matrix change also wakes
        // a resting body.
        Assert.True(ball.IsSleeping());
        Physics2D.IgnoreLayerCollision(ballLayer, 0);
        scene.Steps(60);
        Assert.True(ball.position.Y < -0.5f, "a matrix change applies to touching bodies too");
    }
}
