namespace Game.Localization;

/// <summary>One row of the translation table: a key and its text in every language, in the order of <see cref="Languages"/>.</summary>
public sealed class LocalizationItem
{
    public string key { get; set; } = "";

    public string[] values { get; set; } = [];
}
