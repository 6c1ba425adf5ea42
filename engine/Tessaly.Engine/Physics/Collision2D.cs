using System;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>
/// A contact as one of its two colliders sees it: <see cref="collider"/> is the other party and every normal
/// points away from it. The same instance is refilled for each step of a touch, so keep values, not the object.
/// </summary>
public sealed class Collision2D
{
    internal Collider2D own = null!;
    internal Collider2D other = null!;
    internal ContactPoint2D[] points = new ContactPoint2D[2];
    internal int count;
    internal Vector2 relative;

    /// <summary>The other party's collider.</summary>
    public Collider2D collider => other;

    /// <summary>The receiving collider.</summary>
    public Collider2D otherCollider => own;

    public Rigidbody2D? rigidbody => other.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => own.attachedRigidbody;
    public GameObject gameObject => other.gameObject;
    public Transform transform => rigidbody != null ? rigidbody.transform : other.transform;

    /// <summary>Velocity of the other party relative to the receiver just before the step that reported the contact.</summary>
    public Vector2 relativeVelocity => relative;

    public int contactCount => count;

    /// <summary>A copy of the contact points.</summary>
    public ContactPoint2D[] contacts
    {
        get
        {
            var copy = new ContactPoint2D[count];
            Array.Copy(points, copy, count);
            return copy;
        }
    }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the contact has {count} points");
        return points[index];
    }

    /// <summary>Copies as many points as fit into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetContacts(ContactPoint2D[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        int n = Math.Min(count, into.Length);
        Array.Copy(points, into, n);
        return n;
    }

    internal void Fill(Collider2D receiver, Collider2D otherParty, Vector2 otherRelativeVelocity)
    {
        own = receiver;
        other = otherParty;
        relative = otherRelativeVelocity;
        count = 0;
    }

    internal void AddPoint(Vector2 point, Vector2 normal, float separation)
    {
        if (count == points.Length) Array.Resize(ref points, count * 2);
        points[count++] = new ContactPoint2D
        {
            point = point, normal = normal, separation = separation, collider = other, otherCollider = own,
        };
    }
}
