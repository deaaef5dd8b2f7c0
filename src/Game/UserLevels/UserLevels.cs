using System.Numerics;
using Game.Content;

namespace Game.UserLevels;

/// <summary>
/// The player's own levels in the data folder: levels/NAME.json, each with tracks/NAME.json once a won drive
/// proved it. A name is cleaned before it becomes a path, writes are atomic, and a damaged file is reported,
/// never thrown, deleted or rewritten. Without a data folder they are kept in memory for the run.
/// </summary>
public sealed class UserLevels
{
    public const string LevelsFolderName = "levels";

    public const string TracksFolderName = "tracks";

    private readonly IUserLevelFolder _levels;
    private readonly IUserLevelFolder _tracks;
    private readonly Lazy<Vector2> _largestCar;

    /// <param name="dataFolder">The data folder; null keeps the levels in memory.</param>
    /// <param name="contentFolder">The content folder whose vehicle catalogue gives the car the layout is checked for.</param>
    public UserLevels(string? dataFolder, string? contentFolder)
        : this(
            dataFolder is null ? new MemoryLevelFolder() : new DiskLevelFolder(Path.Combine(dataFolder, LevelsFolderName)),
            dataFolder is null ? new MemoryLevelFolder() : new DiskLevelFolder(Path.Combine(dataFolder, TracksFolderName)),
            () => LevelValidator.LargestCar(contentFolder))
    {
    }

    internal UserLevels(IUserLevelFolder levels, IUserLevelFolder tracks, Func<Vector2> largestCar)
    {
        _levels = levels;
        _tracks = tracks;
        // Read when a level is first checked, not at start-up: most runs never open a player's level.
        _largestCar = new Lazy<Vector2>(largestCar);
    }

    /// <summary>The full path of the levels folder; empty when levels are kept in memory.</summary>
    public string LevelsFolder => _levels.Location;

    /// <summary>The full path of the tracks folder; empty when tracks are kept in memory.</summary>
    public string TracksFolder => _tracks.Location;

    /// <summary>Every saved level, sorted by name (ordinal, ignoring case); a damaged one is listed with its problem.</summary>
    public IReadOnlyList<UserLevelEntry> List()
    {
        var names = new List<string>(_levels.Names());
        names.Sort((a, b) =>
        {
            var order = string.Compare(a, b, StringComparison.OrdinalIgnoreCase);
            return order != 0 ? order : string.CompareOrdinal(a, b);
        });

        var entries = new List<UserLevelEntry>(names.Count);
        foreach (var name in names)
        {
            var loaded = Load(name);
            var editable = loaded.Value is not null || LoadForEditing(name).Value is not null;
            entries.Add(new UserLevelEntry(name, IsProven(name), loaded.Value, FirstError(loaded.Problems)) { Editable = editable });
        }

        return entries;
    }

    public bool Exists(string name) => Lookup(name, _levels) is { } file && _levels.Exists(file);

    /// <summary>A saved level with the loader's field checks and the layout checks, errors named by field.</summary>
    public ContentResult<LevelData> Load(string name)
    {
        if (Lookup(name, _levels) is not { } file)
        {
            return Refused(name, "not a level name");
        }

        var log = new ProblemLog(file + ".json");
        var text = _levels.ReadText(file, log);
        return text is null ? new ContentResult<LevelData>(null, log.Problems) : Check(log.File, text, log.Problems);
    }

    /// <summary>
    /// A saved level as the editor opens it: the loader's field checks only. A level saved half-built (its bay
    /// not reachable yet, a wall over the start) must open again to be finished; the editor lists its layout
    /// problems itself, and it still cannot be played until they are fixed.
    /// </summary>
    public ContentResult<LevelData> LoadForEditing(string name)
    {
        if (Lookup(name, _levels) is not { } file)
        {
            return Refused(name, "not a level name");
        }

        var log = new ProblemLog(file + ".json");
        var text = _levels.ReadText(file, log);
        if (text is null)
        {
            return new ContentResult<LevelData>(null, log.Problems);
        }

        var loaded = LevelLoader.Parse(log.File, text);
        log.Problems.AddRange(loaded.Problems);
        return new ContentResult<LevelData>(loaded.Value, log.Problems);
    }

    /// <summary>Any level file (one dropped onto the window) with the same checks; never throws, changes nothing.</summary>
    public ContentResult<LevelData> LoadFile(string path)
    {
        var log = new ProblemLog(string.IsNullOrEmpty(path) ? "(no file)" : Path.GetFileName(path));
        if (string.IsNullOrWhiteSpace(path))
        {
            log.Error("", "cannot be read (no file was given)");
            return new ContentResult<LevelData>(null, log.Problems);
        }

        if (Directory.Exists(path))
        {
            log.Error("", "cannot be read (it is a folder, not a level file)");
            return new ContentResult<LevelData>(null, log.Problems);
        }

        var text = ContentJson.ReadText(path, log);
        return text is null ? new ContentResult<LevelData>(null, log.Problems) : Check(log.File, text, log.Problems);
    }

