/*
 * Exercises outline thinning at three levels: the reduction function on small hand-made outlines,
 * the two optimizer components on live colliders, and the finished hill template. The optimizer
 * tests set values and then call NotifyValuesChanged, which is what makes the collider follow;
 * setting a value alone is not relied on. Those tests open a LevelSession first, while the
 * reduction cases need no engine state. Bumpy and Case build the input data.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using ColliderSimplification;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Editor;

/// <summary>Outline thinning, and the two optimizers that apply it when a designer changes their values.</summary>
public class ColliderSimplificationTests
{
    /// <summary>
    /// Each row gives a tolerance, an outline and the points that must survive. The square starts
    /// and ends on the same point, so its range has no line to measure from until the end moves
    /// back to (0, 1), which is then missing from the result. In the equal-distance row (1, 1) and
    /// (2, 1) both lie 1 from the base line; splitting at the first leaves (2, 1) about 0.447 from
    /// the line to (3, 0), under 0.5, so it goes.
    /// </summary>
    public static IEnumerable<object[]> Reductions() => new[]
    {
        Case("two points, whatever the tolerance", 5, new[] { (0f, 0f), (3f, 4f) }, new[] { (0f, 0f), (3f, 4f) }),
        Case("closed square drops the moved end of the range", 0.1, new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f), (0f, 0f) },
            new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 0f) }),
        Case("collinear points collapse to the ends", 0.01, new[] { (0f, 0f), (1f, 1f), (2f, 2f) }, new[] { (0f, 0f), (2f, 2f) }),
        Case("a distance equal to the tolerance is removed", 1, new[] { (0f, 0f), (1f, 1f), (2f, 0f) }, new[] { (0f, 0f), (2f, 0f) }),
        Case("a distance above the tolerance stays", 0.99, new[] { (0f, 0f), (1f, 1f), (2f, 0f) }, new[] { (0f, 0f), (1f, 1f), (2f, 0f) }),
        Case("the first of equally far points splits", 0.5, new[] { (0f, 0f), (1f, 1f), (2f, 1f), (3f, 0f) },
            new[] { (0f, 0f), (1f, 1f), (3f, 0f) }),
        Case("one repeated point keeps its two ends", 0.1, new[] { (1f, 1f), (1f, 1f), (1f, 1f) }, new[] { (1f, 1f), (1f, 1f) }),
    };

    [Theory]
    [MemberData(nameof(Reductions))]
    public void Douglas_Peucker_reduction(string name, double tolerance, Vector2[] points, Vector2[] kept)
    {
        Assert.Equal(kept, ShapeOptimizationHelper.DouglasPeuckerReduction(points.ToList(), tolerance));
        Assert.NotNull(name);
    }

    [Fact]
    public void Fewer_than_three_points_come_back_as_the_same_list_and_coinciding_line_points_give_no_distance()
    {
        var two = new List<Vector2> { Vector2.Zero, Vector2.One };
        Assert.Same(two, ShapeOptimizationHelper.DouglasPeuckerReduction(two, 0.1));
        // The first two arguments are the line and the third is the point. A line of zero length
        // makes the distance 0 / 0, hence NaN, which compares false against a tolerance.
        Assert.True(double.IsNaN(ShapeOptimizationHelper.PerpendicularDistance(Vector2.One, Vector2.One, Vector2.Zero)));
        Assert.Equal(1.0, ShapeOptimizationHelper.PerpendicularDistance(new(0f, 0f), new(2f, 0f), new(1f, 1f)), 12);
    }

    [Fact]
    public void A_polygon_optimizer_thins_its_saved_outline_afresh_and_gives_it_back_at_tolerance_0()
    {
        using var session = new LevelSession();
        var owner = new GameObject("Rock");
        var shape = owner.AddComponent<PolygonCollider2D>();
        var outline = Bumpy(40).Append(new Vector2(2f, -1f)).Append(new Vector2(-2f, -1f)).ToArray();
        shape.points = outline;
        var optimizer = owner.AddComponent<PolygonColliderOptimizer>();

        // The coarse pass comes first on purpose: had the second pass started from the already
        // thinned outline, it could not end with more points than the first.
        optimizer.tolerance = 0.5;
        optimizer.NotifyValuesChanged();
        int coarse = shape.GetTotalPointCount();
        optimizer.tolerance = 0.01;
        optimizer.NotifyValuesChanged();
        int fine = shape.GetTotalPointCount();
        optimizer.tolerance = 0;
        optimizer.NotifyValuesChanged();

        Assert.True(coarse < fine && fine < outline.Length, $"{coarse} < {fine} < {outline.Length}");
        Assert.Equal(outline, shape.points);
        Assert.Equal(outline.Length, optimizer.OriginalPointCount);
    }

    [Fact]
    public void An_edge_optimizer_follows_the_top_of_its_polygon_and_with_no_rays_leaves_an_empty_edge()
    {
        using var session = new LevelSession();
        // A level scene without a level would go back to the menu.
        session.Load(1);
        var owner = new GameObject("Roof");
        owner.transform.position = new Vector3(1f, 2f, 0f);
        owner.AddComponent<PolygonCollider2D>().points = new[]
        {
            new Vector2(-1f, -0.5f), new Vector2(1f, -0.5f), new Vector2(1f, 0f), new Vector2(0f, 0.5f), new Vector2(-1f, 0f),
        };
        var edge = owner.AddComponent<EdgeCollider2D>();
        var optimizer = owner.AddComponent<EdgeColliderOptimizer>();
        optimizer.rayBudget = 20;
        session.Host.Step(2);

        optimizer.NotifyValuesChanged();
        // Rays at the rim of the polygon may miss it, so up to two of the twenty samples can be
        // absent.
        Assert.InRange(edge.pointCount, 18, 20);
        Assert.Equal(edge.pointCount, optimizer.SampledPointCount);
        // The owner stands at (1, 2), yet the expected roof line peaks at 0.5 over x = 0, so the
        // edge's points must be in the owner's local space.
        Assert.All(edge.points, p => Assert.Equal(0.5f - 0.5f * System.MathF.Abs(p.X), p.Y, 3));
        optimizer.tolerance = 0.01;
        optimizer.NotifyValuesChanged();
        // The roof is two straight slopes, so three points describe it; the range leaves room for
        // sampling beside the peak.
        Assert.InRange(edge.pointCount, 2, 4);

        // With no rays the previous edge must be cleared, not left in place.
        optimizer.rayBudget = 0;
        optimizer.NotifyValuesChanged();
        Assert.Equal(0, edge.pointCount);
    }

    [Fact]
    public void Nothing_simplifies_at_play_time_the_hill_plays_with_the_outline_its_template_was_thinned_to()
    {
        EngineRuntime.StartNew();
        var hill = TerrainTemplates.Hill();
        var shape = hill.GetComponent<PolygonCollider2D>()!;
        var optimizer = hill.GetComponent<PolygonColliderOptimizer>()!;

        // The optimizer still knows the full count, which is the surface points and two more,
        // although the collider already holds the thinned outline before a single frame has run.
        Assert.Equal(TerrainTemplates.HillSurfacePoints + 2, optimizer.OriginalPointCount);
        Assert.True(shape.GetTotalPointCount() < optimizer.OriginalPointCount / 2, $"{shape.GetTotalPointCount()} points");
    }

    /// <summary>
    /// Spreads x evenly from -2 to 2, so count must be at least 2. The wave of height 0.3 stays
    /// under the coarse tolerance of 0.5, while the ripple of up to 0.04 exceeds the fine one of
    /// 0.01.
    /// </summary>
    private static IEnumerable<Vector2> Bumpy(int count) =>
        Enumerable.Range(0, count).Select(i => new Vector2(-2f + 4f * i / (count - 1), 0.3f * System.MathF.Sin(i * 0.7f) + 0.02f * (i % 3)));

    /// <summary>
    /// The array's order must match the parameters of Douglas_Peucker_reduction.
    /// </summary>
    private static object[] Case(string name, double tolerance, (float, float)[] points, (float, float)[] kept) =>
        new object[] { name, tolerance, points.Select(p => new Vector2(p.Item1, p.Item2)).ToArray(), kept.Select(p => new Vector2(p.Item1, p.Item2)).ToArray() };
}
