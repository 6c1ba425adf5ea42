/*
 * Checks the Physics2D queries against shapes whose edges can be worked out by hand. The raycast
 * tests share a row of boxes along the X axis and compare hits by name through Names; the overlap
 * and bounds tests build their own shapes. No steps are run, so the queries have to see colliders
 * as soon as the scene is loaded.
 */
using System.Linq;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Physics;

public class QueryTests
{
    private const int DeadLayer = 9;

    private static PhysicsScene RowOfBoxes() => PhysicsScene.Load(() =>
    {
        // Built far to near so that creation order cannot pass for distance order.
        PhysicsScene.Box("far", new Vector2(8f, 0f), Vector2.One);
        // The unit boxes have their left faces at x = 1.5 (near), 2.5 (hidden), 3.5 (zone), 5.5
        // (dead) and 7.5 (far), the distances at which a ray from the origin meets them.
        PhysicsScene.Box("dead", new Vector2(6f, 0f), Vector2.One).layer = DeadLayer;
        var zone = PhysicsScene.Box("zone", new Vector2(4f, 0f), Vector2.One);
        zone.GetComponent<BoxCollider2D>()!.isTrigger = true;
        // Layer 2 is left out of the default raycast mask, so this box shows up just when
        // AllLayers is passed.
        PhysicsScene.Box("hidden", new Vector2(3f, 0f), Vector2.One).layer = 2;
        PhysicsScene.Box("near", new Vector2(2f, 0f), Vector2.One);
    });

    [Fact]
    public void RaycastAll_reports_each_collider_once_nearest_first_and_skips_masked_layers()
    {
        RowOfBoxes();

        Assert.Equal(new[] { "near", "zone", "dead", "far" }, Names(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX)));
        int notDead = Physics2D.DefaultRaycastLayers & ~(1 << DeadLayer);
        Assert.Equal(new[] { "near", "zone", "far" }, Names(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, notDead)));
        Assert.Equal(new[] { "near", "hidden", "zone", "dead", "far" }, Names(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, Physics2D.AllLayers)));
        // A reach of 4 includes the zone, whose face is at 3.5 although its centre is at 4, and
        // stops before dead at 5.5.
        Assert.Equal(new[] { "near", "zone" }, Names(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 4f)));

        // Turned off last, because the expectations above count the trigger zone among the hits.
        Physics2D.queriesHitTriggers = false;
        Assert.Equal(new[] { "near", "dead", "far" }, Names(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX)));
    }

    [Fact]
    public void Raycast_and_Linecast_give_the_nearest_hit_with_point_normal_and_distance()
    {
        RowOfBoxes();

        // The direction has length 5, yet the distance below is 1.5 in world units, so the length
        // of the direction must not scale the result.
        var hit = Physics2D.Raycast(new Vector2(0f, 0.2f), Vector2.UnitX * 5f);
        Assert.True(hit);
        Assert.Equal("near", hit.collider!.gameObject.name);
        Assert.Equal(1.5f, hit.point.X, 4);
        Assert.Equal(0.2f, hit.point.Y, 4);
        Assert.Equal(-1f, hit.normal.X, 4);
        Assert.Equal(1.5f, hit.distance, 4);
        Assert.Null(hit.rigidbody);

        // The segment ends 0.1 short of the near box's face at 1.5.
        Assert.False(Physics2D.Linecast(Vector2.Zero, new Vector2(1.4f, 0f)));
        var line = Physics2D.Linecast(new Vector2(9f, 0f), new Vector2(5f, 0f));
        Assert.Equal("far", line.collider!.gameObject.name);
        // Coming from x = 9, the line meets the far box's right face at 8.5, which is 0.5 of its 4
        // units.
        Assert.Equal(0.125f, line.fraction, 4);
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
    }

    [Fact]
    public void OverlapCircleAll_finds_exactly_the_shapes_that_overlap_the_circle()
    {
        PhysicsScene.Load(() =>
        {
            PhysicsScene.Box("side", new Vector2(1.3f, 0f), Vector2.One);
            PhysicsScene.Box("just-outside", new Vector2(-1.51f, 0f), Vector2.One);
            // The nearest corner is (0.9, 0.9), about 1.27 away: a test against the circle's
            // bounding square would wrongly accept it. The next box's corner at (-0.6, -0.6) is
            // 0.85 away and counts.
            PhysicsScene.Box("corner-outside", new Vector2(1.2f, 1.2f), new Vector2(0.6f, 0.6f));
            PhysicsScene.Box("corner-inside", new Vector2(-0.9f, -0.9f), new Vector2(0.6f, 0.6f));
            // Both centres are about 1.414 from the origin; radii of 1 + 0.35 fall short of that
            // and 1 + 0.45 reach it.
            PhysicsScene.Ball("round-outside", new Vector2(1f, -1f), 0.35f).isKinematic = true;
            PhysicsScene.Ball("round-inside", new Vector2(-1f, 1f), 0.45f).isKinematic = true;
            // Turned by 45 degrees, the box has its lowest tip at 1.75 - 0.707 = 1.043, just
            // outside.
            var rotated = PhysicsScene.Box("diamond-outside", new Vector2(0f, 1.75f), Vector2.One, 45f);
            var edge = new GameObject("edge-inside");
            // Both end points lie far outside the circle; it is the middle of the segment, 0.8
            // away, that overlaps.
            edge.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-3f, -0.8f), new Vector2(3f, -0.8f) };
            PhysicsScene.Box("masked", new Vector2(0f, 0f), new Vector2(0.2f, 0.2f)).layer = 2;
        });

        var found = Physics2D.OverlapCircleAll(Vector2.Zero, 1f).Select(c => c.gameObject.name).OrderBy(n => n);

        Assert.Equal(new[] { "corner-inside", "edge-inside", "round-inside", "side" }, found);
        Assert.Equal(5, Physics2D.OverlapCircleAll(Vector2.Zero, 1f, Physics2D.AllLayers).Length);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0f, 5f), 1f));
    }

    [Fact]
    public void Points_and_bounds_follow_the_exact_shape()
    {
        BoxCollider2D box = null!;
        PhysicsScene.Load(() => box = PhysicsScene.Box("box", new Vector2(2f, 1f), new Vector2(2f, 1f)).GetComponent<BoxCollider2D>()!);

        Assert.True(box.OverlapPoint(new Vector2(2.9f, 1.4f)));
        Assert.False(box.OverlapPoint(new Vector2(3.1f, 1f)));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(1.1f, 0.6f)));
        Assert.Equal(new Vector3(1f, 0.5f, 0f), box.bounds.min);
        Assert.Equal(new Vector3(3f, 1.5f, 0f), box.bounds.max);

        // The bounds have to follow the new size at once, with no step in between.
        box.size = new Vector2(4f, 1f);
        Assert.Equal(4f, box.bounds.size.X, 4);
    }

    private static string[] Names(RaycastHit2D[] hits) => hits.Select(h => h.collider!.gameObject.name).ToArray();
}
