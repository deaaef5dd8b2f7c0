namespace Game.Editor.Model;

/// <summary>
/// One thing wrong with the edited level, from the loader's field checks or the level check's layout checks,
/// with the thing at fault when the problem names one. A warning does not stop the level from being played.
/// </summary>
/// <param name="Message">The field's path and what is wrong, e.g. "barriers[2]: overlaps the finish bay".</param>
public sealed record EditorProblem(string Message, bool IsWarning, EditorItemRef? Item)
{
    /// <summary>The level file's field at fault ("barriers[2].size"); empty for the level as a whole.</summary>
    public string Field { get; init; } = "";

    /// <summary>Translation key of the message, for the editor's own problems; null for the checks' messages, which name fields.</summary>
    public string? MessageKey { get; init; }
}
