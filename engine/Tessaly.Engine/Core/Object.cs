using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Tessaly.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so game code can
/// keep references to objects that may vanish and test them with <c>== null</c>.
/// </summary>
public abstract class Object
{
    private static int lastInstanceId;

    public string name = "";

    internal bool isDestroyed;

    // Unique among every object made in this process, so ids from different scenes or hosts never meet.
    private readonly int instanceId = Interlocked.Increment(ref lastInstanceId);

    /// <summary>A number that no other object shares; a copy made by Instantiate gets its own.</summary>
    public int GetInstanceID() => instanceId;

    public static bool operator ==(Object? a, Object? b)
    {
        bool aNull = a is null || a.isDestroyed;
        bool bNull = b is null || b.isDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? o) => o is not null && !o.isDestroyed;

    public override bool Equals(object? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{name} ({GetType().Name})";

    public static T Instantiate<T>(T original) where T : Object => ObjectCloner.Clone(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : Object =>
        ObjectCloner.Clone(original, parent, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Object =>
        ObjectCloner.Clone(original, null, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent)
        where T : Object => ObjectCloner.Clone(original, parent, position, rotation);

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj == null) return;
        if (delay > 0f) EngineRuntime.current.lifecycle.DestroyLater(obj!, delay);
        else EngineRuntime.current.lifecycle.MarkForDestruction(obj!);
    }

    public static void DestroyImmediate(Object? obj)
    {
        if (obj == null) return;
        EngineRuntime.current.lifecycle.DestroyNow(obj!);
    }

    public static void DontDestroyOnLoad(Object target) => EngineRuntime.current.scenes.KeepAcrossLoads(target);

    public static T? FindObjectOfType<T>() where T : Component => EngineRuntime.current.scenes.FindFirstComponent<T>();

    public static T[] FindObjectsOfType<T>() where T : Component => EngineRuntime.current.scenes.FindAllComponents<T>();

    internal static GameObject OwnerOf(Object obj) => obj switch
    {
        GameObject go => go,
        Component c => c.gameObject,
        _ => throw new ArgumentException($"{obj.GetType().Name} has no game object")
    };
}
