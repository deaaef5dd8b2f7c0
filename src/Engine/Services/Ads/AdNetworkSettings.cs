using System.Text.Json;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Services.Ads;

/// <summary>
/// How the simulated ad network behaves. The defaults make the desktop game fully playable: every load
/// fills and a rewarded video runs to its end unless the player closes it.
/// </summary>
/// <remarks>
/// Read from <see cref="FileName"/> in the data folder and from an automation script's "ads" object, both
/// in the same shape: {"fill": true, "watch": true, "videoSeconds": 5, "failFirst": 0}; fields left out keep their value.
/// </remarks>
public sealed record AdNetworkSettings
{
    public const string FileName = "ads.json";

    private const int MaxFileBytes = 64 << 10;

    /// <summary>Loads succeed; otherwise every load fails with a no-fill error.</summary>
    public bool Fill { get; init; } = true;

    /// <summary>A shown rewarded video runs to its end by itself; otherwise it is closed early, earning nothing.</summary>
    public bool Watch { get; init; } = true;

    /// <summary>The first this many loads of each kind of ad fail with no fill, whatever <see cref="Fill"/> says; later ones follow it.</summary>
    public int FailFirst { get; init; }

    /// <summary>Length of a rewarded video.</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>How long a load takes before it fills or fails.</summary>
    public float LoadSeconds { get; init; } = 0.4f;

    /// <summary>How long an interstitial stays up before it can be closed.</summary>
    public float InterstitialCloseDelay { get; init; } = 1f;

    /// <summary>How soon a video that is not watched gets closed.</summary>
    public float EarlyCloseSeconds { get; init; } = 1f;

    /// <summary>These settings with the fields of a JSON object written over them.</summary>
    /// <exception cref="FormatException">A field has the wrong type or an impossible value.</exception>
    public AdNetworkSettings With(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the ad settings must be an object");
        }

        if (UndecodableText.Find(json, "") is { } undecodable)
        {
            throw new FormatException($"\"{undecodable}\" {UndecodableText.Problem}");
        }

        var settings = this;
        foreach (var field in json.EnumerateObject())
        {
            settings = field.Name switch
            {
                "fill" => settings with { Fill = Boolean(field) },
                "watch" => settings with { Watch = Boolean(field) },
                "videoSeconds" => settings with { VideoSeconds = Seconds(field) },
                "loadSeconds" => settings with { LoadSeconds = Seconds(field) },
                "failFirst" => settings with { FailFirst = Count(field) },
                _ => throw new FormatException($"unknown ad setting \"{field.Name}\" (known: fill, watch, videoSeconds, loadSeconds, failFirst)"),
            };
        }

        return settings;
    }

    /// <summary>
    /// The settings in <paramref name="dataDirectory"/>'s file over the defaults; a missing file gives the
    /// defaults, an unreadable one is logged and gives them too.
    /// </summary>
    public static AdNetworkSettings FromDataFolder(string? dataDirectory, Log? log)
    {
        var defaults = new AdNetworkSettings();
        if (dataDirectory is null)
        {
            return defaults;
        }

        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            return defaults;
        }

        try
        {
            using var document = JsonDocument.Parse(BoundedFile.ReadAllBytes(path, MaxFileBytes));
            return defaults.With(document.RootElement);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            log?.Warning($"The ad settings in {path} were ignored: {e.Message}");
            return defaults;
        }
    }

    private static bool Boolean(JsonProperty field) => field.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException($"\"{field.Name}\" must be true or false"),
    };

    private static int Count(JsonProperty field) =>
        field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetInt32(out var n) && n >= 0
            ? n
            : throw new FormatException($"\"{field.Name}\" must be a whole number, 0 or more");

    private static float Seconds(JsonProperty field) =>
        field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetSingle(out var s) && s >= 0f && float.IsFinite(s)
            ? s
            : throw new FormatException($"\"{field.Name}\" must be a number of seconds, 0 or more");
}
