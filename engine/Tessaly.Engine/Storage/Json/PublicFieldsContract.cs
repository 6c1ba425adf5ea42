using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Tessaly.Engine;

/// <summary>
/// Shapes object contracts to public instance fields only, base class fields first, each class's fields
/// in declaration order. Runs once per type; the serializer caches the result.
/// </summary>
internal static class PublicFieldsContract
{
    internal static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        List<JsonPropertyInfo> fields = typeInfo.Properties
            .Where(property => property.AttributeProvider is FieldInfo)
            .OrderBy(property => InheritanceDepth(((FieldInfo)property.AttributeProvider!).DeclaringType!))
            .ThenBy(property => ((FieldInfo)property.AttributeProvider!).MetadataToken)
            .ToList();
        typeInfo.Properties.Clear();
        foreach (JsonPropertyInfo field in fields)
        {
            typeInfo.Properties.Add(field);
        }
    }

    private static int InheritanceDepth(Type type)
    {
        int depth = 0;
        for (Type? ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            depth++;
        }
        return depth;
    }
}
