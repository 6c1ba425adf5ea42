/*
 * Clones a solver world in two passes: bodies first, recording which twin stands for which source
 * body, then hinges, which look up both ends in that map. The source is only read, so both worlds
 * can be stepped separately afterwards.
 */
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tessaly.Bench.Scale;

/// <summary>
/// A copy of a running solver world with nothing of the engine around it: the same bodies, fixtures, masses,
/// surfaces, filters, velocities and hinges, stepped by the bare library.
/// </summary>
internal static class BareWorld
{
    public static World CopyOf(World source)
    {
        var copy = new World(source.Gravity);
        var twins = new Dictionary<Body, Body>();
        foreach (var body in source.BodyList)
        {
            var twin = body.DeepClone(copy);
            twin.LinearVelocity = body.LinearVelocity;
            twin.AngularVelocity = body.AngularVelocity;
            // Set after the velocities, because assigning a non-zero velocity wakes a body.
            twin.Awake = body.Awake;
            twin.Enabled = body.Enabled;
            if (body.BodyType == BodyType.Dynamic)
            {
                // Carries over mass and inertia that were set on the body directly and do not
                // follow from its fixtures' densities.
                twin.Mass = body.Mass;
                if (!body.FixedRotation) twin.Inertia = body.Inertia;
            }
            twins[body] = twin;
        }
        foreach (var joint in source.JointList)
        {
            if (joint is not RevoluteJoint hinge) continue;
            // The final false means the anchors are in body space. Copying ReferenceAngle keeps
            // the limits measured from the source's zero angle, not from the pose at the time of
            // copying.
            var twin = new RevoluteJoint(twins[hinge.BodyA], twins[hinge.BodyB], hinge.LocalAnchorA, hinge.LocalAnchorB, false)
            {
                CollideConnected = hinge.CollideConnected,
                ReferenceAngle = hinge.ReferenceAngle,
                LimitEnabled = hinge.LimitEnabled,
                MotorEnabled = hinge.MotorEnabled,
                MotorSpeed = hinge.MotorSpeed,
                MaxMotorTorque = hinge.MaxMotorTorque,
            };
            twin.SetLimits(hinge.LowerLimit, hinge.UpperLimit);
            copy.Add(twin);
        }
        return copy;
    }
}
