using System.Text.Json;
using Engine.Services;
using Engine.Storage;
using Game.Content;

namespace Game.Localization;

/// <summary>The translation table, loaded from a resource file in the content folder (the resource name plus ".json").</summary>
public sealed class LocalizationData
{
    public const string ResourceName = "LocalizationData";

    public LocalizationItem[] localizationItems { get; set; } = [];

    /// <summary>Parses a table; null (with the reason in <paramref name="error"/>) when the text is not one.</summary>
    public static LocalizationData? Parse(string json, out string? error)
    {
        try
        {
            var table = JsonSerializer.Deserialize(json, LocalizationJsonContext.Default.LocalizationData);
            error = table is null ? "the file holds null" : FirstHole(table);
            return error is null ? table : null;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The first null where the table needs a row, a key, a list of texts or a text, named by its field; null when there is none.</summary>
    private static string? FirstHole(LocalizationData table)
    {
        if (table.localizationItems is null)
        {
            return "localizationItems: missing";
        }

        for (var i = 0; i < table.localizationItems.Length; i++)
        {
            var at = $"localizationItems[{i}]";
            if (table.localizationItems[i] is not { } item)
            {
                return at + ": expected an object, found null";
            }

            if (string.IsNullOrEmpty(item.key))
            {
                return at + ".key: expected a non-empty text";
            }

            if (item.values is null)
            {
                return at + ".values: missing";
            }

            for (var j = 0; j < item.values.Length; j++)
            {
                if (item.values[j] is null)
                {
                    return $"{at}.values[{j}]: expected a text, found null";
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Loads the resource <paramref name="name"/> from the content folder. A missing or malformed file is
    /// logged and gives an empty table, so every text keeps what its scene gave it.
    /// </summary>
    public static LocalizationData Load(string name, Log? log, string? contentFolder = null)
    {
        var folder = contentFolder ?? ContentPaths.Find();
        var path = folder is null ? name + ".json" : Path.Combine(folder, name + ".json");
        string text;
        try
        {
            text = BoundedFile.ReadAllText(path, ContentLimits.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"The translation table {name}.json cannot be read ({e.Message}); texts stay as authored.");
            return new LocalizationData();
        }

        var table = Parse(text, out var error);
        if (table is null)
        {
            log?.Error($"The translation table {name}.json is malformed ({error}); texts stay as authored.");
            return new LocalizationData();
        }

        return table;
    }
}