    /// <summary>
    /// Saves the level as levels/NAME.json (the name cleaned first), with <paramref name="track"/> as the drive
    /// that proves it; without one, any old track of that name goes, since it proves an older version of the
    /// level. False with the reason when it cannot write; the old files are then as they were.
    /// </summary>
    public bool TrySave(string name, LevelData level, TrackData? track, out string? error)
    {
        ArgumentNullException.ThrowIfNull(level);
        var file = UserLevelNames.Clean(name);
        if (!TryWriteLevelText(level, file, out var text, out error) || !TryWrite(_levels, file, text!, LevelsFolderName, out error))
        {
            return false;
        }

        if (track is not null)
        {
            if (TryWriteTrack(file, track, out error))
            {
                return true;
            }

            // The old track, if any, proves the old level; the level on disk is the new one.
            TryDelete(_tracks, file, out _);
            error = $"{file}.json was saved, but not as proven: {error}";
            return false;
        }

        if (!TryDelete(_tracks, file, out var deleteError))
        {
            error = $"{file}.json was saved, but its old track could not be removed: {deleteError}";
            return false;
        }

        return true;
    }

    /// <summary>Saves tracks/NAME.json (the name cleaned first); false with the reason when it cannot write.</summary>
    public bool TrySaveTrack(string name, TrackData track, out string? error)
    {
        ArgumentNullException.ThrowIfNull(track);
        return TryWriteTrack(UserLevelNames.Clean(name), track, out error);
    }

    /// <summary>Its track file exists and reads as a track.</summary>
    public bool IsProven(string name) => Lookup(name, _levels) is { } file && _tracks.Exists(file) && !LoadTrack(file).HasErrors;

    /// <summary>A file is there under tracks/, readable or not.</summary>
    internal bool HasTrackFile(string name) => Lookup(name, _tracks) is { } file && _tracks.Exists(file);

    public ContentResult<TrackData> LoadTrack(string name)
    {
        if (Lookup(name, _tracks) is not { } file)
        {
            return new ContentResult<TrackData>(null, [new ContentProblem(TracksFolderName, "", $"\"{name}\" is not a level name")]);
        }

        var log = new ProblemLog($"{TracksFolderName}/{file}.json");
        var text = _tracks.ReadText(file, log);
        return text is null ? new ContentResult<TrackData>(null, log.Problems) : TrackFiles.Parse(log.File, text);
    }

    /// <summary>
    /// The file a name stands for in <paramref name="folder"/>: the name itself when a file of that plain name is
    /// there (one put in by hand keeps its own name), else the name a save would use, its clean form. So asking
    /// whether "My level!" exists asks about the file that saving it would replace.
    /// </summary>
    private static string? Lookup(string? name, IUserLevelFolder folder)
    {
        if (name is null)
        {
            return null;
        }

        return UserLevelNames.IsPlainFileName(name) && folder.Exists(name) ? name : UserLevelNames.Clean(name);
    }

    private ContentResult<LevelData> Check(string fileName, string text, List<ContentProblem> problems)
    {
        var loaded = LevelLoader.Parse(fileName, text);
        problems.AddRange(loaded.Problems);
        if (loaded.Value is { } level)
        {
            LevelValidator.CheckLayout(level, _largestCar.Value, new ProblemLog(fileName, problems));
        }

        return new ContentResult<LevelData>(loaded.Value, problems);
    }

    // A number the format cannot hold (not finite) is refused before anything is written.
    private static bool TryWriteLevelText(LevelData level, string file, out string? text, out string? error)
    {
        try
        {
            text = LevelFileWriter.ToJson(level);
            error = null;
            return true;
        }
        catch (ArgumentException)
        {
            // The serializer's own message is about its options; the player needs to know what is wrong.
            text = null;
            error = $"{LevelsFolderName}/{file}.json: cannot be saved (a number of the level is not finite)";
            return false;
        }
    }

    private bool TryWriteTrack(string file, TrackData track, out string? error)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        TrackFiles.Write(track, text);
        return TryWrite(_tracks, file, text.ToString(), TracksFolderName, out error);
    }

    private static bool TryWrite(IUserLevelFolder folder, string file, string text, string folderName, out string? error)
    {
        if (text.Length > ContentLimits.MaxFileBytes / 4)
        {
            // Kept well inside what the loader reads, whatever the characters' size in UTF-8.
            error = $"{folderName}/{file}.json: too large to save ({text.Length / 1024} KB)";
            return false;
        }

        try
        {
            folder.Write(file, text);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{folderName}/{file}.json: cannot be written ({e.Message})";
            return false;
        }
    }

    private static bool TryDelete(IUserLevelFolder folder, string file, out string? error)
    {
        try
        {
            folder.Delete(file);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }

    private static ContentResult<LevelData> Refused(string? name, string why) =>
        new(null, [new ContentProblem(LevelsFolderName, "", $"\"{name}\": {why}")]);

    private static string? FirstError(IReadOnlyList<ContentProblem> problems)
    {
        foreach (var problem in problems)
        {
            if (!problem.IsWarning)
            {
                return problem.ToString();
            }
        }

        return null;
    }
}
