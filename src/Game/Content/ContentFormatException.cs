using System.Text.Json;

namespace Game.Content;

/// <summary>Thrown by our converters with a message written for the level author; the serializer adds the path.</summary>
internal sealed class ContentFormatException(string message) : JsonException(message)
{
}
