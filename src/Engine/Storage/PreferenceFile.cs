namespace Engine.Storage;

/// <summary>What the preference file holds: integers and floats in separate maps, so a float of 16 stays a float.</summary>
internal sealed class PreferenceFile
{
    public Dictionary<string, int>? Ints { get; set; }

    public Dictionary<string, float>? Floats { get; set; }
}
