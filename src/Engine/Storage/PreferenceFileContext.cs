using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>Compile-time serialisation of the preference file; named floats keep NaN and infinities writable,
/// and an unknown member marks the file as not ours rather than being silently dropped.</summary>
[JsonSourceGenerationOptions(
    WriteIndented = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(PreferenceFile))]
internal sealed partial class PreferenceFileContext : JsonSerializerContext;
