using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Content;

namespace Game.Editor.Model;

/// <summary>
/// Deep copies of a level through the level file's own JSON contract, so a copy holds exactly what a saved
/// file would: every field of every kind, and nothing a file cannot say.
/// </summary>
internal static class LevelSnapshot
{
    public static byte[] Capture(LevelData level) => JsonSerializer.SerializeToUtf8Bytes(level, ContentJsonContext.Default.LevelData);

    public static LevelData Restore(byte[] snapshot) =>
        JsonSerializer.Deserialize(snapshot, ContentJsonContext.Default.LevelData) ?? throw new InvalidOperationException("an empty level snapshot");

    public static LevelData Clone(LevelData level) => Restore(Capture(level));

    /// <summary>A copy of one entry of a level's list.</summary>
    public static T CloneItem<T>(T item) where T : class
    {
        var contract = (JsonTypeInfo<T>)ContentJsonContext.Default.GetTypeInfo(typeof(T))!;
        return JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(item, contract), contract)!;
    }

    public static bool SameBytes(byte[] a, byte[] b) => a.AsSpan().SequenceEqual(b);
}
