/*
 * Gives physics tests a record to assert on after the steps have run. The callbacks append to one
 * list in the order they arrive, stamped with the number of FixedUpdate calls this component has
 * had, and Count tallies one kind. The other object's name is stored as text, so an entry can
 * still be read after that object is destroyed.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Tessaly.Engine.Tests.Physics;

/// <summary>Records every contact and trigger callback its object receives, with the physics step it came in.</summary>
internal sealed class ContactLog : MonoBehaviour
{
    public readonly List<(string kind, string other, int step, Vector2 normal)> events = new();
    public int steps;

    protected internal override void FixedUpdate() => steps++;

    protected internal override void OnCollisionEnter2D(Collision2D c) => Add("enter", c);
    protected internal override void OnCollisionStay2D(Collision2D c) => Add("stay", c);
    protected internal override void OnCollisionExit2D(Collision2D c) => Add("exit", c);
    /// <summary>
    /// Triggers carry no contact point, so the normal stays at its default of zero.
    /// </summary>
    protected internal override void OnTriggerEnter2D(Collider2D other) => events.Add(("trigger-enter", other.gameObject.name, steps, default));
    protected internal override void OnTriggerStay2D(Collider2D other) => events.Add(("trigger-stay", other.gameObject.name, steps, default));
    protected internal override void OnTriggerExit2D(Collider2D other) => events.Add(("trigger-exit", other.gameObject.name, steps, default));

    public int Count(string kind)
    {
        int n = 0;
        foreach (var e in events) if (e.kind == kind) n++;
        return n;
    }

    /// <summary>
    /// A collision may arrive without contact points; asking for the first would then fail, so the
    /// normal is left zero.
    /// </summary>
    private void Add(string kind, Collision2D c) =>
        events.Add((kind, c.gameObject.name, steps, c.contactCount > 0 ? c.GetContact(0).normal : default));
}
