/*
 * Reads a JSON number array into a span whose length sets how many numbers are required, and
 * writes one back. Every mismatch throws ContentFormatException with the caller's text.
 */
using System.Text.Json;

namespace Game.Content;

/// <summary>Reads a fixed-length JSON array of numbers, the form every vector in the content files takes.</summary>
internal static class NumberListReader
{
    public static void Read(ref Utf8JsonReader reader, scoped Span<float> into, string expected)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new ContentFormatException(expected);
        }

        var count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The token type is tested first because TryGetSingle throws on a non-number, and the
            // count before the store below, so a surplus number cannot run past the span.
            if (reader.TokenType != JsonTokenType.Number || count == into.Length || !reader.TryGetSingle(out var value) ||
                !float.IsFinite(value))
            {
                throw new ContentFormatException(expected);
            }

            into[count++] = value;
        }

        // Catches a short array, such as two numbers for a span of three.
        if (count != into.Length)
        {
            throw new ContentFormatException(expected);
        }
    }

    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var value in values)
        {
            writer.WriteNumberValue(value);
        }

        writer.WriteEndArray();
    }
}
