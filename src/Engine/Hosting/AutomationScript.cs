using System.Text.Json;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>A parsed automation script: preferences to seed, ad and device settings, and the steps.</summary>
public sealed class AutomationScript
{
    public static AutomationScript Empty { get; } = new();

    /// <summary>Written to the preference store before the first scene loads, in file order.</summary>
    public IReadOnlyList<KeyValuePair<string, PreferenceValue>> Prefs { get; init; } = [];

    /// <summary>How the simulated ad network behaves; read by the ad code, kept as written.</summary>
    public JsonElement? Ads { get; init; }

    /// <summary>The device model the game should see, or null for the machine's own.</summary>
    public string? Device { get; init; }

    /// <summary>
    /// True when the script provokes errors on purpose: errors logged during its run then do not fail it.
    /// </summary>
    public bool ExpectErrors { get; init; }

    public IReadOnlyList<ScriptStep> Steps { get; init; } = [];
}
