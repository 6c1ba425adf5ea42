using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tessaly.Engine;

/// <summary>
/// A method that an animation event can call by name on a component type: parameterless, or taking a float,
/// an int, a string or the event. Found once per (type, name); bound to a component as a typed delegate.
/// </summary>
internal sealed class MessageMethod
{
    private static readonly ConcurrentDictionary<(Type, string), MessageMethod?> cache = new();

    // When a type overloads the name, the richest parameter wins, in this order.
    private static readonly Type?[] preference = { typeof(AnimationEvent), typeof(float), typeof(int), typeof(string), null };

    private readonly MethodInfo method;
    public readonly Type? parameterType;

    private MessageMethod(MethodInfo method, Type? parameterType)
    {
        this.method = method;
        this.parameterType = parameterType;
    }

    /// <summary>The method named <paramref name="name"/> on <paramref name="type"/> or its bases; null when there is none.</summary>
    public static MessageMethod? Find(Type type, string name) => cache.GetOrAdd((type, name), static key => Search(key.Item1, key.Item2));

    public Delegate BindTo(Component receiver) => parameterType switch
    {
        null => method.CreateDelegate<Action>(receiver),
        var p when p == typeof(float) => method.CreateDelegate<Action<float>>(receiver),
        var p when p == typeof(int) => method.CreateDelegate<Action<int>>(receiver),
        var p when p == typeof(string) => method.CreateDelegate<Action<string>>(receiver),
        _ => method.CreateDelegate<Action<AnimationEvent>>(receiver),
    };

    private static MessageMethod? Search(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null; t = t.BaseType)
            foreach (var parameter in preference)
            {
                var signature = parameter == null ? Type.EmptyTypes : new[] { parameter };
                var m = t.GetMethod(name, flags, null, signature, null);
                if (m != null && m.ReturnType == typeof(void) && !m.IsGenericMethodDefinition) return new MessageMethod(m, parameter);
            }
        return null;
    }
}
