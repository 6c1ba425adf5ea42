using System;
using System.Collections.Generic;
using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Tessaly.Engine;

/// <summary>
/// One runtime's solver world behind every rigid body, collider and hinge. Structural changes are applied by
/// <see cref="Flush"/>, which only runs between steps (never inside the solver's locked step), so game code
/// and contact handlers may add, remove and change anything at any time.
/// </summary>
internal sealed class PhysicsWorld : IEngineSystem
{
    // A second dynamic body exactly on top of another can stall the solver; this nudge separates them.
    private const float OverlapNudge = 1e-4f;

    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<HingeJoint2D> hinges = new();
    private readonly List<Collider2D> dirty = new();
    private readonly ColliderGeometry geometry = new();
    private readonly ContactTracker contacts = new();
    private World? world;
    private Body ground = null!;
    // How many bodies stand on each exact spot, so a new dynamic body is placed off the others without
    // looking at every body: rebuilt after anything may have moved (a step, a teleport, a followed transform).
    private readonly Dictionary<AVector2, int> standing = new();
    private bool standingKnown;
    private bool attachmentsDirty;
    private bool jointsDirty;
    private int nextColliderId;

    public World? Solver => world;

    public void FixedStep()
    {
        if (world == null || !EngineRuntime.current.physicsSettings.autoSimulation) return;
        float dt = Time.fixedDeltaTime;
        standingKnown = false;
        SyncTransformsIn();
        DetectColliderChanges();
        Flush();
        BodyStepper.Prepare(bodies, dt);
        var costs = EngineRuntime.current.costs;
        long started = costs != null ? Stopwatch.GetTimestamp() : 0;
        world.Step(dt);
        if (costs != null) costs.solverTicks += Stopwatch.GetTimestamp() - started;
        BodyStepper.Finish(bodies);
        WriteTransforms();
        contacts.Collect(world, bodies);
        contacts.Dispatch();
    }

    public ulong PoseHash() => Tessaly.Engine.PoseHash.Of(bodies, colliders);

    public void SetGravity(Vector2 gravity)
    {
        if (world != null) world.Gravity = PhysicsConvert.ToAether(gravity);
    }

    /// <summary>Applies queued structural changes: collider fixtures, attachments to bodies, joints.</summary>
    public void Flush()
    {
        if (world == null) return;
        if (attachmentsDirty) ReattachColliders();
        for (int i = 0; i < dirty.Count; i++) Rebuild(dirty[i]);
        dirty.Clear();
        if (jointsDirty) ConnectJoints();
    }

    public void AddBody(Rigidbody2D rb)
    {
        var w = EnsureWorld();
        var t = rb.transform;
        var pose = Rigidbody2D.PlanarPosition(t);
        float angle = t.angleZ;
        var start = rb.bodyType == RigidbodyType2D.Dynamic ? Unoccupied(pose) : pose;
        var b = w.CreateBody(PhysicsConvert.ToAether(start), angle * Angles.Deg2Rad, ToAether(rb.bodyType));
        b.Tag = rb;
        b.LinearDamping = rb.drag;
        b.AngularDamping = rb.angularDrag;
        b.IsBullet = rb.collisionDetectionMode == CollisionDetectionMode2D.Continuous;
        b.FixedRotation = rb.freezeRotation;
        b.IgnoreGravity = rb.gravityScale != 1f;
        b.Enabled = rb.simulated;
        var (v, spin) = rb.TakeVelocityBeforeBody();
        b.LinearVelocity = PhysicsConvert.ToAether(v);
        b.AngularVelocity = spin;
        rb.body = b;
        if (standingKnown) Stand(b.Position, 1);
        rb.step = default;
        rb.step.writtenPosition = pose;
        rb.step.writtenAngle = angle;
        rb.step.bodyPosition = b.Position;
        rb.step.bodyAngle = b.Rotation;
        rb.step.depth = DepthOf(t);
        InsertByDepth(rb);
        ApplyMass(rb);
        attachmentsDirty = true;
        jointsDirty = true;
    }

