using System;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>An open line through <see cref="points"/> in the object's local space; it has no inside and no mass.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] pointList = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>A copy of the points; setting replaces them (at least two are needed for a shape).</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointList.Clone();
        set
        {
            pointList = (Vector2[])PhysicsChecks.FinitePoints(value, nameof(points)).Clone();
            ShapeChanged();
        }
    }

    public int pointCount => pointList.Length;

    public int edgeCount => Math.Max(0, pointList.Length - 1);

    internal override void BuildShapes(ColliderGeometry geometry)
    {
        var o = offset;
        Span<Vector2> shifted = pointList.Length <= 64 ? stackalloc Vector2[pointList.Length] : new Vector2[pointList.Length];
        for (int i = 0; i < pointList.Length; i++) shifted[i] = pointList[i] + o;
        geometry.Chain(shifted);
    }
}
