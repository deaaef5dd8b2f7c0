/*
 * Connects RgbColor to JSON as a string, leaving the format to its TryParse and ToString.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Content;

internal sealed class RgbColorJsonConverter : JsonConverter<RgbColor>
{
    public override RgbColor Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The token type is tested first because GetString throws its own exception on a number or
        // an array.
        if (reader.TokenType != JsonTokenType.String || !RgbColor.TryParse(reader.GetString(), out var color))
        {
            throw new ContentFormatException("expected a colour written \"#rrggbb\"");
        }

        return color;
    }

    public override void Write(Utf8JsonWriter writer, RgbColor value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