    public void RemoveBody(Rigidbody2D rb)
    {
        if (rb.body == null || world == null) return;
        DetachJointsOf(rb);
        // A collider attached without fixtures is found by the reattachment that the next flush makes.
        foreach (var f in rb.body.FixtureList)
        {
            var c = (Collider2D)f.Tag;
            if (c.attached != rb) continue;
            c.fixtures.Clear();
            c.attached = null;
            MarkDirty(c);
        }
        if (standingKnown) Stand(rb.body.Position, -1);
        world.Remove(rb.body);
        rb.body = null;
        bodies.Remove(rb);
        attachmentsDirty = true;
    }

    public void AddCollider(Collider2D c)
    {
        EnsureWorld();
        c.physicsId = ++nextColliderId;
        c.registered = true;
        c.attached = null;
        colliders.Add(c);
        MarkDirty(c);
    }

    public void RemoveCollider(Collider2D c)
    {
        ForgetIgnored(c);
        DestroyFixtures(c);
        c.registered = false;
        colliders.Remove(c);
        if (c.queued) dirty.Remove(c);
        c.queued = false;
        var owner = c.attached;
        c.attached = null;
        if (owner != null) ApplyMass(owner);
    }

    public void AddHinge(HingeJoint2D hinge)
    {
        EnsureWorld();
        hinges.Add(hinge);
        jointsDirty = true;
    }

    public void RemoveHinge(HingeJoint2D hinge)
    {
        DropJoint(hinge);
        hinges.Remove(hinge);
    }

    /// <summary>Forgets a hinge's solver joint so that it is built again from its current settings.</summary>
    public void Reconnect(HingeJoint2D hinge)
    {
        DropJoint(hinge);
        jointsDirty = true;
    }

    /// <summary>Sets the solver's mass from the body's settings after anything that recomputes it.</summary>
    public void ApplyMass(Rigidbody2D rb)
    {
        var b = rb.body;
        if (b == null || b.BodyType != BodyType.Dynamic) return;
        b.ResetMassData();
        if (rb.useAutoMass) return;
        float natural = b.Mass;
        float inertia = b.Inertia;
        b.Mass = rb.configuredMass;
        if (natural > 0f && inertia > 0f && !b.FixedRotation) b.Inertia = inertia * rb.configuredMass / natural;
    }

    /// <summary>Moves a body and its transform at once.</summary>
    public void Teleport(Rigidbody2D rb, Vector2 position, float angleDegrees)
    {
        var b = rb.body!;
        standingKnown = false;
        b.SetTransform(PhysicsConvert.ToAether(position), angleDegrees * Angles.Deg2Rad);
        Write(rb);
    }

    public int CountColliders(Rigidbody2D rb, List<Collider2D>? into)
    {
        int n = 0;
        foreach (var c in colliders)
        {
            if (c.attached != rb) continue;
            n++;
            into?.Add(c);
        }
        return n;
    }

