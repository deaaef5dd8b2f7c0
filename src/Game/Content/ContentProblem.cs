namespace Game.Content;

/// <summary>One thing wrong with a content file: the file's name, the JSON path of the field at fault, and what is wrong.</summary>
/// <param name="File">File name without folders, e.g. "level-3.json".</param>
/// <param name="Field">JSON path of the field, e.g. "barriers[2].size"; empty when the problem is the file as a whole.</param>
/// <param name="Message">What is wrong, written for the level author.</param>
/// <param name="IsWarning">Worth fixing but does not stop the content from being used.</param>
public sealed record ContentProblem(string File, string Field, string Message, bool IsWarning = false)
{
    public override string ToString() => Field.Length == 0 ? $"{File}: {Message}" : $"{File}: {Field}: {Message}";
}
