using Game.Content;

namespace Game.UserLevels;

/// <summary>The player's files of a run without a data folder (tests, a folder in use): kept for the run only, like its preferences.</summary>
internal sealed class MemoryLevelFolder : IUserLevelFolder
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public string Location => "";

    public IReadOnlyList<string> Names() => [.. _files.Keys];

    public bool Exists(string name) => _files.ContainsKey(name);

    public string? ReadText(string name, ProblemLog log)
    {
        if (_files.TryGetValue(name, out var text))
        {
            return text;
        }

        log.Error("", "cannot be read (there is no such file)");
        return null;
    }

    public void Write(string name, string text) => _files[name] = text;

    public void Delete(string name) => _files.Remove(name);
}
