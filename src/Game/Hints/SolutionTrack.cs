using Engine.Services;
using Game.Content;

namespace Game.Hints;

/// <summary>A level's solution track in the content folder, as the "Watch how" hint replays it.</summary>
public static class SolutionTrack
{
    /// <summary>Whether level <paramref name="level"/> has a solution file to offer; false without a content folder.</summary>
    public static bool Exists(string? contentFolder, int level) =>
        contentFolder is not null && File.Exists(ContentPaths.TrackFile(contentFolder, level));

    /// <summary>
    /// The checked solution of <paramref name="level"/>, or null with a log line when it is missing, damaged
    /// or recorded for another level: the hint then falls back to an ordinary run.
    /// </summary>
    public static TrackData? Load(string? contentFolder, int level, Log log)
    {
        if (contentFolder is null)
        {
            log.Warning($"Level {level}: no content folder, so no solution to replay");
            return null;
        }

        var path = ContentPaths.TrackFile(contentFolder, level);
        var loaded = TrackFiles.Load(path);
        if (loaded.Value is not { } track)
        {
            log.Warning($"Level {level}: its solution cannot be replayed: {(loaded.Problems.Count > 0 ? loaded.Problems[0].ToString() : path + " cannot be read")}");
            return null;
        }

        if (track.Level != level)
        {
            log.Warning($"Level {level}: {path} is the solution of level {track.Level}; not replayed");
            return null;
        }

        return track;
    }
}
