using System;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Tessaly.Engine;

/// <summary>
/// Reads and writes the public <c>color</c> field or property of a component type through compiled accessors,
/// so that colour curves need no reflection while they play. Found once per type.
/// </summary>
internal sealed class ColorMember
{
    private const string MemberName = "color";
    private static readonly ConcurrentDictionary<Type, ColorMember?> cache = new();

    public readonly Func<object, Color> get;
    public readonly Action<object, Color> set;

    private ColorMember(Func<object, Color> get, Action<object, Color> set)
    {
        this.get = get;
        this.set = set;
    }

    /// <summary>The accessor for <paramref name="type"/>; null when it has no readable and writable colour.</summary>
    public static ColorMember? Of(Type type) => cache.GetOrAdd(type, Build);

    private static ColorMember? Build(Type type)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(Color), "value");
        var member = FindMember(type, Expression.Convert(target, type));
        if (member == null) return null;
        var get = Expression.Lambda<Func<object, Color>>(member, target).Compile();
        var set = Expression.Lambda<Action<object, Color>>(Expression.Assign(member, value), target, value).Compile();
        return new ColorMember(get, set);
    }

    private static MemberExpression? FindMember(Type type, Expression instance)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
            var property = t.GetProperty(MemberName, flags);
            if (property != null && property.PropertyType == typeof(Color) && property.CanRead && property.CanWrite
                && property.GetSetMethod() != null)
                return Expression.Property(instance, property);
            var field = t.GetField(MemberName, flags);
            if (field != null && field.FieldType == typeof(Color) && !field.IsInitOnly)
                return Expression.Field(instance, field);
        }
        return null;
    }
}
