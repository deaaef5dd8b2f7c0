using System.Text;
using Engine.Storage;
using Game.Content;

namespace Game.UserLevels;

/// <summary>A folder of NAME.json files in the data folder. Reads are bounded and refuse anything but regular files; writes are atomic.</summary>
internal sealed class DiskLevelFolder(string folder) : IUserLevelFolder
{
    private const string Extension = ".json";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string Location { get; } = Path.GetFullPath(folder);

    public IReadOnlyList<string> Names()
    {
        var names = new List<string>();
        try
        {
            if (!Directory.Exists(Location))
            {
                return names;
            }

            foreach (var path in Directory.EnumerateFiles(Location, "*" + Extension))
            {
                var file = Path.GetFileName(path);
                // "*.json" also matches "x.json5" on some systems; hidden files are no one's level.
                if (file.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) && !file.StartsWith('.'))
                {
                    names.Add(file[..^Extension.Length]);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder lists what was read before the failure; loading each says why.
        }

        return names;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string? ReadText(string name, ProblemLog log) => ContentJson.ReadText(PathOf(name), log);

    public void Write(string name, string text) =>
        AtomicFile.Write(PathOf(name), stream =>
        {
            using var writer = new StreamWriter(stream, Utf8, leaveOpen: true);
            writer.Write(text);
        });

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>The file of a name; the name was checked to be a plain file name, and this makes sure it stays in the folder.</summary>
    private string PathOf(string name)
    {
        var path = Path.GetFullPath(Path.Combine(Location, name + Extension));
        if (!string.Equals(Path.GetDirectoryName(path), Location.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal))
        {
            throw new ArgumentException($"the name \"{name}\" leads out of the folder {Location}", nameof(name));
        }

        return path;
    }
}
