using System.Text.Json.Serialization;

namespace Game.Localization;

[JsonSourceGenerationOptions(
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(LocalizationData))]
internal sealed partial class LocalizationJsonContext : JsonSerializerContext
{
}
