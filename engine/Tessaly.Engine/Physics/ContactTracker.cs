/*
 * Remembers which collider pairs touch from step to step and tells their objects what changed.
 * Collect swaps the current and previous sets, enters touching contacts and swept trigger hits
 * through Touch, and takes the previous pairs left over as ended. Dispatch then sends the events,
 * and must run before the next Collect or begin events are lost. TouchPair objects go from the
 * pool to the current set, on to the ended list and back to the pool.
 */
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Tessaly.Engine;

/// <summary>
/// Turns the solver's touching contacts into begin, stay and end events per collider pair. Pairs are found
/// after the step and delivered after that, so handlers never run inside the solver. Fast bodies also sweep
/// their path against triggers, since the solver's continuous collision passes through sensors unseen.
/// </summary>
internal sealed class ContactTracker
{
    private List<TouchPair> current = new();
    private List<TouchPair> previous = new();
    /// <summary>
    /// Keyed by both physicsIds. During Collect, previousIndex shrinks as pairs are found again, so
    /// it holds just those not yet seen in this step.
    /// </summary>
    private Dictionary<long, TouchPair> currentIndex = new();
    private Dictionary<long, TouchPair> previousIndex = new();
    /// <summary>
    /// Filled by Collect and emptied by Dispatch.
    /// </summary>
    private readonly List<TouchPair> ended = new();
    private readonly Stack<TouchPair> pool = new();
    /// <summary>
    /// Kept in a field so that each ray cast reuses one delegate instead of allocating another.
    /// </summary>
    private readonly RayCastReportFixtureDelegate sweepReport;
    private Body? sweepingBody;
    private Collider2D? sweepingCollider;

    public ContactTracker() => sweepReport = ReportSweptTrigger;

    public void Collect(World world, List<Rigidbody2D> bodies)
    {
        (current, previous) = (previous, current);
        (currentIndex, previousIndex) = (previousIndex, currentIndex);
        current.Clear();
        currentIndex.Clear();
        // The contact list is circular with a head that is no contact itself, so the walk starts
        // after the head and stops on reaching it.
        for (var c = world.ContactList.Next; c != world.ContactList; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            AddContact(c);
        }
        // Must come before the search for ended pairs: a trigger found only by the sweep would
        // otherwise count as left.
        SweepFastBodies(world, bodies);
        // The list still names every previous pair, but Touch took the continuing ones out of the
        // index; what the index still holds has stopped touching.
        foreach (var p in previous)
            if (previousIndex.ContainsKey(p.key)) ended.Add(p);
        previous.Clear();
        previousIndex.Clear();
    }

    /// <summary>
    /// Sends begins and stays first, then ends. A handler must not bring about another Collect,
    /// which would change the lists being enumerated.
    /// </summary>
    public void Dispatch()
    {
        foreach (var p in current)
        {
            if (p.trigger)
            {
                if (p.isNew) { SendTriggerEnter(p.a, p.b); SendTriggerEnter(p.b, p.a); }
                else { SendTriggerStay(p.a, p.b); SendTriggerStay(p.b, p.a); }
            }
            else if (p.isNew) { SendCollisionEnter(p.a, p.forA); SendCollisionEnter(p.b, p.forB); }
            else { SendCollisionStay(p.a, p.forA); SendCollisionStay(p.b, p.forB); }
        }
        foreach (var p in ended)
        {
            if (p.trigger) { SendTriggerExit(p.a, p.b); SendTriggerExit(p.b, p.a); }
            else
            {
                // The surfaces no longer touch, so an exit event carries no contact points.
                p.forA.count = p.forB.count = 0;
                SendCollisionExit(p.a, p.forA);
                SendCollisionExit(p.b, p.forB);
            }
            // Pooled only after its exits are sent, because reuse would overwrite the collision
            // objects the handlers receive.
            pool.Push(p);
        }
        ended.Clear();
    }

    private void AddContact(Contact c)
    {
        var fa = c.FixtureA;
        var fb = c.FixtureB;
        var ca = (Collider2D)fa.Tag;
        var cb = (Collider2D)fb.Tag;
        bool trigger = fa.IsSensor || fb.IsSensor;
        var kind = trigger ? Callbacks.Trigger : Callbacks.Collision;
        if (!Heard(ca, kind) && !Heard(cb, kind)) return;
        // The lower physicsId goes first, so the pair gets the same key whichever way round the
        // solver lists the fixtures.
        bool swap = ca.physicsId > cb.physicsId;
        var pair = swap ? Touch(cb, ca, true) : Touch(ca, cb, true);
        if (trigger) return;
        // One solid contact makes the whole pair a collision, even if another fixture of it is a
        // sensor. A sensor contact met later does not undo this, as Touch returns the existing
        // pair untouched.
        pair.trigger = false;
        AddPoints(pair, c, swap);
    }

