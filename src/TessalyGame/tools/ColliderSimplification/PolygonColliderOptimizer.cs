using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;

namespace ColliderSimplification;

/// <summary>
/// Thins the paths of the polygon collider beside it each time a designer changes <see cref="tolerance"/>,
/// always from the outline as it was first seen, so a tolerance of 0 gives that outline back.
/// </summary>
public class PolygonColliderOptimizer : MonoBehaviour
{
    public double tolerance = 0;
    private PolygonCollider2D? coll;
    private List<List<Vector2>> originalPaths = new();

    /// <summary>Vertices of the outline as first seen (0 before the first change).</summary>
    public int OriginalPointCount
    {
        get
        {
            int count = 0;
            foreach (var path in originalPaths) count += path.Count;
            return count;
        }
    }

    protected override void OnValidate()
    {
        if (coll == null)
        {
            coll = GetComponent<PolygonCollider2D>();
            if (coll == null) return;
            for (int i = 0; i < coll.pathCount; i++) originalPaths.Add(new List<Vector2>(coll.GetPath(i)));
        }
        for (int i = 0; i < originalPaths.Count; i++)
            coll.SetPath(i, tolerance <= 0 ? originalPaths[i] : ShapeOptimizationHelper.DouglasPeuckerReduction(originalPaths[i], tolerance));
    }
}
