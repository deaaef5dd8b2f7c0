using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>
/// Compile-time JSON contracts for every content file. Field names are camelCase; comments and trailing
/// commas are allowed in hand-written files; an unknown field is an error, so a typo never passes silently.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    Converters = [typeof(Vector3JsonConverter), typeof(Vector2JsonConverter)])]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(VehicleCatalogueData))]
[JsonSerializable(typeof(TrackData))]
[JsonSerializable(typeof(TrackSegmentData))]
internal sealed partial class ContentJsonContext : JsonSerializerContext
{
}
