using System.Numerics;

namespace Tessaly.Engine;

/// <summary>Where a ray met a collider; converts to true when it met one.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider { get; internal set; }
    public Vector2 point { get; internal set; }
    public Vector2 normal { get; internal set; }

    /// <summary>Distance from the ray's origin to <see cref="point"/>.</summary>
    public float distance { get; internal set; }

    /// <summary>Where along the cast the hit lies, from 0 at the origin to 1 at the end.</summary>
    public float fraction { get; internal set; }

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public Transform? transform => rigidbody != null ? rigidbody.transform : collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
