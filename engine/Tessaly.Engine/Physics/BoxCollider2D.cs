/*
 * Keeps a box's full width and height and hands its four corners, in local space, to
 * ColliderGeometry, which applies the transform; a new size only queues a rebuild.
 */
using System;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>A rectangle of <see cref="size"/> around <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            PhysicsChecks.Finite(value, nameof(size));
            // A negative size is mirrored, not refused: (-2, 1) is stored as (2, 1).
            sizeValue = Vector2.Abs(value);
            ShapeChanged();
        }
    }

    internal override void BuildShapes(ColliderGeometry geometry)
    {
        var h = sizeValue * 0.5f;
        var o = offset;
        // Counterclockwise from the lower left: size (2, 1) without offset starts at (-1, -0.5).
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = o + new Vector2(-h.X, -h.Y);
        corners[1] = o + new Vector2(h.X, -h.Y);
        corners[2] = o + new Vector2(h.X, h.Y);
        corners[3] = o + new Vector2(-h.X, h.Y);
        geometry.Polygon(corners);
    }
}
