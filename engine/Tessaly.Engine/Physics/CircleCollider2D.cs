using System.Numerics;

namespace Tessaly.Engine;

/// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>; scale stretches it by its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = PhysicsChecks.NotNegative(value, nameof(radius)); ShapeChanged(); }
    }

    internal override void BuildShapes(ColliderGeometry geometry)
    {
        var s = Vector3.Abs(transform.lossyScale);
        geometry.Circle(offset, radiusValue * System.MathF.Max(s.X, s.Y));
    }
}
