/*
 * Converts a Vector2 to and from a JSON list of two numbers, leaving both directions to
 * NumberListReader.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>A two-component vector written as [x, y].</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The buffer lives on the stack, so reading a vector allocates no array for its numbers.
        Span<float> values = stackalloc float[2];
        NumberListReader.Read(ref reader, values, "expected two numbers");
        return new Vector2(values[0], values[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        NumberListReader.Write(writer, [value.X, value.Y]);
}
