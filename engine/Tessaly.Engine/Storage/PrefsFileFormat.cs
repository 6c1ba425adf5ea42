/*
 * Turns a PrefsTable into the bytes of the preference file and back; PrefsStore does the disk work
 * around it. Writing makes one pass over the table for each kind. Reading parses the whole
 * document first, then walks root, section and entry, filling a new table. Damage to the JSON or a
 * root that is not an object ends the read with an exception, while a bad section or entry only
 * adds a line to the skipped list, which PrefsStore uses to decide whether to keep a copy of the
 * file.
 */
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
    /// <summary>
    /// These names are the file format: renaming one would make the values in existing files
    /// unknown and ignored.
    /// </summary>
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";
    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    internal static byte[] Write(PrefsTable table)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds output back until it is flushed; disposing it here does that before the
        // buffer is read below.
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

    /// <summary>
    /// Reads a whole file. A file that is not a store at all throws <see cref="InvalidDataException"/>; an entry
    /// that cannot be read (a value of the wrong kind, text that is not UTF-8, a key met twice) is left out and
    /// described in <paramref name="skipped"/>, so one bad value never costs the others.
    /// </summary>
    internal static PrefsTable Read(byte[] content, List<string> skipped)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(WithoutByteOrderMark(content));
            return ReadRoot(document.RootElement, skipped);
        }
        catch (JsonException error)
        {
            // Gives callers one exception type for both kinds of unusable file: broken JSON, empty
            // content included, and a root of the wrong kind.
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>
    /// The JSON parser takes a leading byte-order mark for an invalid character, so a file saved
    /// with one by a text editor would otherwise count as damaged.
    /// </summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] content) =>
        content.AsSpan().StartsWith(ByteOrderMark) ? content.AsMemory(ByteOrderMark.Length) : content;

    private static void WriteSection(Utf8JsonWriter writer, PrefsTable table, string section, PrefKind kind)
    {
        writer.WriteStartObject(section);
        // Ordinal order does not depend on the machine's culture: "B" comes before "a" everywhere.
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
            // Must stand before the unguarded Float case. WriteNumberValue throws an
            // ArgumentException for NaN and the infinities, which the catch in PrefsStore.Save
            // would let through.
            case PrefKind.Float when float.IsFinite(value.Float):
                writer.WriteNumberValue(value.Float);
                break;
            case PrefKind.Float:
                // The invariant culture yields just the three names that TryParseNonFinite
                // accepts.
                writer.WriteStringValue(value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteStringValue(value.String);
                break;
        }
    }

    private static PrefsTable ReadRoot(JsonElement root, List<string> skipped)
    {
        // Valid JSON such as [] gets past the parser and is refused here.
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
            // An unknown section is ignored without a line in the skipped list, so it does not
            // make the file count as partly unreadable.
            if (kind is not PrefKind known)
            {
                continue;
            }
            // Costs this section only; the others are still read.
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                skipped.Add($"the section \"{section.Name}\" is a JSON {section.Value.ValueKind}");
                continue;
            }
            ReadSection(section.Value, known, table, skipped);
        }
        return table;
    }

    private static void ReadSection(JsonElement section, PrefKind kind, PrefsTable table, List<string> skipped)
    {
        foreach (JsonProperty entry in section.EnumerateObject())
        {
            string? problem = TryReadEntry(entry, kind, table);
            if (problem is not null)
            {
                skipped.Add(problem);
            }
        }
    }

    /// <summary>Adds the entry to the table; a description of the problem when it cannot be read.</summary>
    private static string? TryReadEntry(JsonProperty entry, PrefKind kind, PrefsTable table)
    {
        string key;
        // The name is decoded only when asked for, so bytes that are not UTF-8 show up here as an
        // InvalidOperationException, not during the parse.
        try
        {
            key = entry.Name;
        }
        catch (InvalidOperationException)
        {
            return $"{Article(kind)} key that is not UTF-8 text";
        }
        // The table is shared by all sections, so this also catches a key repeated under another
        // kind. The first one read wins: "a" in "int" and then in "float" stays an int.
        if (table.Contains(key))
        {
            return $"\"{key}\" given again as {Article(kind)}";
        }
        PrefValue? value;
        try
        {
            // For an int, 1.5 and 3000000000 both fail TryGetInt32 and come back as null.
            value = ReadValue(entry.Value, kind);
        }
        catch (InvalidOperationException)
        {
            // Text that cannot be decoded is reported like a value of the wrong kind.
            value = null;
        }
        if (value is not PrefValue read)
        {
            return $"the value of \"{key}\" is not a valid {Word(kind)}";
        }
        // Reached only with a new key and a valid value, so a rejected entry leaves the table
        // untouched.
        table.Set(key, read);
        return null;
    }

    private static string Word(PrefKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>
    /// Gives "an int", "a float" or "a string" for the problem texts.
    /// </summary>
    private static string Article(PrefKind kind) => (kind == PrefKind.Int ? "an " : "a ") + Word(kind);

    /// <summary>The value, or null when it is not one of this kind; throws when its text is not UTF-8.</summary>
    private static PrefValue? ReadValue(JsonElement value, PrefKind kind) => kind switch
    {
        PrefKind.Int when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) => PrefValue.Of(number),
        PrefKind.Float when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float real) => PrefValue.Of(real),
        PrefKind.Float when value.ValueKind == JsonValueKind.String && TryParseNonFinite(value.GetString(), out float special) => PrefValue.Of(special),
        PrefKind.String when value.ValueKind == JsonValueKind.String => PrefValue.Of(value.GetString()!),
        _ => null,
    };

    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        // Unrecognised text became 0 above, which is finite, so "1.5" as a string returns false
        // and is not a valid float.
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
