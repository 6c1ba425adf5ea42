using Vector2 = System.Numerics.Vector2;

namespace Tessaly.Engine;

/// <summary>Two colliders that touch in the current step, with both sides' view of the contact.</summary>
internal sealed class TouchPair
{
    public Collider2D a = null!;
    public Collider2D b = null!;
    public long key;
    public bool trigger;
    public bool isNew;
    public readonly Collision2D forA = new();
    public readonly Collision2D forB = new();

    public void Begin(Collider2D first, Collider2D second, bool isTrigger)
    {
        a = first;
        b = second;
        trigger = isTrigger;
        var va = VelocityBefore(first);
        var vb = VelocityBefore(second);
        forA.Fill(first, second, vb - va);
        forB.Fill(second, first, va - vb);
    }

    /// <summary>A point with the normal from a to b: a's side sees it reversed, pointing away from b.</summary>
    public void AddPoint(Vector2 point, Vector2 normalAToB, float separation)
    {
        forA.AddPoint(point, -normalAToB, separation);
        forB.AddPoint(point, normalAToB, separation);
    }

    private static Vector2 VelocityBefore(Collider2D c) =>
        c.attached != null && c.attached.body != null ? c.attached.step.velocityBefore : Vector2.Zero;
}
