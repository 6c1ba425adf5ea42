/*
 * Brackets the solver's step: Prepare must run before it and Finish after it, over the same
 * bodies. Prepare notes each body's position and velocity, turns requested moves into temporary
 * velocities and zeroes locked axes; Finish puts the saved velocities back and then undoes drift
 * on locked axes. Both work on the BodyStepState held by the Rigidbody2D, from which
 * ContactTracker also takes the start of its trigger sweeps. ChooseSweepShape stands apart from
 * that pair and sets the collider and radius those sweeps use.
 */
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tessaly.Engine;

/// <summary>
/// What the solver has no notion of, done around each step: per-axis position locks, move-to requests,
/// gravity scale.
/// </summary>
internal static class BodyStepper
{
    public static void Prepare(List<Rigidbody2D> bodies, float dt)
    {
        var gravity = PhysicsConvert.ToAether(Physics2D.gravity);
        foreach (var rb in bodies)
        {
            var b = rb.body!;
            ref var s = ref rb.step;
            s.positionBefore = b.Position;
            // Taken before StartMoves overwrites the velocity, so a requested move does not show
            // up in it.
            s.velocityBefore = PhysicsConvert.ToEngine(b.LinearVelocity);
            // Requests on a disabled or static body are dropped, not kept, so it does not jump
            // once it can move again.
            if (!b.Enabled || b.BodyType == BodyType.Static) { s.hasMove = s.hasRotationMove = false; continue; }
            StartMoves(b, ref s, dt);
            if (b.BodyType != BodyType.Dynamic) continue;
            // Comes after StartMoves so that a requested move is held back on a locked axis too.
            LockAxes(rb.constraints, b);
            float scale = rb.gravityScale;
            // Scale 1 leaves gravity to the solver and scale 0 wants none. Otherwise the pull is a
            // force, multiplied by mass because the solver divides by it: gravity (0, -10), scale
            // 2 and mass 3 give (0, -60). Applied at the centre of mass, it causes no spin.
            if (scale != 1f && scale != 0f && !s.moving)
            {
                var pull = gravity * (scale * b.Mass);
                var centre = b.WorldCenter;
                b.ApplyForce(ref pull, ref centre);
            }
        }
    }

    public static void Finish(List<Rigidbody2D> bodies)
    {
        foreach (var rb in bodies)
        {
            var b = rb.body!;
            ref var s = ref rb.step;
            // Must precede the axis restore: it brings back a velocity saved before locking, whose
            // locked components are then zeroed again.
            EndMoves(rb, b, ref s);
            if (b.BodyType == BodyType.Dynamic && b.Enabled) RestoreLockedAxes(rb.constraints, b, s.positionBefore);
        }
    }

    /// <summary>
    /// The body's first solid collider (the earliest made) and a radius a little inside it, for sweeping its path;
    /// found through the body's own fixtures, so a level of many bodies does not look at every collider for each.
    /// </summary>
    public static void ChooseSweepShape(Rigidbody2D rb)
    {
        Collider2D? first = null;
        foreach (var f in rb.body!.FixtureList)
        {
            var c = (Collider2D)f.Tag;
            if (c.attached != rb || c.isTrigger || c.fixtures.Count == 0) continue;
            if (first == null || c.physicsId < first.physicsId) first = c;
        }
        // Null is stored too, which keeps a body without a solid collider out of the sweeps.
        rb.step.sweepCollider = first;
        if (first == null) return;
        var size = FixtureBounds.Of(first.fixtures, 0f).size;
        // A size of 1 by 2 gives 0.45, just under the half width of 0.5.
        rb.step.sweepRadius = 0.45f * System.MathF.Min(size.X, size.Y);
    }

    private static void StartMoves(Body b, ref BodyStepState s, float dt)
    {
        s.moving = s.hasMove;
        s.turning = s.hasRotationMove;
        if (s.hasMove)
        {
            s.hasMove = false;
            s.velocityBeforeMove = b.LinearVelocity;
            s.dampingBeforeMove = b.LinearDamping;
            b.LinearDamping = 0f;
            b.IgnoreGravity = true;
            // The velocity that covers the whole distance in one step: from x = 1 to x = 3 with dt
            // 0.02 it is 100. Damping and gravity are switched off first because either would
            // alter it. dt must not be zero.
            b.LinearVelocity = (PhysicsConvert.ToAether(s.moveTarget) - b.Position) * (1f / dt);
        }
        if (s.hasRotationMove)
        {
            s.hasRotationMove = false;
            s.angularBeforeMove = b.AngularVelocity;
            // The target is in degrees, the body in radians. The difference is not wrapped, so
            // going from 0 to 370 asks for more than a full turn.
            b.AngularVelocity = (s.rotationTarget * Angles.Deg2Rad - b.Rotation) / dt;
        }
        if (s.moving || s.turning) b.Awake = true;
    }

    private static void EndMoves(Rigidbody2D rb, Body b, ref BodyStepState s)
    {
        if (s.moving)
        {
            b.LinearVelocity = s.velocityBeforeMove;
            b.LinearDamping = s.dampingBeforeMove;
            // Derived from gravityScale, not from a saved flag: at any scale but 1 the solver's
            // gravity stays off, since Prepare supplies the pull itself.
            b.IgnoreGravity = rb.gravityScale != 1f;
            s.moving = false;
        }
        if (s.turning)
        {
            b.AngularVelocity = s.angularBeforeMove;
            s.turning = false;
        }
    }

    private static void LockAxes(RigidbodyConstraints2D locks, Body b)
    {
        if ((locks & RigidbodyConstraints2D.FreezePosition) == 0) return;
        var v = b.LinearVelocity;
        if ((locks & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((locks & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        b.LinearVelocity = v;
    }

    /// <summary>Contacts and forces may still have moved a locked axis during the step: put it back.</summary>
    private static void RestoreLockedAxes(RigidbodyConstraints2D locks, Body b, AVector2 before)
    {
        if ((locks & RigidbodyConstraints2D.FreezePosition) == 0) return;
        LockAxes(locks, b);
        var p = b.Position;
        if ((locks & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = before.X;
        if ((locks & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = before.Y;
        // Without drift the transform is left unwritten.
        if (p == b.Position) return;
        b.SetTransformIgnoreContacts(ref p, b.Rotation);
    }
}

/// <summary>What one rigid body carries through a step: requested moves, the pose before, the pose written.</summary>
internal struct BodyStepState
{
    /// <summary>
    /// A request waiting for the next Prepare, which clears it; moving then marks it as under way
    /// until Finish.
    /// </summary>
    public bool hasMove;
    public Vector2 moveTarget;
    public bool hasRotationMove;
    public float rotationTarget;
    public bool moving;
    public bool turning;
    public AVector2 velocityBeforeMove;
    public float angularBeforeMove;
    public float dampingBeforeMove;
    public AVector2 positionBefore;
    public Vector2 velocityBefore;
    public Vector2 writtenPosition;
    public float writtenAngle;
    public AVector2 bodyPosition;
    public float bodyAngle;
    public int depth;
    public Collider2D? sweepCollider;
    public float sweepRadius;
}
