using System.Text.Json.Serialization;

namespace Game.Ghosts;

/// <summary>The ghost files' serializer, made at build time; an unknown field means a file of another kind and is refused.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(GhostFileData))]
internal sealed partial class GhostJsonContext : JsonSerializerContext;
