using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Tessaly.Engine;

/// <summary>
/// The preference file: {"int":{key:n,…},"float":{key:x,…},"string":{key:"s",…}}, keys sorted so that
/// files of equal content are equal. Non-finite floats are written as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PrefsFileFormat
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    internal static byte[] Write(PrefsTable table)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            WriteSection(writer, table, IntSection, PrefKind.Int);
            WriteSection(writer, table, FloatSection, PrefKind.Float);
            WriteSection(writer, table, StringSection, PrefKind.String);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads a whole file; anything but a complete, well-formed store throws <see cref="InvalidDataException"/>.</summary>
    internal static PrefsTable Read(byte[] content)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(content);
            return ReadRoot(document.RootElement);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static void WriteSection(Utf8JsonWriter writer, PrefsTable table, string section, PrefKind kind)
    {
        writer.WriteStartObject(section);
        IEnumerable<KeyValuePair<string, PrefValue>> ofKind = table.Entries
            .Where(entry => entry.Value.Kind == kind)
            .OrderBy(entry => entry.Key, StringComparer.Ordinal);
        foreach ((string key, PrefValue value) in ofKind)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, PrefValue value)
    {
        switch (value.Kind)
        {
            case PrefKind.Int:
                writer.WriteNumberValue(value.Int);
                break;
            case PrefKind.Float when float.IsFinite(value.Float):
                writer.WriteNumberValue(value.Float);
                break;
            case PrefKind.Float:
                writer.WriteStringValue(value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteStringValue(value.String);
                break;
        }
    }

    private static PrefsTable ReadRoot(JsonElement root)
    {
        RequireKind(root, JsonValueKind.Object, "the file");
        var table = new PrefsTable();
        foreach (JsonProperty section in root.EnumerateObject())
        {
            PrefKind? kind = section.Name switch
            {
                IntSection => PrefKind.Int,
                FloatSection => PrefKind.Float,
                StringSection => PrefKind.String,
                _ => null,
            };
            if (kind is PrefKind known)
            {
                ReadSection(section.Value, known, table);
            }
        }
        return table;
    }

    private static void ReadSection(JsonElement section, PrefKind kind, PrefsTable table)
    {
        RequireKind(section, JsonValueKind.Object, "a section");
        foreach (JsonProperty entry in section.EnumerateObject())
        {
            table.Set(entry.Name, ReadValue(entry, kind));
        }
    }

    private static PrefValue ReadValue(JsonProperty entry, PrefKind kind)
    {
        JsonElement value = entry.Value;
        switch (kind)
        {
            case PrefKind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number):
                return PrefValue.Of(number);
            case PrefKind.Float when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float real):
                return PrefValue.Of(real);
            case PrefKind.Float when value.ValueKind == JsonValueKind.String && TryParseNonFinite(value.GetString(), out float special):
                return PrefValue.Of(special);
            case PrefKind.String when value.ValueKind == JsonValueKind.String:
                return PrefValue.Of(value.GetString()!);
            default:
                throw new InvalidDataException($"the value of \"{entry.Name}\" is not a valid {kind.ToString().ToLowerInvariant()}");
        }
    }

    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return !float.IsFinite(value);
    }

    private static void RequireKind(JsonElement element, JsonValueKind kind, string what)
    {
        if (element.ValueKind != kind)
        {
            throw new InvalidDataException($"{what} is a JSON {element.ValueKind}, not an {kind}");
        }
    }
}
