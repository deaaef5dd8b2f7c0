using Game.Content;

namespace Game.UserLevels;

/// <summary>One folder of the player's files (levels or tracks), each NAME.json; on disk, or in memory for a run without a data folder.</summary>
internal interface IUserLevelFolder
{
    /// <summary>The folder's full path; empty when it is kept in memory.</summary>
    string Location { get; }

    /// <summary>The names of its NAME.json files, without the extension; empty when the folder is missing or unreadable.</summary>
    IReadOnlyList<string> Names();

    bool Exists(string name);

    /// <summary>The file's text, or null with the reason in <paramref name="log"/>.</summary>
    string? ReadText(string name, ProblemLog log);

    /// <summary>Replaces the file whole.</summary>
    /// <exception cref="IOException">It cannot be written; the old file is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">It cannot be written; the old file is as it was.</exception>
    void Write(string name, string text);

    /// <summary>Removes the file when there is one.</summary>
    /// <exception cref="IOException">It cannot be removed.</exception>
    /// <exception cref="UnauthorizedAccessException">It cannot be removed.</exception>
    void Delete(string name);
}
