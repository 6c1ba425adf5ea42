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
}

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, Callbacks> cache = new();

    public static Callbacks Of(Type type) => cache.GetOrAdd(type, Inspect);

    private static Callbacks Inspect(Type type)
    {
        var found = Callbacks.None;
        if (Overrides(type, nameof(Component.Start))) found |= Callbacks.Start;
        if (Overrides(type, nameof(Component.Update))) found |= Callbacks.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) found |= Callbacks.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) found |= Callbacks.LateUpdate;
        return found;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, Type.EmptyTypes, null);
        return info != null && info.GetBaseDefinition().DeclaringType == typeof(Component)
               && info.DeclaringType != typeof(Component);
    }
}
