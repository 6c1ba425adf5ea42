using System.Numerics;

namespace Tessaly.Engine;

/// <summary>
/// World settings and queries. Queries see the colliders as of the last change (pending shape changes are
/// applied first); masks are layer masks, and "Ignore Raycast" is left out unless a mask names it.
/// </summary>
public static class Physics2D
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    private static PhysicsSettings Settings => EngineRuntime.current.physicsSettings;
    private static PhysicsQueries Queries => EngineRuntime.current.queries;
    private static LayerCollisionMatrix Matrix => EngineRuntime.current.layers;

    public static Vector2 gravity
    {
        get => Settings.gravity;
        set
        {
            Settings.gravity = PhysicsChecks.Finite(value, nameof(gravity));
            EngineRuntime.current.physics.SetGravity(value);
        }
    }

    /// <summary>Whether queries report trigger colliders (on by default, as the familiar engine does).</summary>
    public static bool queriesHitTriggers
    {
        get => Settings.queriesHitTriggers;
        set => Settings.queriesHitTriggers = value;
    }

    /// <summary>
    /// Whether the physics steps move the world (on by default). Off, FixedUpdate still runs each step but the
    /// solver neither steps nor reports contacts, so the world keeps exactly the state it has, solver memory
    /// included, until it is switched on again.
    /// </summary>
    public static bool autoSimulation
    {
        get => Settings.autoSimulation;
        set => Settings.autoSimulation = value;
    }

    /// <summary>
    /// A hash of every body's and collider's pose, bit for bit: equal for two runs exactly when they left
    /// everything in the same place.
    /// </summary>
    public static ulong PoseHash() => EngineRuntime.current.physics.PoseHash();

    /// <summary>
    /// Makes two colliders pass through each other (or meet again), whatever their layers; forgotten once
    /// either leaves the world (deactivated or destroyed).
    /// </summary>
    public static void IgnoreCollision(Collider2D collider1, Collider2D collider2, bool ignore = true)
    {
        System.ArgumentNullException.ThrowIfNull(collider1);
        System.ArgumentNullException.ThrowIfNull(collider2);
        EngineRuntime.current.physics.IgnoreCollision(collider1, collider2, ignore);
    }

    public static bool GetIgnoreCollision(Collider2D collider1, Collider2D collider2) =>
        collider1.ignored != null && collider1.ignored.Contains(collider2);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        Matrix.Set(PhysicsChecks.Layer(layer1), PhysicsChecks.Layer(layer2), !ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        !Matrix.Collides(PhysicsChecks.Layer(layer1), PhysicsChecks.Layer(layer2));

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => Matrix.RowOf(PhysicsChecks.Layer(layer));

    /// <summary>The nearest collider on the ray, or a hit that converts to false.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Queries.Nearest(origin, direction, distance, layerMask);

    /// <summary>Every collider on the ray, nearest first, each once.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Queries.All(origin, direction, distance, layerMask);

    /// <summary>Like <see cref="RaycastAll"/> into a caller's array; returns how many hits were written.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Queries.Into(origin, direction, distance, layerMask, results);

    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
    {
        var (direction, length) = Segment(start, end);
        return Queries.Nearest(start, direction, length, layerMask);
    }

    public static RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
    {
        var (direction, length) = Segment(start, end);
        return Queries.All(start, direction, length, layerMask);
    }

    /// <summary>Some collider whose shape overlaps the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        var found = Queries.OverlapCircle(point, radius, layerMask);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>Every collider whose shape overlaps the circle, each once.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        Queries.OverlapCircle(point, radius, layerMask).ToArray();

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        PhysicsQueries.CopyInto(Queries.OverlapCircle(point, radius, layerMask), results);

    /// <summary>Some collider that contains the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var found = Queries.OverlapPoint(point, layerMask);
        return found.Count > 0 ? found[0] : null;
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        Queries.OverlapPoint(point, layerMask).ToArray();

    private static (Vector2 direction, float length) Segment(Vector2 start, Vector2 end)
    {
        PhysicsChecks.Finite(start, nameof(start));
        PhysicsChecks.Finite(end, nameof(end));
        var d = end - start;
        return (d, d.Length());
    }
}
