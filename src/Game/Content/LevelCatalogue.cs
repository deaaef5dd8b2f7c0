/*
 * Builds the ordered set of levels from a folder: file names are filtered and parsed into numbers,
 * sorted, checked for gaps, then each file is read through LevelLoader. An unreadable folder, a
 * bad name, a gap or an empty folder ends up as a problem in the result instead of stopping the
 * load, so callers look at HasErrors or Problems after Load.
 */
using System.Globalization;

namespace Game.Content;

/// <summary>
/// Every level-N.json of the levels folder, loaded in level order (level-10 after level-9). Level numbers
/// must run 1, 2, 3, ... without gaps, since the game picks a level by its position.
/// </summary>
public sealed class LevelCatalogue
{
    private LevelCatalogue(IReadOnlyList<LevelEntry> levels, IReadOnlyList<ContentProblem> problems)
    {
        Levels = levels;
        Problems = problems;
    }

    /// <summary>In level order; an entry whose file has errors has no data.</summary>
    public IReadOnlyList<LevelEntry> Levels { get; }

    public IReadOnlyList<ContentProblem> Problems { get; }

    /// <summary>
    /// Warnings do not count; a catalogue that has only warnings reports false.
    /// </summary>
    public bool HasErrors
    {
        get
        {
            foreach (var problem in Problems)
            {
                if (!problem.IsWarning)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public static LevelCatalogue Load(string contentDir)
    {
        var folder = ContentPaths.LevelsFolder(contentDir);
        var problems = new List<ContentProblem>();
        var found = new List<(int Number, string Path)>();
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "level-*.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The caller still gets a catalogue here, with no levels and this one error.
            problems.Add(new ContentProblem("levels", "", $"the levels folder {folder} cannot be read ({e.Message})"));
            return new LevelCatalogue([], problems);
        }

        foreach (var file in files)
        {
            // The search pattern also lets through names such as level-x.json, so the number is
            // parsed strictly and a refused name is reported, not skipped silently.
            if (TryParseNumber(Path.GetFileName(file), out var number))
            {
                found.Add((number, file));
            }
            else
            {
                problems.Add(new ContentProblem(Path.GetFileName(file), "",
                    "expected the name level-N.json with N a level number from 1 and no leading zeros"));
            }
        }

        // Sorting by number is needed because text order would put level-10 before level-9, and
        // the gap check below compares neighbours.
        found.Sort((a, b) => a.Number.CompareTo(b.Number));
        var levels = new List<LevelEntry>(found.Count);
        for (var i = 0; i < found.Count; i++)
        {
            var (number, path) = found[i];
            // Compared with the previous file found, not with i + 1, so one gap is reported once:
            // files 1, 2, 5, 6 give an error at 5 ("levels 3 to 4 are missing") and none at 6.
            var expected = i == 0 ? 1 : found[i - 1].Number + 1;
            if (number != expected)
            {
                var missing = number - expected == 1 ? $"level {expected} is" : $"levels {expected} to {number - 1} are";
                problems.Add(new ContentProblem(Path.GetFileName(path), "",
                    $"{missing} missing before it; levels are numbered 1, 2, 3, ... without gaps"));
            }

            var result = LevelLoader.Load(path);
            problems.AddRange(result.Problems);
            // The entry is added even when its data is null, so a broken file does not shift the
            // levels after it.
            levels.Add(new LevelEntry(number, path, result.Value));
        }

        if (found.Count == 0)
        {
            problems.Add(new ContentProblem("levels", "", $"no level-N.json files in {folder}"));
        }

        return new LevelCatalogue(levels, problems);
    }

    /// <summary>"level-12.json" gives 12; "level-012.json", "level-0.json" and "level-x.json" give nothing.</summary>
    internal static bool TryParseNumber(string fileName, out int number)
    {
        number = 0;
        const string prefix = "level-", suffix = ".json";
        if (!fileName.StartsWith(prefix, StringComparison.Ordinal) || !fileName.EndsWith(suffix, StringComparison.Ordinal))
        {
            return false;
        }

        // Prefix and suffix cannot overlap, so the length is never negative; "level-.json" leaves
        // zero digits and is refused below.
        var digits = fileName.AsSpan(prefix.Length, fileName.Length - prefix.Length - suffix.Length);
        if (digits.Length == 0 || digits[0] == '0')
        {
            return false;
        }

        foreach (var c in digits)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        // Only digits remain, so this fails just on overflow, as with level-99999999999.json.
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }
}