    public static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>A fixture's layer bit as its category and the layer's matrix row as its mask.</summary>
    public static void ApplyLayer(Fixture f, int layer)
    {
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)EngineRuntime.current.layers.RowOf(layer);
    }

    private World EnsureWorld()
    {
        if (world != null) return world;
        world = new World(PhysicsConvert.ToAether(Physics2D.gravity));
        ground = world.CreateBody();
        world.ContactManager.ContactFilter = MayMeet;
        EngineRuntime.current.systems.Register(this);
        return world;
    }

    private void SyncTransformsIn()
    {
        foreach (var rb in bodies) FollowTransform(rb);
    }

    /// <summary>Puts the body where its transform is when something moved the transform since the body last wrote it.</summary>
    public static void FollowTransform(Rigidbody2D rb)
    {
        var t = rb.transform;
        var p = Rigidbody2D.PlanarPosition(t);
        float a = t.angleZ;
        if (p == rb.step.writtenPosition && a == rb.step.writtenAngle) return;
        var b = rb.body!;
        EngineRuntime.current.physics.standingKnown = false;
        b.SetTransform(PhysicsConvert.ToAether(p), a * Angles.Deg2Rad);
        rb.step.writtenPosition = p;
        rb.step.writtenAngle = a;
        rb.step.bodyPosition = b.Position;
        rb.step.bodyAngle = b.Rotation;
    }

    private void DetectColliderChanges()
    {
        foreach (var c in colliders)
        {
            if (c.queued) continue;
            ref var s = ref c.built;
            var material = EffectiveMaterial(c, c.attached);
            if (s.poseSum != PoseSum(c, c.attached) || s.frameScale != FrameScale(c.attached)
                || !ReferenceEquals(s.material, material) || (material != null && s.materialVersion != material.version))
            {
                MarkDirty(c);
                continue;
            }
            int layer = c.gameObject.layer;
            if (s.layer == layer && s.matrixVersion == EngineRuntime.current.layers.version) continue;
            foreach (var f in c.fixtures) ApplyLayer(f, layer);
            s.layer = layer;
            s.matrixVersion = EngineRuntime.current.layers.version;
        }
    }

    private void WriteTransforms()
    {
        foreach (var rb in bodies)
        {
            var b = rb.body!;
            if (b.Position == rb.step.bodyPosition && b.Rotation == rb.step.bodyAngle) continue;
            Write(rb);
        }
    }

    private static void Write(Rigidbody2D rb)
    {
        var b = rb.body!;
        var t = rb.transform;
        var p = b.Position;
        t.position = new Vector3(p.X, p.Y, t.position.Z);
        t.angleZ = b.Rotation * Angles.Rad2Deg;
        rb.step.writtenPosition = Rigidbody2D.PlanarPosition(t);
        rb.step.writtenAngle = t.angleZ;
        rb.step.bodyPosition = p;
        rb.step.bodyAngle = b.Rotation;
    }

    private void ReattachColliders()
    {
        attachmentsDirty = false;
        foreach (var c in colliders)
        {
            if (c.queued || ReferenceEquals(Resolve(c), c.attached)) continue;
            DestroyFixtures(c);
            MarkDirty(c);
        }
    }

    private void Rebuild(Collider2D c)
    {
        c.queued = false;
        DestroyFixtures(c);
        var rb = Resolve(c);
        c.attached = rb;
        var material = EffectiveMaterial(c, rb);
        geometry.Build(c, rb?.body ?? SceneryBodyFor(c), rb?.transform, material);
        c.built = new BuildStamp
        {
            poseSum = PoseSum(c, rb),
            frameScale = FrameScale(rb),
            material = material,
            materialVersion = material?.version ?? 0,
            layer = c.gameObject.layer,
            matrixVersion = EngineRuntime.current.layers.version,
        };
        if (rb == null) return;
        ApplyMass(rb);
        BodyStepper.ChooseSweepShape(rb);
    }

    private void ConnectJoints()
    {
        jointsDirty = false;
        foreach (var h in hinges)
            if (h.joint == null) h.Connect(world!, ground);
    }

    private void DetachJointsOf(Rigidbody2D rb)
    {
        foreach (var h in hinges)
        {
            if (h.joint == null || (h.jointBody != rb && h.jointConnected != rb)) continue;
            DropJoint(h);
            jointsDirty = true;
        }
    }

    private void DropJoint(HingeJoint2D h)
    {
        if (h.joint == null) return;
        if (h.joint.World != null) world!.Remove(h.joint);
        h.joint = null;
        h.jointBody = h.jointConnected = null;
    }

    public void MarkDirty(Collider2D c)
    {
        if (c.queued || !c.registered) return;
        c.queued = true;
        dirty.Add(c);
    }

    private static void DestroyFixtures(Collider2D c)
    {
        foreach (var f in c.fixtures)
            f.Body?.Remove(f);
        c.fixtures.Clear();
        if (c.sceneryBody?.World != null) c.sceneryBody.World.Remove(c.sceneryBody);
        c.sceneryBody = null;
    }

    /// <summary>
    /// A static body of its own for a collider without a rigid body. On one shared body every contact with
    /// any piece of scenery would sit in one list, which the solver walks for every new pair: many objects
    /// in one place would then cost time growing with their square.
    /// </summary>
    private Body SceneryBodyFor(Collider2D c)
    {
        c.sceneryBody = world!.CreateBody();
        return c.sceneryBody;
    }

    /// <summary>
    /// A body hinged to the world without <see cref="HingeJoint2D.enableCollision"/> passes through the scenery,
    /// which is the world it is joined to, as it did when the scenery shared the world's body.
    /// </summary>
    private bool KeepsPinnedBodiesClearOfScenery(Fixture a, Fixture b) =>
        !(IsScenery(a.Body) && IsPinnedToWorld(b.Body)) && !(IsScenery(b.Body) && IsPinnedToWorld(a.Body));

    private bool MayMeet(Fixture a, Fixture b) => KeepsPinnedBodiesClearOfScenery(a, b) && !IgnoresEachOther(a, b);

    private static bool IgnoresEachOther(Fixture a, Fixture b) =>
        a.Tag is Collider2D ca && ca.ignored != null && b.Tag is Collider2D cb && ca.ignored.Contains(cb);

    /// <summary>Whether the two colliders meet, from the next step on.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore)
    {
        if (ignore)
        {
            (a.ignored ??= new HashSet<Collider2D>()).Add(b);
            (b.ignored ??= new HashSet<Collider2D>()).Add(a);
        }
        else
        {
            a.ignored?.Remove(b);
            b.ignored?.Remove(a);
        }
        // Fresh fixtures are filtered anew, so a contact the two already have ends (a new collider has none yet).
        MarkDirty(a);
    }

    private static void ForgetIgnored(Collider2D c)
    {
        if (c.ignored == null) return;
        foreach (var other in c.ignored) other.ignored?.Remove(c);
        c.ignored = null;
    }

    private static bool IsScenery(Body body) => body.Tag == null;

    private bool IsPinnedToWorld(Body body)
    {
        for (var edge = body.JointList; edge != null; edge = edge.Next)
            if (edge.Other == ground && !edge.Joint.CollideConnected) return true;
        return false;
    }

    /// <summary>The nearest live rigid body on the collider's object or its parents; null means the scenery.</summary>
    private static Rigidbody2D? Resolve(Collider2D c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody2D rb && rb.body != null) return rb;
        }
        return null;
    }

    private static PhysicsMaterial2D? EffectiveMaterial(Collider2D c, Rigidbody2D? rb) => c.sharedMaterial ?? rb?.sharedMaterial;

    /// <summary>Sum of pose versions between the collider and its body: it changes whenever the shape moves on the body.</summary>
    private static int PoseSum(Collider2D c, Rigidbody2D? rb)
    {
        var frame = rb?.transform;
        int sum = 0;
        for (var t = c.transform; t != null && t != frame; t = t.parent) sum += t.poseVersion;
        return sum;
    }

    private static Vector3 FrameScale(Rigidbody2D? rb) => rb == null ? Vector3.One : rb.transform.lossyScale;

    private Vector2 Unoccupied(Vector2 position)
    {
        var p = PhysicsConvert.ToAether(position);
        if (!standingKnown) CountStanding();
        while (standing.ContainsKey(p) && DynamicBodyAt(p)) p.X = NudgedRight(p.X);
        return PhysicsConvert.ToEngine(p);
    }

    private void CountStanding()
    {
        standing.Clear();
        foreach (var rb in bodies) Stand(rb.body!.Position, 1);
        standingKnown = true;
    }

    private void Stand(AVector2 spot, int change)
    {
        int count = standing.GetValueOrDefault(spot) + change;
        if (count > 0) standing[spot] = count;
        else standing.Remove(spot);
    }

    private bool DynamicBodyAt(AVector2 p)
    {
        foreach (var other in bodies)
            if (other.body!.BodyType == BodyType.Dynamic && other.body.Position == p) return true;
        return false;
    }

    // Far from the origin the nudge is below the spacing of floats; then the next float up serves.
    private static float NudgedRight(float x)
    {
        float nudged = x + OverlapNudge;
        return nudged > x ? nudged : MathF.BitIncrement(x);
    }

    private static int DepthOf(Transform t)
    {
        int depth = 0;
        for (var p = t.parent; p != null; p = p.parent) depth++;
        return depth;
    }

    /// <summary>Parents come before children, so writing poses back never moves an already written child.</summary>
    private void InsertByDepth(Rigidbody2D rb)
    {
        int i = bodies.Count;
        while (i > 0 && bodies[i - 1].step.depth > rb.step.depth) i--;
        bodies.Insert(i, rb);
    }
}
