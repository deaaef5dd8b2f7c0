/*
 * Runs the curve command from its arguments to an exit code. It loads the content, measures the
 * levels in number order against their stored tracks, and gathers the rows into one table for the
 * console and, if asked, a file. Problems with a level go to the error stream and are counted, so
 * the remaining levels are still measured. The result is 0 when nothing failed, 1 for a failed
 * level, unusable content or an unwritable output file, and 2 for wrong arguments.
 */
using System.Globalization;
using Engine.Services;
using Game.Content;
using Game.Gameplay;

namespace TrackTools;

/// <summary>
/// Measures every level's solution track and prints the difficulty curve as a markdown table.
/// Usage: curve [content folder] [--out file].
/// </summary>
internal static class CurveCommand
{
    /// <summary>The early levels teach; none of them may ask for a tighter squeeze than this.</summary>
    public const float EarlyLevelClearance = 0.5f;

    /// <summary>Levels below this number are the early ones.</summary>
    public const int FirstHardLevel = 10;

    public static int Run(string[] args)
    {
        string? contentDir = null;
        string? output = null;
        // Index 0 holds the command's name.
        for (var i = 1; i < args.Length; i++)
        {
            // A closing "--out" with no file after it fails this test, and its dashes keep it from
            // being taken as the folder, so it ends in the usage error.
            if (args[i] == "--out" && i + 1 < args.Length)
            {
                output = args[++i];
            }
            else if (contentDir is null && !args[i].StartsWith("--", StringComparison.Ordinal))
            {
                contentDir = args[i];
            }
            else
            {
                Console.Error.WriteLine($"curve: unexpected \"{args[i]}\"; usage: curve [content folder] [--out file]");
                return 2;
            }
        }

        contentDir ??= ContentPaths.Find() ?? "content";
        using var log = new Log();
        var content = GameplayContentLoader.Load(contentDir, log);
        if (log.ErrorCount > 0 || content.LevelTemplates.Count == 0)
        {
            // An empty table would read as a curve with nothing wrong in it.
            Console.Error.WriteLine($"curve: {contentDir} gives no levels to measure (see the errors above)");
            return 1;
        }

        var catalogue = LevelCatalogue.Load(contentDir);
        var rows = new List<LevelCurve>();
        var failed = 0;
        for (var level = 1; level <= content.LevelTemplates.Count; level++)
        {
            // Levels count from 1 and the list from 0. A level the catalogue lacks, or has no data
            // for, gets a blank name and is still measured.
            var name = level <= catalogue.Levels.Count ? catalogue.Levels[level - 1].Data?.Name ?? "" : "";
            var row = CurveMeter.Measure(content, level, name, ContentPaths.TrackFile(contentDir, level), out var error);
            if (row is null)
            {
                Console.Error.WriteLine($"curve: level {level}: {error}");
                failed++;
                continue;
            }

            rows.Add(row);
            // The row is already in the table, so a level that is too tight is shown as well as
            // counted as failed.
            if (level < FirstHardLevel && row.Clearance < EarlyLevelClearance)
            {
                Console.Error.WriteLine($"curve: level {level} needs {row.Clearance:0.00} m, less than the {EarlyLevelClearance:0.0} m an early level may ask");
                failed++;
            }
        }

        // The invariant culture keeps the decimal point whatever the machine's settings, and
        // building the text first gives console and file the same content.
        var table = new StringWriter(CultureInfo.InvariantCulture);
        CurveTable.Write(rows, table);
        Console.Write(table.ToString());
        if (output is not null)
        {
            try
            {
                // This also runs when levels failed, so the file can hold a table that lacks their
                // rows.
                File.WriteAllText(output, table.ToString());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"curve: cannot write {output}: {e.Message}");
                return 1;
            }
        }

        return failed == 0 ? 0 : 1;
    }
}
