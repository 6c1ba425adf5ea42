/*
 * Finds by reflection which Component callbacks a type overrides and keeps the answer as bit
 * flags, so later lookups for that type cost one dictionary read. GameObject combines the flags of
 * its components and keeps only the Heard ones.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tessaly.Engine;

[Flags]
internal enum Callbacks
{
    None = 0,
    Start = 1,
    Update = 2,
    FixedUpdate = 4,
    LateUpdate = 8,
    Collision = 16,
    Trigger = 32,
    Visibility = 64,
    Heard = Collision | Trigger | Visibility,
}

/// <summary>Which per-frame, contact and visibility callbacks a component type overrides, found once per type.</summary>
internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, Callbacks> cache = new();

    /// <summary>
    /// Threads racing on a new type may each run Inspect, which does no harm because the result
    /// depends on the type alone.
    /// </summary>
    public static Callbacks Of(Type type) => cache.GetOrAdd(type, Inspect);

    private static Callbacks Inspect(Type type)
    {
        var found = Callbacks.None;
        if (Overrides(type, nameof(Component.Start))) found |= Callbacks.Start;
        if (Overrides(type, nameof(Component.Update))) found |= Callbacks.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) found |= Callbacks.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) found |= Callbacks.LateUpdate;
        // Enter, stay and exit share one bit, so handling any one of them sets it.
        if (Overrides(type, nameof(Component.OnCollisionEnter2D), typeof(Collision2D))
            || Overrides(type, nameof(Component.OnCollisionStay2D), typeof(Collision2D))
            || Overrides(type, nameof(Component.OnCollisionExit2D), typeof(Collision2D))) found |= Callbacks.Collision;
        if (Overrides(type, nameof(Component.OnTriggerEnter2D), typeof(Collider2D))
            || Overrides(type, nameof(Component.OnTriggerStay2D), typeof(Collider2D))
            || Overrides(type, nameof(Component.OnTriggerExit2D), typeof(Collider2D))) found |= Callbacks.Trigger;
        if (Overrides(type, nameof(Component.OnBecameVisible)) || Overrides(type, nameof(Component.OnBecameInvisible))) found |= Callbacks.Visibility;
        return found;
    }

    private static bool Overrides(Type type, string method, params Type[] parameters)
    {
        // The parameter types pick out one signature, so overloads under the same name do not make
        // the lookup ambiguous.
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, parameters, null);
        // A method that hides the callback with new is its own base definition and fails the first
        // test; one inherited untouched fails the second. An override in an intermediate base
        // class counts.
        return info != null && info.GetBaseDefinition().DeclaringType == typeof(Component)
               && info.DeclaringType != typeof(Component);
    }
}