    /// <summary>
    /// Whether a callback of this kind reaches any component of the collider's receivers. A pile's crates handle
    /// none, so their touches among themselves cost nothing beyond the solver's own.
    /// </summary>
    private static bool Heard(Collider2D c, Callbacks kind)
    {
        if ((c.gameObject.listeners & kind) != 0) return true;
        // These are the two objects Receivers delivers to; the checks must stay in step, or events
        // would be dropped or tracked for nobody.
        var body = c.attached;
        return body != null && (body.gameObject.listeners & kind) != 0;
    }

    /// <summary>The pair of two colliders in this step, carried over from the last step when they touched then.</summary>
    private TouchPair Touch(Collider2D a, Collider2D b, bool trigger)
    {
        // Ids 3 and 7 give 3 * 2^32 + 7 = 12884901895. The uint cast keeps a negative second id
        // from spreading its sign into the upper half.
        long key = ((long)a.physicsId << 32) | (uint)b.physicsId;
        // Colliders made of several fixtures can have several contacts in a step; they share one
        // pair and gather their points there.
        if (currentIndex.TryGetValue(key, out var pair)) return pair;
        // Removing the entry is also what tells Collect that the pair has not ended.
        if (previousIndex.Remove(key, out pair)) pair.isNew = false;
        else
        {
            pair = pool.Count > 0 ? pool.Pop() : new TouchPair();
            pair.isNew = true;
            pair.key = key;
        }
        pair.Begin(a, b, trigger);
        currentIndex.Add(key, pair);
        current.Add(pair);
        return pair;
    }

    private static void AddPoints(TouchPair pair, Contact c, bool swap)
    {
        int n = c.Manifold.PointCount;
        if (n == 0) return;
        c.GetWorldManifold(out var normal, out FixedArray2<AVector2> points);
        var bodyA = c.FixtureA.Body;
        var bodyB = c.FixtureB.Body;
        bodyA.GetTransform(out var xfA);
        bodyB.GetTransform(out var xfB);
        float rA = c.FixtureA.Shape.Radius, rB = c.FixtureB.Shape.Radius;
        var n2 = PhysicsConvert.ToEngine(normal);
        // The solver's normal runs from fixture A to fixture B; after a swap it is turned so that
        // it runs from the pair's first collider to its second.
        if (swap) n2 = -n2;
        for (int i = 0; i < n; i++)
        {
            // The world manifold fetched above has points and a normal but no distances, so each
            // gap is worked out from the local manifold.
            float separation = Separation(ref c.Manifold, i, ref xfA, ref xfB, rA, rB);
            pair.AddPoint(PhysicsConvert.ToEngine(points[i]), n2, separation);
        }
    }

    /// <summary>The gap between the surfaces at manifold point <paramref name="i"/>, negative when they overlap.</summary>
    private static float Separation(ref Manifold m, int i, ref ATransform xfA, ref ATransform xfB, float rA, float rB)
    {
        switch (m.Type)
        {
            case ManifoldType.Circles:
            {
                var pA = ATransform.Multiply(ref m.LocalPoint, ref xfA);
                var pB = ATransform.Multiply(m.Points[0].LocalPoint, ref xfB);
                // Centre distance less both radii: centres 1.8 apart with radii of 1 give -0.2, an
                // overlap.
                return (pB - pA).Length() - rA - rB;
            }
            case ManifoldType.FaceA:
            {
                var normal = Complex.Multiply(ref m.LocalNormal, ref xfA.q);
                var plane = ATransform.Multiply(ref m.LocalPoint, ref xfA);
                // The face belongs to A, so the points tested against its plane come from B; in
                // the default case the roles are reversed.
                var clip = ATransform.Multiply(m.Points[i].LocalPoint, ref xfB);
                return Dot(clip - plane, normal) - rA - rB;
            }
            default:
            {
                var normal = Complex.Multiply(ref m.LocalNormal, ref xfB.q);
                var plane = ATransform.Multiply(ref m.LocalPoint, ref xfB);
                var clip = ATransform.Multiply(m.Points[i].LocalPoint, ref xfA);
                return Dot(clip - plane, normal) - rA - rB;
            }
        }
    }

