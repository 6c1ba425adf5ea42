/*
 * Stores a two-component vector as an object of x and y through VectorComponents, where the length
 * of the span decides which keys count.
 */
using System;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaly.Engine;

internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[2];
        // With two slots, a "z" in the text is unknown and skipped.
        VectorComponents.Read(ref reader, c);
        return new Vector2(c[0], c[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        VectorComponents.Write(writer, stackalloc float[] { value.X, value.Y });
}
