/*
 * Checks that colliders have the shape, owner and mass they are given and that changes to them
 * reach the simulation. Most tests let a body fall and then judge the collider by the height where
 * the body comes to rest, or by its falling on. PhysicsScene.Load builds the scene and Steps
 * advances it; the mass test loads without stepping, since it reads values alone.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class ColliderTests
{
    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("shrink box")]
    [InlineData("move floor")]
    public void Changing_the_floor_takes_effect_at_the_next_step(string change)
    {
        Rigidbody2D ball = null!;
        GameObject floor = null!;
        var scene = PhysicsScene.Load(() =>
        {
            floor = PhysicsScene.Box("floor", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
            ball = PhysicsScene.Ball("ball", new Vector2(1f, 1f));
        });
        // The ball must be at rest on the floor first, so that the change also has to set a
        // resting body moving.
        scene.Steps(60);
        Assert.InRange(ball.position.Y, 0.2f, 0.3f);

        var box = floor.GetComponent<BoxCollider2D>()!;
        switch (change)
        {
            case "disable collider": box.enabled = false; break;
            case "deactivate object": floor.SetActive(false); break;
            // The floor reached from x = -2 to 2 and now ends at 0.5, while the ball rests at x =
            // 1.
            case "shrink box": box.size = new Vector2(1f, 1f); break;
            // Centred on -3 with width 4, the floor ends at x = -1, well clear of the ball.
            case "move floor": floor.transform.position = new Vector3(-3f, -0.5f, 0f); break;
        }
        scene.Steps(30);

        Assert.True(ball.position.Y < -0.5f, $"after '{change}' the ball should fall, it is at {ball.position.Y}");
    }

    [Fact]
    public void A_concave_polygon_keeps_its_notch_and_several_paths_all_collide()
    {
        PolygonCollider2D shape = null!;
        Rigidbody2D inNotch = null!, onSecond = null!;
        var scene = PhysicsScene.Load(() =>
        {
            var go = new GameObject("u-shape");
            shape = go.AddComponent<PolygonCollider2D>();
            // A U with arms 2 high and a notch between x = -1 and 1 whose bottom is at y = 1. The
            // second path is a separate triangle with its tip at (5, 1).
            shape.SetPath(0, new[] { new Vector2(-2f, 0f), new Vector2(2f, 0f), new Vector2(2f, 2f), new Vector2(1f, 2f), new Vector2(1f, 1f), new Vector2(-1f, 1f), new Vector2(-1f, 2f), new Vector2(-2f, 2f) });
            shape.SetPath(1, new[] { new Vector2(4f, 0f), new Vector2(6f, 0f), new Vector2(5f, 1f) });
            inNotch = PhysicsScene.Ball("in-notch", new Vector2(0f, 3f));
            onSecond = PhysicsScene.Ball("on-second", new Vector2(5f, 3f));
        });

        // This point lies in the notch; a convex hull around the U would contain it.
        Assert.False(shape.OverlapPoint(new Vector2(0f, 1.5f)));
        Assert.True(shape.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.Equal(2, shape.pathCount);
        scene.Steps(90);

        // The ball rests about 0.25 above the notch bottom. Had the notch been filled, it would
        // stop near 2.25.
        Assert.InRange(inNotch.position.Y, 1.2f, 1.3f);
        Assert.True(onSecond.position.Y > 0.9f);
    }

    [Fact]
    public void Capsule_edge_and_child_colliders_belong_to_the_nearest_body()
    {
        Rigidbody2D body = null!;
        CapsuleCollider2D capsule = null!;
        var scene = PhysicsScene.Load(() =>
        {
            var ground = new GameObject("ground");
            // The line dips to -0.5 at x = 0, directly under the walker, which therefore settles
            // there instead of sliding away.
            ground.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-5f, 0f), new Vector2(0f, -0.5f), new Vector2(5f, 0f) };
            var root = new GameObject("walker");
            root.transform.position = new Vector3(0f, 3f, 0f);
            body = root.AddComponent<Rigidbody2D>();
            var child = new GameObject("feet", root.transform);
            child.transform.localPosition = new Vector3(0f, -1f, 0f);
            capsule = child.AddComponent<CapsuleCollider2D>();
            capsule.size = new Vector2(0.5f, 1.5f);
            // Without this the narrow capsule could tip over and the resting heights would no
            // longer hold.
            body.freezeRotation = true;
        });

        // The capsule's own object has no body, so the one on its parent takes it.
        Assert.Same(body, capsule.attachedRigidbody);
        var colliders = new List<Collider2D>();
        Assert.Equal(1, body.GetAttachedColliders(colliders));
        Assert.Equal(1.5f, capsule.bounds.size.Y, 3);
        scene.Steps(90);

        Assert.Equal(-0.5f, capsule.bounds.min.Y, 1);
        // The capsule's centre rests 0.75 above the dip, at 0.25, and the body sits 1 above its
        // child, at 1.25.
        Assert.InRange(body.position.Y, 1.2f, 1.3f);
    }

    [Fact]
    public void Mass_from_settings_or_from_area_and_triggers_add_none()
    {
        Rigidbody2D set = null!, auto = null!;
        new HeadlessHost();
        SceneManager.Register("mass", () =>
        {
            set = PhysicsScene.Body(PhysicsScene.Box("set", Vector2.Zero, new Vector2(2f, 1f)));
            set.mass = 5f;
            auto = PhysicsScene.Body(PhysicsScene.Box("auto", new Vector2(5f, 0f), new Vector2(2f, 1f)));
            auto.useAutoMass = true;
            var sensor = auto.gameObject.AddComponent<CircleCollider2D>();
            sensor.radius = 3f;
            sensor.isTrigger = true;
        });
        // Builds the scene at once, without waiting for the end of a frame.
        SceneManager.LoadNow("mass");

        Assert.Equal(5f, set.mass);
        // The 2 by 1 box gives area 2 and mass 2. The trigger of radius 3 would add about 28 if it
        // counted.
        Assert.Equal(2f, auto.mass, 4);
    }
}
