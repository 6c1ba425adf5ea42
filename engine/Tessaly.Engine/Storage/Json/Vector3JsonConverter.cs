/*
 * Stores a three-component vector as an object of x, y and z through VectorComponents, which both
 * directions share.
 */
using System;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaly.Engine;

internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[3];
        // The slots are filled by name, whatever the key order: {"z":3,"x":1} gives (1, 0, 3).
        VectorComponents.Read(ref reader, c);
        return new Vector3(c[0], c[1], c[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        VectorComponents.Write(writer, stackalloc float[] { value.X, value.Y, value.Z });
}
