/*
 * Stores a quaternion as an object of x, y, z and w by passing four floats to VectorComponents,
 * which holds the format.
 */
using System;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaly.Engine;

internal sealed class QuaternionJsonConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // An absent w stays 0, so {} reads as (0, 0, 0, 0), not the identity.
        Span<float> c = stackalloc float[4];
        VectorComponents.Read(ref reader, c);
        return new Quaternion(c[0], c[1], c[2], c[3]);
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
        VectorComponents.Write(writer, stackalloc float[] { value.X, value.Y, value.Z, value.W });
}
