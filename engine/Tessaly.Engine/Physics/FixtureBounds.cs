/*
 * Computes an axis-aligned world box around a list of fixtures by growing a running minimum and
 * maximum corner. Of starts the corners inverted, then hands each shape to Include with its body's
 * current transform; Include widens them by a circle's extent or, through Add, by one transformed
 * vertex at a time. The given z becomes both the near and far face, so the box is flat.
 */
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Tessaly.Engine;

/// <summary>Tight world boxes of fixtures, without the solver's skin around polygons.</summary>
internal static class FixtureBounds
{
    public static Bounds Of(List<Fixture> fixtures, float z)
    {
        // Without this exit the inverted start corners would come back as the box.
        if (fixtures.Count == 0) return default;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var f in fixtures)
        {
            f.Body.GetTransform(out var xf);
            Include(f.Shape, ref xf, ref lo, ref hi);
        }
        return Bounds.FromMinMax(new Vector3(lo, z), new Vector3(hi, z));
    }

    private static void Include(Shape shape, ref ATransform xf, ref Vector2 lo, ref Vector2 hi)
    {
        switch (shape)
        {
            case CircleShape c:
                // Only the centre needs the transform, since turning a circle leaves its extent at
                // the radius on both axes.
                var centre = PhysicsConvert.ToEngine(ATransform.Multiply(c.Position, ref xf));
                lo = Vector2.Min(lo, centre - new Vector2(c.Radius));
                hi = Vector2.Max(hi, centre + new Vector2(c.Radius));
                break;
            case PolygonShape p:
                foreach (var v in p.Vertices) Add(v, ref xf, ref lo, ref hi);
                break;
            case EdgeShape e:
                Add(e.Vertex1, ref xf, ref lo, ref hi);
                Add(e.Vertex2, ref xf, ref lo, ref hi);
                break;
        }
    }

    private static void Add(AVector2 local, ref ATransform xf, ref Vector2 lo, ref Vector2 hi)
    {
        var w = PhysicsConvert.ToEngine(ATransform.Multiply(local, ref xf));
        lo = Vector2.Min(lo, w);
        hi = Vector2.Max(hi, w);
    }
}
