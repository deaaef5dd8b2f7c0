using Game.Content;

namespace Game.UserLevels;

/// <summary>
/// Checks a folder of the player's levels (a data folder's levels/, or one a friend sent) as the game reads
/// them: every NAME.json with the level checks, and its track, looked for in tracks/ beside the folder. A level
/// without a track is only a warning: it plays, it is just not proven.
/// </summary>
public static class UserLevelValidator
{
    /// <summary>Prints one line a problem and a summary; 0 when there are no errors, else 1.</summary>
    public static int Run(string levelsFolder, string? contentDir, TextWriter output)
    {
        var problems = new List<ContentProblem>();
        var shownFolder = levelsFolder;
        if (!Directory.Exists(levelsFolder))
        {
            problems.Add(new ContentProblem(shownFolder, "", File.Exists(levelsFolder) ? "is a file, not a folder of levels" : "no such folder"));
            var (missingErrors, _) = LevelValidator.Print(problems, output);
            output.WriteLine($"Checked 0 level(s) in {shownFolder}: {missingErrors} error(s), 0 warning(s).");
            return 1;
        }

        var tracks = Path.Combine(Path.GetFullPath(levelsFolder), "..", UserLevels.TracksFolderName);
        var store = new UserLevels(new DiskLevelFolder(levelsFolder), new DiskLevelFolder(tracks), () => LevelValidator.LargestCar(contentDir));
        var vehicleCount = VehicleCount(contentDir);
        var entries = store.List();
        foreach (var entry in entries)
        {
            problems.AddRange(store.Load(entry.Name).Problems);
            CheckTrack(store, entry.Name, vehicleCount, problems);
        }

        var (errors, warnings) = LevelValidator.Print(problems, output);
        output.WriteLine($"Checked {entries.Count} level(s) in {shownFolder}: {errors} error(s), {warnings} warning(s).");
        return errors == 0 ? 0 : 1;
    }

    private static void CheckTrack(UserLevels store, string name, int vehicleCount, List<ContentProblem> problems)
    {
        var shownName = $"{UserLevels.TracksFolderName}/{name}.json";
        if (!store.HasTrackFile(name))
        {
            problems.Add(new ContentProblem(name + ".json", "track", $"not proven: no recorded drive {shownName} yet", IsWarning: true));
            return;
        }

        var track = store.LoadTrack(name);
        problems.AddRange(track.Problems);
        if (track.Value is { Vehicle: { } vehicle } && vehicleCount > 0 && vehicle >= vehicleCount)
        {
            problems.Add(new ContentProblem(shownName, "vehicle", $"expected a vehicle number below {vehicleCount}, found {vehicle}"));
        }
    }

    private static int VehicleCount(string? contentDir) =>
        contentDir is null ? 0 : VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(contentDir)).Value?.Vehicles?.Length ?? 0;
}
