namespace Game.Editor.Model;

/// <summary>
/// One editable field of a thing, as the editor's panel shows it: <see cref="Key"/> names it for
/// <see cref="EditorDocument.TrySetField"/> (the level file's field below the thing, e.g. "size" or
/// "motion.seconds"), <see cref="Text"/> is its value as the panel shows and edits it.
/// </summary>
/// <param name="LabelKey">Translation key of the field's label.</param>
/// <param name="Label">The label in English.</param>
public sealed record EditorField(string Key, string LabelKey, string Label, EditorFieldType Type, string Text)
{
    /// <summary>For <see cref="EditorFieldType.Choice"/>: the values it may take, as the level file writes them; empty otherwise.</summary>
    public IReadOnlyList<string> Choices { get; init; } = [];

    /// <summary>Translation keys of <see cref="Choices"/>, in the same order.</summary>
    public IReadOnlyList<string> ChoiceLabelKeys { get; init; } = [];

    /// <summary>Whether an empty text is accepted: it leaves an optional field out (no colour of its own, no par time).</summary>
    public bool Optional { get; init; }
}
