/*
 * Converts a Vector3 to and from a JSON list of three numbers, leaving both directions to
 * NumberListReader.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>A three-component vector written as [x, y, z].</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The buffer lives on the stack and is copied into the vector before the method returns.
        Span<float> values = stackalloc float[3];
        NumberListReader.Read(ref reader, values, "expected three numbers");
        return new Vector3(values[0], values[1], values[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        NumberListReader.Write(writer, [value.X, value.Y, value.Z]);
}
