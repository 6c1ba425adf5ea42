using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;

namespace ColliderSimplification;

/// <summary>
/// Lays the edge collider beside it along the upper surface of the polygon collider beside it, sampled by
/// rays cast against <see cref="edgeNormalOpposite"/>, and thins it, each time a designer changes a value.
/// </summary>
public class EdgeColliderOptimizer : MonoBehaviour
{
    public Vector2 edgeNormalOpposite = new(0f, -1f);
    public int rayBudget = 1000;
    public double tolerance = 0;
    private EdgeCollider2D? coll;
    private PolygonCollider2D? polygon;

    /// <summary>Points the rays found on the last change, before thinning.</summary>
    [System.NonSerialized] public int SampledPointCount;

    protected override void OnValidate()
    {
        coll ??= GetComponent<EdgeCollider2D>();
        polygon ??= GetComponent<PolygonCollider2D>();
        if (coll == null || polygon == null) return;
        var surface = SampleSurface(polygon);
        SampledPointCount = surface.Count;
        if (tolerance > 0) surface = ShapeOptimizationHelper.DouglasPeuckerReduction(surface, tolerance);
        coll.points = surface.ToArray();
    }

    private List<Vector2> SampleSurface(PolygonCollider2D shape)
    {
        var bounds = shape.bounds;
        float left = bounds.min.X;
        float right = bounds.max.X;
        float top = bounds.max.Y;
        var surface = new List<Vector2>();
        for (int i = 0; i < rayBudget; i++)
        {
            float t = (float)i / rayBudget;
            var origin = new Vector2(left + (right - left) * t, top);
            foreach (var hit in Physics2D.RaycastAll(origin, edgeNormalOpposite, bounds.size.Y, Physics2D.DefaultRaycastLayers))
            {
                if (hit.collider != shape) continue;
                var local = transform.InverseTransformPoint(new Vector3(hit.point, 0f));
                surface.Add(new Vector2(local.X, local.Y));
                break;
            }
        }
        return surface;
    }
}
