using Engine.Storage;

namespace Engine.Hosting;

/// <summary>What an expect or until step checks. Every part that is set must hold.</summary>
public sealed class Expectation
{
    /// <summary>Name of the active scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Scene objects that must be active in the hierarchy.</summary>
    public IReadOnlyList<string> Active { get; init; } = [];

    /// <summary>Scene objects that must exist with none of that name active.</summary>
    public IReadOnlyList<string> Inactive { get; init; } = [];

    /// <summary>Object name to the exact text it shows.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Texts { get; init; } = [];

    /// <summary>Preference key to its value; null means the key must be absent.</summary>
    public IReadOnlyList<KeyValuePair<string, PreferenceValue?>> Prefs { get; init; } = [];

    /// <summary>Analytics events that must have been sent, in this order (others may come between).</summary>
    public IReadOnlyList<ExpectedEvent> Events { get; init; } = [];

    /// <summary>Whether <see cref="Focused"/> is checked.</summary>
    public bool ChecksFocus { get; init; }

    /// <summary>Name of the object that must have the key and gamepad focus; null means nothing may have it.</summary>
    public string? Focused { get; init; }

    /// <summary>A toast text that must have been shown since the last expectation.</summary>
    public string? Toast { get; init; }
}
