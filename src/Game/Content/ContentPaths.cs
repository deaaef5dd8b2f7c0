namespace Game.Content;

/// <summary>Where the content files are: next to the executable when built, else in the repository being worked in.</summary>
public static class ContentPaths
{
    public const string FolderName = "content";

    /// <summary>
    /// The content folder next to the executable, else the first one found walking up from the current
    /// directory, stopping at the repository root; null when there is none.
    /// </summary>
    public static string? Find() => Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    internal static string? Find(string executableDir, string currentDir)
    {
        var beside = Path.Combine(executableDir, FolderName);
        if (IsContentFolder(beside))
        {
            return Path.GetFullPath(beside);
        }

        for (var dir = new DirectoryInfo(currentDir); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (IsContentFolder(candidate))
            {
                return candidate;
            }

            if (IsRepositoryRoot(dir.FullName))
            {
                break;
            }
        }

        return null;
    }

    public static string LevelsFolder(string contentDir) => Path.Combine(contentDir, "levels");

    public static string TracksFolder(string contentDir) => Path.Combine(contentDir, "tracks");

    public static string LevelFileName(int level) => $"level-{level}.json";

    public static string LevelFile(string contentDir, int level) => Path.Combine(LevelsFolder(contentDir), LevelFileName(level));

    /// <summary>The solution track of a level shares the level file's name.</summary>
    public static string TrackFile(string contentDir, int level) => Path.Combine(TracksFolder(contentDir), LevelFileName(level));

    public static string VehicleCatalogue(string contentDir) => Path.Combine(contentDir, VehicleCatalogueLoader.FileName);

    private static bool IsContentFolder(string path) =>
        Directory.Exists(Path.Combine(path, "levels")) || File.Exists(Path.Combine(path, VehicleCatalogueLoader.FileName));

    private static bool IsRepositoryRoot(string path) =>
        Directory.Exists(Path.Combine(path, ".git")) || File.Exists(Path.Combine(path, ".git")) ||
        File.Exists(Path.Combine(path, "ParkingGame.slnx"));
}
