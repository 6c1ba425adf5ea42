/*
 * Answers ray, circle and point queries by letting the solver call back with fixtures and
 * collecting the colliders behind them in reused lists. Rays go through Cast, which fills hits
 * from ReportRayHit and sorts them; overlaps go through Candidates, which fills overlaps from
 * ReportCandidate by box before an exact test thins the list. Both paths flush queued collider
 * changes first, so results match the current shapes. The callbacks read the mask from a field set
 * just before the solver call, so one instance can serve only one query at a time.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Tessaly.Engine;

/// <summary>
/// Ray and overlap queries on the solver. Its ray cast reports hits in no order, once per shape part and
/// without masks, and its box query returns loose candidates: both are filtered, made unique per collider,
/// tested exactly and ordered here.
/// </summary>
internal sealed class PhysicsQueries
{
    // Rays without an end are cut here; far beyond any level.
    private const float LongestRay = 10000f;

    /// <summary>
    /// Reused by each ray query; Nearest, All and Into copy out of it before the next Cast clears
    /// it.
    /// </summary>
    private readonly List<RaycastHit2D> hits = new();
    private readonly List<Collider2D> overlaps = new();
    private readonly HashSet<Fixture> seen = new();
    private readonly RayCastReportFixtureDelegate rayReport;
    private readonly QueryReportFixtureDelegate boxReport;
    private readonly CircleShape probe = new(1f, 0f);
    private int queryMask;
    private AVector2 rayStart;
    private float rayLength;

    public PhysicsQueries()
    {
        // Kept as fields so that a query doesn't allocate a new delegate each time.
        rayReport = ReportRayHit;
        boxReport = ReportCandidate;
    }

    public RaycastHit2D Nearest(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        Cast(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : default;
    }

    public RaycastHit2D[] All(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        Cast(origin, direction, distance, layerMask);
        return hits.ToArray();
    }

    public int Into(Vector2 origin, Vector2 direction, float distance, int layerMask, RaycastHit2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Cast(origin, direction, distance, layerMask);
        // A short array keeps the nearest hits, as the list is already sorted; slots past the
        // returned count are left untouched.
        int n = Math.Min(results.Length, hits.Count);
        hits.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>
    /// The returned list is the shared one: callers must copy or read it before the next overlap
    /// query clears it.
    /// </summary>
    public List<Collider2D> OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        PhysicsChecks.Finite(point, nameof(point));
        PhysicsChecks.NotNegative(radius, nameof(radius));
        Candidates(point, radius, layerMask);
        var centre = new ATransform(PhysicsConvert.ToAether(point), 0f);
        // Compacts in place: kept never passes i, so no entry is overwritten before it has been
        // tested.
        int kept = 0;
        for (int i = 0; i < overlaps.Count; i++)
            if (TouchesCircle(overlaps[i], ref centre, radius)) overlaps[kept++] = overlaps[i];
        overlaps.RemoveRange(kept, overlaps.Count - kept);
        return overlaps;
    }

    public List<Collider2D> OverlapPoint(Vector2 point, int layerMask)
    {
        PhysicsChecks.Finite(point, nameof(point));
        Candidates(point, 0f, layerMask);
        var p = PhysicsConvert.ToAether(point);
        int kept = 0;
        for (int i = 0; i < overlaps.Count; i++)
            if (Contains(overlaps[i], ref p)) overlaps[kept++] = overlaps[i];
        overlaps.RemoveRange(kept, overlaps.Count - kept);
        return overlaps;
    }

    public static int CopyInto(List<Collider2D> found, Collider2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(results.Length, found.Count);
        found.CopyTo(0, results, 0, n);
        return n;
    }

    private void Cast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        PhysicsChecks.Finite(origin, nameof(origin));
        PhysicsChecks.Finite(direction, nameof(direction));
        // Infinity is allowed here and cut to LongestRay below, so only NaN is refused.
        if (float.IsNaN(distance)) throw new ArgumentException("distance must be a number", nameof(distance));
        // Cleared before the early exits, so a query that casts nothing reports no hits instead of
        // the previous ones.
        hits.Clear();
        var world = EngineRuntime.current.physics.Solver;
        float length = MathF.Min(distance, LongestRay);
        // A zero direction has to stop here because normalizing it would give NaN.
        if (world == null || direction == Vector2.Zero || length <= 0f) return;
        EngineRuntime.current.physics.Flush();
        queryMask = layerMask;
        rayStart = PhysicsConvert.ToAether(origin);
        rayLength = length;
        var end = PhysicsConvert.ToAether(origin + Vector2.Normalize(direction) * length);
        world.RayCast(rayReport, rayStart, end);
        SortByFraction();
    }

    /// <summary>
    /// The return value steers the solver: −1 skips this fixture, 1 goes on with the ray at full
    /// length. Returning the fraction would shorten the ray and lose the farther hits that All and
    /// Into need.
    /// </summary>
    private float ReportRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var c = (Collider2D)fixture.Tag;
        if (!Accepts(c, fixture)) return -1f;
        for (int i = 0; i < hits.Count; i++)
        {
            if (!ReferenceEquals(hits[i].collider, c)) continue;
            // A collider made of several fixtures keeps its nearest hit: 0.6 followed by 0.4
            // leaves one entry at 0.4.
            if (fraction < hits[i].fraction) hits[i] = Hit(c, point, normal, fraction);
            return 1f;
        }
        hits.Add(Hit(c, point, normal, fraction));
        return 1f;
    }

    /// <summary>
    /// Distance comes from the cut length, so an endless ray that hits at fraction 0.001 reports
    /// 0.001 · 10000 = 10.
    /// </summary>
    private RaycastHit2D Hit(Collider2D c, AVector2 point, AVector2 normal, float fraction) => new()
    {
        collider = c,
        point = PhysicsConvert.ToEngine(point),
        normal = PhysicsConvert.ToEngine(normal),
        fraction = fraction,
        distance = fraction * rayLength,
    };

    /// <summary>
    /// Insertion sort in place; the strict comparison keeps hits at equal fractions in the order
    /// they were reported.
    /// </summary>
    private void SortByFraction()
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].fraction > h.fraction)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }

    /// <summary>Colliders whose fixtures' boxes touch the square around the circle, each once, in query order.</summary>
    private void Candidates(Vector2 point, float radius, int layerMask)
    {
        overlaps.Clear();
        var world = EngineRuntime.current.physics.Solver;
        if (world == null) return;
        EngineRuntime.current.physics.Flush();
        queryMask = layerMask;
        seen.Clear();
        // For a point query the radius is 0 and the box shrinks to that point.
        var box = new AABB(PhysicsConvert.ToAether(point - new Vector2(radius)), PhysicsConvert.ToAether(point + new Vector2(radius)));
        world.QueryAABB(boxReport, ref box);
    }

    private bool ReportCandidate(Fixture fixture)
    {
        // A fixture can be reported once for each child of its shape; returning true carries on
        // with the query.
        if (!seen.Add(fixture)) return true;
        var c = (Collider2D)fixture.Tag;
        if (Accepts(c, fixture) && !overlaps.Contains(c)) overlaps.Add(c);
        return true;
    }

    /// <summary>
    /// Reads the layer from the game object, not from the fixture's category, so a layer change
    /// counts before the next step refreshes the fixtures.
    /// </summary>
    private bool Accepts(Collider2D c, Fixture fixture) =>
        (queryMask & (1 << c.gameObject.layer)) != 0 && (EngineRuntime.current.physicsSettings.queriesHitTriggers || !fixture.IsSensor);

    /// <summary>Exact test: distance from the circle's centre to the shape's true outline, without the solver's skin.</summary>
    private bool TouchesCircle(Collider2D c, ref ATransform centre, float radius)
    {
        foreach (var f in c.fixtures)
        {
            f.Body.GetTransform(out var xf);
            var shape = f.Shape;
            // The distance below is measured to a circle's centre, so its radius is added here.
            // Query radius 1 against a circle of 0.5 reaches 1.5: centres 1.4 apart overlap, 1.6
            // apart don't.
            float reach = radius + (shape is CircleShape ? shape.Radius : 0f);
            for (int child = 0; child < shape.ChildCount; child++)
            {
                var input = new DistanceInput
                {
                    ProxyA = new DistanceProxy(probe, 0),
                    ProxyB = new DistanceProxy(shape, child),
                    TransformA = centre,
                    TransformB = xf,
                    UseRadii = false,
                };
                Distance.ComputeDistance(out var output, out _, input);
                // Strictly less, so shapes that only just touch the circle don't count.
                if (output.Distance < reach) return true;
            }
        }
        return false;
    }

    private static bool Contains(Collider2D c, ref AVector2 point)
    {
        // Edge shapes have no inside and fail this test, so a point query doesn't find line
        // colliders.
        foreach (var f in c.fixtures)
            if (f.TestPoint(ref point)) return true;
        return false;
    }
}
