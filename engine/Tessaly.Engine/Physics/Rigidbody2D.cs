using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Tessaly.Engine;

/// <summary>
/// Puts an object under physics. Its settings are plain values; the solver's body behind them exists while
/// the object is live in a scene. Velocities are in units per second, angles and angular velocity in degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D type = RigidbodyType2D.Dynamic;
    private bool simulatedValue = true;
    private float massValue = 1f;
    private bool autoMass;
    private float gravityScaleValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private RigidbodyConstraints2D constraintsValue;
    private CollisionDetectionMode2D detection;
    private PhysicsMaterial2D? material;

    /// <summary>Accepted for familiarity; transforms follow the body after every step.</summary>
    public RigidbodyInterpolation2D interpolation;

    [NonSerialized] internal Body? body;
    [NonSerialized] internal BodyStepState step;
    [NonSerialized] private Vector2 velocityBeforeBody;
    [NonSerialized] private float angularBeforeBody;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (body == null) return;
            body.BodyType = PhysicsWorld.ToAether(value);
            EngineRuntime.current.physics.ApplyMass(this);
        }
    }

    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>False takes the body out of the simulation: it neither moves nor touches anything.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            simulatedValue = value;
            if (body != null) body.Enabled = value;
        }
    }

    /// <summary>The body's mass; when <see cref="useAutoMass"/> is set it is the colliders' area times density.</summary>
    public float mass
    {
        get
        {
            if (!autoMass || body == null) return massValue;
            EngineRuntime.current.physics.Flush();
            return body.Mass;
        }
        set
        {
            massValue = PhysicsChecks.Positive(value, nameof(mass));
            if (body != null) EngineRuntime.current.physics.ApplyMass(this);
        }
    }

    public bool useAutoMass
    {
        get => autoMass;
        set
        {
            autoMass = value;
            if (body != null) EngineRuntime.current.physics.ApplyMass(this);
        }
    }

    internal float configuredMass => massValue;

    public float gravityScale
    {
        get => gravityScaleValue;
        set
        {
            gravityScaleValue = PhysicsChecks.Finite(value, nameof(gravityScale));
            if (body != null) body.IgnoreGravity = gravityScaleValue != 1f;
        }
    }

    /// <summary>Linear damping, per second.</summary>
    public float drag
    {
        get => dragValue;
        set
        {
            dragValue = PhysicsChecks.NotNegative(value, nameof(drag));
            if (body != null) body.LinearDamping = dragValue;
        }
    }

    public float linearDamping { get => drag; set => drag = value; }

    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = PhysicsChecks.NotNegative(value, nameof(angularDrag));
            if (body != null) body.AngularDamping = angularDragValue;
        }
    }

    public float angularDamping { get => angularDrag; set => angularDrag = value; }

    /// <summary>Axes held still; may change at any time, also while the body moves.</summary>
    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            if (body == null) return;
            body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            EngineRuntime.current.physics.ApplyMass(this);
        }
    }

    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraintsValue | RigidbodyConstraints2D.FreezeRotation : constraintsValue & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Continuous makes the body a bullet that cannot pass through thin bodies, however fast it flies.</summary>
    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => detection;
        set
        {
            detection = value;
            if (body != null) body.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    /// <summary>The surface of every collider of this body that has no material of its own.</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => material;
        set => material = value;
    }

    public Vector2 velocity
    {
        get => body != null ? PhysicsConvert.ToEngine(body.LinearVelocity) : velocityBeforeBody;
        set
        {
            PhysicsChecks.Finite(value, nameof(velocity));
            if (body != null) body.LinearVelocity = PhysicsConvert.ToAether(value);
            else velocityBeforeBody = value;
        }
    }

    public Vector2 linearVelocity { get => velocity; set => velocity = value; }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => body != null ? body.AngularVelocity * Angles.Rad2Deg : angularBeforeBody;
        set
        {
            PhysicsChecks.Finite(value, nameof(angularVelocity));
            if (body != null) body.AngularVelocity = value * Angles.Deg2Rad;
            else angularBeforeBody = value;
        }
    }

    /// <summary>
    /// The body's world position, also right after its transform moved; setting it moves body and transform at
    /// once and drops a pending <see cref="MovePosition"/>.
    /// </summary>
    public Vector2 position
    {
        get => PosedBody() is { } b ? PhysicsConvert.ToEngine(b.Position) : PlanarPosition(transform);
        set
        {
            PhysicsChecks.Finite(value, nameof(position));
            step.hasMove = false;
            if (body == null) transform.position = new Vector3(value, transform.position.Z);
            else EngineRuntime.current.physics.Teleport(this, value, rotation);
        }
    }

    /// <summary>The body's world angle in degrees; setting it turns body and transform at once.</summary>
    public float rotation
    {
        get => PosedBody() is { } b ? b.Rotation * Angles.Rad2Deg : transform.angleZ;
        set
        {
            PhysicsChecks.Finite(value, nameof(rotation));
            if (body == null) transform.angleZ = value;
            else EngineRuntime.current.physics.Teleport(this, position, value);
        }
    }

    public float inertia
    {
        get
        {
            if (body == null) return 0f;
            EngineRuntime.current.physics.Flush();
            return body.Inertia;
        }
    }

    public Vector2 centerOfMass
    {
        get
        {
            if (body == null) return Vector2.Zero;
            EngineRuntime.current.physics.Flush();
            return PhysicsConvert.ToEngine(body.LocalCenter);
        }
    }

    public Vector2 worldCenterOfMass
    {
        get
        {
            var b = PosedBody();
            if (b == null) return position;
            EngineRuntime.current.physics.Flush();
            return PhysicsConvert.ToEngine(b.WorldCenter);
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step, as a velocity and without gravity or drag.</summary>
    public void MovePosition(Vector2 target)
    {
        step.moveTarget = PhysicsChecks.Finite(target, nameof(target));
        step.hasMove = true;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next step, as an angular velocity.</summary>
    public void MoveRotation(float angle)
    {
        step.rotationTarget = PhysicsChecks.Finite(angle, nameof(angle));
        step.hasRotationMove = true;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        PhysicsChecks.Finite(force, nameof(force));
        var b = LiveBody();
        if (b == null) return;
        var f = PhysicsConvert.ToAether(force);
        var centre = b.WorldCenter;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(ref f, ref centre);
        else b.ApplyForce(ref f, ref centre);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
    {
        PhysicsChecks.Finite(force, nameof(force));
        PhysicsChecks.Finite(point, nameof(point));
        var b = LiveBody();
        if (b == null) return;
        var f = PhysicsConvert.ToAether(force);
        var p = PhysicsConvert.ToAether(point);
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(ref f, ref p);
        else b.ApplyForce(ref f, ref p);
    }

    /// <summary>Torque in newton-metres, counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        PhysicsChecks.Finite(torque, nameof(torque));
        var b = LiveBody();
        if (b == null) return;
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque);
        else b.ApplyTorque(torque);
    }

    public bool IsAwake() => body != null && body.Awake;
    public bool IsSleeping() => body != null && !body.Awake;
    public void WakeUp() { if (body != null) body.Awake = true; }
    public void Sleep() { if (body != null) body.Awake = false; }

    public int attachedColliderCount
    {
        get
        {
            if (body == null) return 0;
            EngineRuntime.current.physics.Flush();
            return EngineRuntime.current.physics.CountColliders(this, null);
        }
    }

    /// <summary>Fills <paramref name="results"/> with the live colliders of this body; returns their number.</summary>
    public int GetAttachedColliders(List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (body == null) return 0;
        EngineRuntime.current.physics.Flush();
        return EngineRuntime.current.physics.CountColliders(this, results);
    }

    internal (Vector2 velocity, float angular) TakeVelocityBeforeBody()
    {
        var pending = (velocityBeforeBody, angularBeforeBody * Angles.Deg2Rad);
        velocityBeforeBody = Vector2.Zero;
        angularBeforeBody = 0f;
        return pending;
    }

    protected internal override void OnEnable() => EngineRuntime.current.physics.AddBody(this);

    protected internal override void OnDisable() => EngineRuntime.current.physics.RemoveBody(this);

    /// <summary>The body, first brought to a transform that game code moved since the last step.</summary>
    private Body? PosedBody()
    {
        if (body != null) PhysicsWorld.FollowTransform(this);
        return body;
    }

    private Body? LiveBody()
    {
        if (body == null) return null;
        EngineRuntime.current.physics.Flush();
        return body;
    }

    internal static Vector2 PlanarPosition(Transform t)
    {
        var p = t.position;
        return new Vector2(p.X, p.Y);
    }
}
