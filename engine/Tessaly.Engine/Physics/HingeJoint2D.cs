using System;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tessaly.Engine;

/// <summary>
/// Pins this object's rigid body to <see cref="connectedBody"/> (or to the world when unset) at one point, so
/// they turn about it. <see cref="jointAngle"/> is this body's turn relative to the connected one since the
/// joint was made; <see cref="limits"/> bound it while <see cref="useLimits"/> is on.
/// </summary>
public sealed class HingeJoint2D : Behaviour
{
    private Rigidbody2D? connected;
    private Vector2 anchorValue;
    private Vector2 connectedAnchorValue;
    private bool autoConfigure = true;
    private bool collideConnected;
    private bool limited;
    private JointAngleLimits2D limitValues;

    [NonSerialized] internal RevoluteJoint? joint;
    [NonSerialized] internal Rigidbody2D? jointBody;
    [NonSerialized] internal Rigidbody2D? jointConnected;

    /// <summary>The other body; null pins this body to a fixed point of the world.</summary>
    public Rigidbody2D? connectedBody
    {
        get => connected;
        set { connected = value; Changed(); }
    }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector2 anchor
    {
        get => anchorValue;
        set { anchorValue = PhysicsChecks.Finite(value, nameof(anchor)); Changed(); }
    }

    /// <summary>The pivot in the connected body's local space, or in the world without one.</summary>
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set { connectedAnchorValue = PhysicsChecks.Finite(value, nameof(connectedAnchor)); autoConfigure = false; Changed(); }
    }

    /// <summary>When set, the connected anchor is placed where the anchor is when the joint is made.</summary>
    public bool autoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set { autoConfigure = value; Changed(); }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => collideConnected;
        set
        {
            collideConnected = value;
            if (joint != null) joint.CollideConnected = value;
        }
    }

    /// <summary>Switchable at any time, also from contact handlers; the joint stays connected either way.</summary>
    public bool useLimits
    {
        get => limited;
        set
        {
            limited = value;
            if (joint != null) joint.LimitEnabled = value;
        }
    }

    public JointAngleLimits2D limits
    {
        get => limitValues;
        set
        {
            PhysicsChecks.Finite(value.min, "limits.min");
            PhysicsChecks.Finite(value.max, "limits.max");
            if (value.min > value.max) throw new ArgumentException($"the lower limit {value.min} is above the upper limit {value.max}", nameof(limits));
            limitValues = value;
            if (joint != null) joint.SetLimits(value.min * Angles.Deg2Rad, value.max * Angles.Deg2Rad);
        }
    }

    /// <summary>The angle between the two bodies when the joint was made, in degrees.</summary>
    public float referenceAngle => joint != null ? joint.ReferenceAngle * Angles.Rad2Deg : 0f;

    /// <summary>This body's turn relative to the connected body since the joint was made, in degrees.</summary>
    public float jointAngle => joint != null ? joint.JointAngle * Angles.Rad2Deg : 0f;

    /// <summary>Degrees per second.</summary>
    public float jointSpeed => joint != null ? joint.JointSpeed * Angles.Rad2Deg : 0f;

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>Makes the solver joint once both bodies exist; until then the hinge waits.</summary>
    internal void Connect(World world, Body ground)
    {
        var own = GetComponent<Rigidbody2D>();
        if (own?.body == null) return;
        if (connected != null && connected.body == null) return;
        var other = connected?.body ?? ground;
        var pivot = transform.TransformPoint(new Vector3(anchorValue, 0f));
        var pivot2 = new Vector2(pivot.X, pivot.Y);
        if (autoConfigure) connectedAnchorValue = connected != null ? ToLocal(connected.transform, pivot2) : pivot2;
        var otherPivot = connected != null ? connected.transform.TransformPoint(new Vector3(connectedAnchorValue, 0f)) : new Vector3(connectedAnchorValue, 0f);
        var localA = other.GetLocalPoint(PhysicsConvert.ToAether(new Vector2(otherPivot.X, otherPivot.Y)));
        var localB = own.body.GetLocalPoint(PhysicsConvert.ToAether(pivot2));
        var j = new RevoluteJoint(other, own.body, localA, localB, false)
        {
            CollideConnected = collideConnected,
            LimitEnabled = limited,
        };
        j.SetLimits(limitValues.min * Angles.Deg2Rad, limitValues.max * Angles.Deg2Rad);
        world.Add(j);
        joint = j;
        jointBody = own;
        jointConnected = connected;
    }

    protected internal override void OnEnable() => EngineRuntime.current.physics.AddHinge(this);

    protected internal override void OnDisable() => EngineRuntime.current.physics.RemoveHinge(this);

    private void Changed()
    {
        if (isActiveAndEnabled) EngineRuntime.current.physics.Reconnect(this);
    }

    private static Vector2 ToLocal(Transform t, Vector2 world)
    {
        var p = t.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }
}
