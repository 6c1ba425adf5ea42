using System;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tessaly.Engine;

/// <summary>
/// JSON of public fields by name: compact, keys in declaration order, enums as integers, vectors as
/// {"x","y"(,"z")(,"w")}. Reading leaves absent fields as the constructor set them and ignores unknown keys.
/// Malformed text throws <see cref="JsonException"/>.
/// </summary>
public static class JsonUtility
{
    private static readonly JsonSerializerOptions Options = CreateOptions();

    public static string ToJson(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return JsonSerializer.Serialize(obj, obj.GetType(), Options);
    }

    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize<T>(json, Options)
            ?? throw new JsonException($"The JSON text is null, not a {typeof(T).Name}.");
    }

    /// <summary>Replaces the fields of <paramref name="objectToOverwrite"/> that the text names; others keep their values.</summary>
    public static void FromJsonOverwrite(string json, object objectToOverwrite)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        JsonTypeInfo contract = Options.GetTypeInfo(objectToOverwrite.GetType());
        using JsonDocument document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"Expected a JSON object, found {document.RootElement.ValueKind}.");
        }
        foreach (JsonProperty member in document.RootElement.EnumerateObject())
        {
            Overwrite(contract, member, objectToOverwrite);
        }
    }

    private static void Overwrite(JsonTypeInfo contract, JsonProperty member, object target)
    {
        foreach (JsonPropertyInfo field in contract.Properties)
        {
            if (field.Name == member.Name && field.Set is not null)
            {
                field.Set(target, member.Value.Deserialize(field.PropertyType, Options));
                return;
            }
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { PublicFieldsContract.Apply } },
            Converters = { new Vector2JsonConverter(), new Vector3JsonConverter(), new QuaternionJsonConverter() },
        };
        options.MakeReadOnly();
        return options;
    }
}
