using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Storage;
using Game.Content;

namespace TrackTools;

/// <summary>
/// Sets each level's par time from its solution track: the track's length a quarter longer plus three
/// seconds, rounded up to whole seconds, a margin a good player can beat. Usage: set-par [content folder] [level].
/// The level file is edited in place (its comments and layout kept): an existing "par" gets the new
/// number, else a "par" line goes in after "reward".
/// </summary>
internal static partial class ParTimes
{
    public const float Stretch = 1.25f;
    public const float Allowance = 3f;

    /// <summary>The par for a solution track lasting <paramref name="trackSeconds"/>.</summary>
    public static int ParFor(double trackSeconds) => (int)Math.Ceiling((trackSeconds * Stretch) + Allowance);

    /// <summary>Seconds the track lasts, from its first step to its last.</summary>
    public static double Duration(TrackData track)
    {
        var steps = 0L;
        foreach (var segment in track.Segments ?? [])
        {
            steps += segment?.Steps ?? 0;
        }

        return steps / (double)(track.StepsPerSecond ?? 60);
    }

    /// <summary>The level file's text with its par set to <paramref name="par"/>; null when it has no top-level "reward" line to go after.</summary>
    public static string? WithPar(string levelText, int par)
    {
        var number = par.ToString(CultureInfo.InvariantCulture);
        var existing = ParLine().Match(levelText);
        if (existing.Success)
        {
            return levelText[..existing.Groups["value"].Index] + number + levelText[(existing.Groups["value"].Index + existing.Groups["value"].Length)..];
        }

        var reward = RewardLine().Match(levelText);
        if (!reward.Success)
        {
            return null;
        }

        var indent = reward.Groups["indent"].Value;
        var hasComma = reward.Groups["comma"].Success;
        var insert = (hasComma ? "" : ",") + "\n" + indent + "\"par\": " + number + (hasComma ? "," : "");
        var at = reward.Index + reward.Length;
        return levelText[..at] + insert + levelText[at..];
    }

    public static int Run(string[] args)
    {
        var contentDir = args.Length > 1 ? args[1] : ContentPaths.Find() ?? "content";
        var only = 0;
        if (args.Length > 2 && (!int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out only) || only < 1))
        {
            Console.Error.WriteLine($"set-par: the level must be a number from 1, not \"{args[2]}\"");
            return 2;
        }

        var levels = LevelCatalogue.Load(contentDir);
        if (levels.Levels.Count == 0 || only > levels.Levels.Count)
        {
            Console.Error.WriteLine($"set-par: {contentDir} has {levels.Levels.Count} levels{(only > 0 ? $", so there is no level {only}" : "")}");
            return 2;
        }

        var failed = 0;
        foreach (var entry in levels.Levels)
        {
            if (only != 0 && entry.Number != only)
            {
                continue;
            }

            var error = SetOne(contentDir, entry.Number, out var line);
            Console.WriteLine(error is null ? line : $"Level {entry.Number}: {error}");
            failed += error is null ? 0 : 1;
        }

        return failed == 0 ? 0 : 1;
    }

    private static string? SetOne(string contentDir, int level, out string line)
    {
        line = "";
        var track = TrackFiles.Load(ContentPaths.TrackFile(contentDir, level));
        if (track.Value is null || track.HasErrors)
        {
            return "its track does not load: " + string.Join("; ", track.Problems);
        }

        var path = ContentPaths.LevelFile(contentDir, level);
        var seconds = Duration(track.Value);
        var par = ParFor(seconds);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{Path.GetFileName(path)} cannot be read ({e.Message})";
        }

        if (WithPar(text, par) is not { } edited)
        {
            return $"{Path.GetFileName(path)} has no \"reward\" line to put the par after";
        }

        // The edit must read back as this par and nothing else changed, or the file is left alone.
        var check = LevelLoader.Parse(Path.GetFileName(path), edited);
        if (check.HasErrors || check.Value?.Par != par)
        {
            return $"{Path.GetFileName(path)}: the edited file does not read back with par {par}, so it was left as it was: {string.Join("; ", check.Problems)}";
        }

        try
        {
            AtomicFile.Write(path, stream =>
            {
                using var writer = new StreamWriter(stream, leaveOpen: true);
                writer.Write(edited);
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{Path.GetFileName(path)} cannot be written ({e.Message})";
        }

        line = string.Create(CultureInfo.InvariantCulture, $"Level {level}: track {seconds:0.00} s, par {par} s");
        return null;
    }

    // The level's own fields sit at the first indent of the object, two spaces in the shipped files.
    [GeneratedRegex(@"^(?<indent>[ \t]{1,4})""par""\s*:\s*(?<value>[^,\r\n}]+?)\s*(?=,|\r?\n|})", RegexOptions.Multiline)]
    private static partial Regex ParLine();

    [GeneratedRegex(@"^(?<indent>[ \t]{1,4})""reward""\s*:\s*[^,\r\n}]+?(?<comma>,)?(?=\s*(\r?\n|$))", RegexOptions.Multiline)]
    private static partial Regex RewardLine();
}
