using System;
using System.Collections.Generic;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Tessaly.Engine;

/// <summary>
/// The shape of an object for contacts and queries. It belongs to the nearest rigid body on its object or
/// its parents; without one it is part of the static scenery. Changes take effect at the next physics step.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool trigger;
    private Vector2 offsetValue;
    private PhysicsMaterial2D? material;
    private float densityValue = 1f;

    [NonSerialized] internal int physicsId;
    [NonSerialized] internal readonly List<Fixture> fixtures = new();
    [NonSerialized] internal Rigidbody2D? attached;
    [NonSerialized] internal Body? sceneryBody;
    [NonSerialized] internal bool registered;
    [NonSerialized] internal bool queued;
    [NonSerialized] internal BuildStamp built;
    /// <summary>Colliders this one never meets (<see cref="Physics2D.IgnoreCollision"/>); forgotten when it leaves the world.</summary>
    [NonSerialized] internal HashSet<Collider2D>? ignored;

    /// <summary>A trigger reports overlaps but does not push; it adds no mass to its body.</summary>
    public bool isTrigger
    {
        get => trigger;
        set { if (trigger != value) { trigger = value; ShapeChanged(); } }
    }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = PhysicsChecks.Finite(value, nameof(offset)); ShapeChanged(); }
    }

    /// <summary>This collider's surface; when unset the rigid body's material, else the default surface, applies.</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => material;
        set { material = value; ShapeChanged(); }
    }

    /// <summary>Mass per unit area, used when the rigid body takes its mass from its colliders.</summary>
    public float density
    {
        get => densityValue;
        set { densityValue = PhysicsChecks.NotNegative(value, nameof(density)); ShapeChanged(); }
    }

    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (registered) EngineRuntime.current.physics.Flush();
            return attached != null && attached.body != null ? attached : null;
        }
    }

    /// <summary>The world-space box around the shape; empty while the collider is not live.</summary>
    public Bounds bounds
    {
        get
        {
            if (!registered) return default;
            EngineRuntime.current.physics.Flush();
            return FixtureBounds.Of(fixtures, transform.position.Z);
        }
    }

    public bool OverlapPoint(Vector2 point)
    {
        PhysicsChecks.Finite(point, nameof(point));
        if (!registered) return false;
        EngineRuntime.current.physics.Flush();
        var p = PhysicsConvert.ToAether(point);
        for (int i = 0; i < fixtures.Count; i++)
            if (fixtures[i].TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Describes the shape to <paramref name="geometry"/> in this object's local space.</summary>
    internal abstract void BuildShapes(ColliderGeometry geometry);

    /// <summary>Queues the fixtures to be built again before the next step or query.</summary>
    protected void ShapeChanged() => EngineRuntime.current.physics.MarkDirty(this);

    protected internal override void OnEnable() => EngineRuntime.current.physics.AddCollider(this);

    protected internal override void OnDisable() => EngineRuntime.current.physics.RemoveCollider(this);
}

/// <summary>What a collider's fixtures were built from, to notice when they must be built again.</summary>
internal struct BuildStamp
{
    public int poseSum;
    public Vector3 frameScale;
    public PhysicsMaterial2D? material;
    public int materialVersion;
    public int layer;
    public int matrixVersion;
}
