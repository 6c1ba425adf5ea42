/*
 * Holds the JSON form shared by the vector and quaternion converters. The caller's span sets the
 * number of components, and position i in it belongs to the i-th name, for writing and reading
 * alike. Finite values travel as numbers, the others as strings.
 */
using System;
using System.Globalization;
using System.Text.Json;

namespace Tessaly.Engine;

/// <summary>
/// Reads and writes a vector as an object of lowercase components {"x":…,"y":…}. Absent components read
/// as 0 and unknown keys are skipped. Non-finite values use the names "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class VectorComponents
{
    /// <summary>
    /// The order must match the constructor order in the converters; a span longer than four would
    /// run past the end.
    /// </summary>
    private static readonly string[] Names = { "x", "y", "z", "w" };

    internal static void Write(Utf8JsonWriter writer, ReadOnlySpan<float> components)
    {
        writer.WriteStartObject();
        for (int i = 0; i < components.Length; i++)
        {
            writer.WritePropertyName(Names[i]);
            WriteFloat(writer, components[i]);
        }
        writer.WriteEndObject();
    }

    internal static void Read(ref Utf8JsonReader reader, scoped Span<float> components)
    {
        components.Clear();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"Expected an object with {string.Join(", ", Names[..components.Length])}, found {reader.TokenType}.");
        }
        // Stops on the closing brace and leaves the reader there, where a converter must end. A
        // key given twice keeps its last value.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int index = IndexOf(ref reader, components.Length);
            reader.Read();
            if (index < 0)
            {
                // Passes over a whole nested object or array, so that its inner keys are not taken
                // for components.
                reader.Skip();
            }
            else
            {
                components[index] = ReadFloat(ref reader);
            }
        }
    }

    private static int IndexOf(ref Utf8JsonReader reader, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The match is exact and case-sensitive: "X" is an unknown key.
            if (reader.ValueTextEquals(Names[i]))
            {
                return i;
            }
        }
        return -1;
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            // JSON has no number for these, and WriteNumberValue would throw.
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static float ReadFloat(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.GetSingle();
        }
        if (reader.TokenType == JsonTokenType.String)
        {
            string? text = reader.GetString();
            // Other strings are refused, even numeric ones such as "1.5".
            if (text is "NaN" or "Infinity" or "-Infinity")
            {
                return float.Parse(text, CultureInfo.InvariantCulture);
            }
        }
        throw new JsonException($"Expected a number for a vector component, found {reader.TokenType}.");
    }
}