    private static float Dot(AVector2 a, AVector2 b) => a.X * b.X + a.Y * b.Y;

    private void SweepFastBodies(World world, List<Rigidbody2D> bodies)
    {
        foreach (var rb in bodies)
        {
            var b = rb.body!;
            var c = rb.step.sweepCollider;
            if (c == null || !b.Enabled || b.BodyType != BodyType.Dynamic) continue;
            var from = rb.step.positionBefore;
            var to = b.Position;
            var path = to - from;
            float length = path.Length();
            float r = rb.step.sweepRadius;
            // A zero path would divide by zero below. Other bodies are swept only when they moved
            // further than the radius: with 0.45, a move of 0.4 is skipped and 0.5 is swept. A
            // bullet is swept on any movement.
            if (length == 0f || (length <= r && !b.IsBullet)) continue;
            sweepingBody = b;
            sweepingCollider = c;
            // The path turned a quarter and scaled to length r: path (3, 4) with r = 0.5 gives
            // (-0.4, 0.3). The two outer rays thus cover the body's width; with r = 0 they would
            // only repeat the middle one.
            var side = new AVector2(-path.Y, path.X) * (r / length);
            world.RayCast(sweepReport, from, to);
            if (r > 0f)
            {
                world.RayCast(sweepReport, from + side, to + side);
                world.RayCast(sweepReport, from - side, to - side);
            }
        }
        sweepingBody = null;
        sweepingCollider = null;
    }

    private float ReportSweptTrigger(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        // To the ray cast, -1 means ignore this fixture and 1 means go on at full length. Neither
        // shortens the ray, so one sweep can report several triggers.
        if (!fixture.IsSensor || fixture.Body == sweepingBody) return -1f;
        var trigger = (Collider2D)fixture.Tag;
        var mover = sweepingCollider!;
        // The ray cast knows nothing of the engine's layer rules, so they are applied here.
        if (!EngineRuntime.current.layers.Collides(trigger.gameObject.layer, mover.gameObject.layer)) return -1f;
        if (!Heard(trigger, Callbacks.Trigger) && !Heard(mover, Callbacks.Trigger)) return 1f;
        // Same id order as in AddContact, so a trigger found by contact and by several rays is
        // still one pair.
        if (trigger.physicsId < mover.physicsId) Touch(trigger, mover, true);
        else Touch(mover, trigger, true);
        return 1f;
    }

    /// <summary>
    /// Receivers are looked up for each send, so an object already marked destroyed by an earlier
    /// handler is passed over.
    /// </summary>
    private static void SendCollisionEnter(Collider2D receiver, Collision2D collision)
    {
        var (first, second) = Receivers(receiver);
        first?.SendCollisionEnter2D(collision);
        second?.SendCollisionEnter2D(collision);
    }

    private static void SendCollisionStay(Collider2D receiver, Collision2D collision)
    {
        var (first, second) = Receivers(receiver);
        first?.SendCollisionStay2D(collision);
        second?.SendCollisionStay2D(collision);
    }

    private static void SendCollisionExit(Collider2D receiver, Collision2D collision)
    {
        var (first, second) = Receivers(receiver);
        first?.SendCollisionExit2D(collision);
        second?.SendCollisionExit2D(collision);
    }

    private static void SendTriggerEnter(Collider2D receiver, Collider2D other)
    {
        var (first, second) = Receivers(receiver);
        first?.SendTriggerEnter2D(other);
        second?.SendTriggerEnter2D(other);
    }

    private static void SendTriggerStay(Collider2D receiver, Collider2D other)
    {
        var (first, second) = Receivers(receiver);
        first?.SendTriggerStay2D(other);
        second?.SendTriggerStay2D(other);
    }

    private static void SendTriggerExit(Collider2D receiver, Collider2D other)
    {
        var (first, second) = Receivers(receiver);
        first?.SendTriggerExit2D(other);
        second?.SendTriggerExit2D(other);
    }

    /// <summary>The collider's object and, when the body sits on another object, the body's object too.</summary>
    private static (GameObject? first, GameObject? second) Receivers(Collider2D c)
    {
        var own = c.gameObject;
        var first = own.isDestroyed ? null : own;
        var bodyObject = c.attached?.gameObject;
        // The reference check keeps an object that holds both collider and body from getting the
        // event twice.
        var second = bodyObject != null && !ReferenceEquals(bodyObject, own) && !bodyObject.isDestroyed ? bodyObject : null;
        return (first, second);
    }
}
