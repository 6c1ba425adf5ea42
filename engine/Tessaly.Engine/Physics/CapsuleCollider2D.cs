using System;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>
/// A stadium shape that fills <see cref="size"/>: two half circles joined by a rectangle along
/// <see cref="direction"/>. Built as one box and two circles.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 sizeValue = new(0.5f, 1f);
    private CapsuleDirection2D directionValue = CapsuleDirection2D.Vertical;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            PhysicsChecks.Finite(value, nameof(size));
            sizeValue = Vector2.Abs(value);
            ShapeChanged();
        }
    }

    public CapsuleDirection2D direction
    {
        get => directionValue;
        set { directionValue = value; ShapeChanged(); }
    }

    internal override void BuildShapes(ColliderGeometry geometry)
    {
        var scale = Vector3.Abs(transform.lossyScale);
        if (scale.X == 0f || scale.Y == 0f) return;
        bool vertical = directionValue == CapsuleDirection2D.Vertical;
        // Work in world-sized units so that a stretched capsule keeps round ends.
        float across = vertical ? sizeValue.X * scale.X : sizeValue.Y * scale.Y;
        float along = vertical ? sizeValue.Y * scale.Y : sizeValue.X * scale.X;
        float radius = MathF.Min(across, along) * 0.5f;
        float straight = MathF.Max(0f, along - 2f * radius);
        var axis = vertical ? new Vector2(0f, straight * 0.5f / scale.Y) : new Vector2(straight * 0.5f / scale.X, 0f);
        var side = vertical ? new Vector2(radius / scale.X, 0f) : new Vector2(0f, radius / scale.Y);
        var o = offset;
        geometry.Circle(o + axis, radius);
        if (straight <= 0f) return;
        geometry.Circle(o - axis, radius);
        Span<Vector2> box = stackalloc Vector2[4];
        box[0] = o - axis - side;
        box[1] = o - axis + side;
        box[2] = o + axis + side;
        box[3] = o + axis - side;
        geometry.Polygon(box);
    }
}
