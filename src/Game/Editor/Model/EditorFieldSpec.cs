namespace Game.Editor.Model;

/// <summary>One field of one thing: how the panel shows it, how to read its text from the level, and how to write text back.</summary>
internal sealed class EditorFieldSpec
{
    private readonly Func<string> _read;
    private readonly Func<string, string?> _write;
    private readonly string? _labelKey;

    /// <param name="write">Parses the text and sets the field; returns why the text cannot be read, or null.</param>
    public EditorFieldSpec(string key, string label, EditorFieldType type, Func<string> read, Func<string, string?> write, string? labelKey = null)
    {
        _labelKey = labelKey;
        Key = key;
        Label = label;
        Type = type;
        _read = read;
        _write = write;
    }

    public string Key { get; }

    public string Label { get; }

    public EditorFieldType Type { get; }

    public IReadOnlyList<string> Choices { get; init; } = [];

    public bool Optional { get; init; }

    /// <summary>"editor_field_" and the key in snake case ("motion.seconds" is "editor_field_motion_seconds"), unless a field of another meaning shares the key.</summary>
    public string LabelKey => _labelKey ?? "editor_field_" + SnakeCase(Key);

    public EditorField Describe() => new(Key, LabelKey, Label, Type, _read())
    {
        Choices = Choices,
        ChoiceLabelKeys = Array.ConvertAll([.. Choices], choice => "editor_choice_" + choice.Replace('-', '_')),
        Optional = Optional,
    };

    public string? Write(string text) => _write(text);

    private static string SnakeCase(string key)
    {
        var text = new System.Text.StringBuilder(key.Length + 4);
        foreach (var c in key)
        {
            if (c == '.')
            {
                text.Append('_');
            }
            else if (char.IsUpper(c))
            {
                text.Append('_').Append(char.ToLowerInvariant(c));
            }
            else
            {
                text.Append(c);
            }
        }

        return text.ToString();
    }
}
