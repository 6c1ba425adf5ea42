using System.Numerics;

namespace Tessaly.Engine;

/// <summary>One point of a contact, seen from the receiving collider: the normal points away from the other body.</summary>
public struct ContactPoint2D
{
    public Vector2 point { get; internal set; }
    public Vector2 normal { get; internal set; }

    /// <summary>Distance between the surfaces along the normal; negative while they overlap.</summary>
    public float separation { get; internal set; }

    /// <summary>The other party's collider.</summary>
    public Collider2D collider { get; internal set; }

    /// <summary>The receiving collider.</summary>
    public Collider2D otherCollider { get; internal set; }

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
}
