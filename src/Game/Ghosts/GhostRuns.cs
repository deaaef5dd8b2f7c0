using Engine.Services;

namespace Game.Ghosts;

/// <summary>
/// The best run of each level, kept as a ghost file in the data folder (<c>ghosts/level-N.json</c>), or in
/// memory when the game runs without one. A file that is not a sound ghost of its level is passed over with
/// one warning and counts as no ghost, so the next win replaces it; a run is never stopped by one.
/// </summary>
public sealed class GhostRuns(string? folder, Log log)
{
    // What each level's ghost was last read or written as this session (null: none, or none worth keeping),
    // so a damaged file is reported once and a win compares against it without reading it again.
    private readonly Dictionary<int, GhostRun?> _known = [];

    /// <summary>The folder of the ghost files; null keeps them in memory.</summary>
    public string? Folder => folder;

    public string? PathOf(int level) => folder is null ? null : Path.Combine(folder, GhostFiles.FileName(level));

    /// <summary>The level's best run, or null when there is none that can be replayed here.</summary>
    public GhostRun? Best(int level, int vehicles, int stepsPerSecond)
    {
        if (_known.TryGetValue(level, out var known))
        {
            return known is not null && known.Vehicle < vehicles && known.StepsPerSecond == stepsPerSecond ? known : null;
        }

        GhostRun? run = null;
        if (PathOf(level) is { } path && File.Exists(path))
        {
            run = GhostFiles.Load(path, level, vehicles, stepsPerSecond, out var problem);
            if (run is null)
            {
                log.Warning($"Ghost: {GhostFiles.FileName(level)} is ignored: {problem}; the next win replaces it.");
            }
        }

        _known[level] = run;
        return run;
    }

    /// <summary>Keeps <paramref name="run"/> when it beats the level's best (see <see cref="BestRun"/>); true when it was kept.</summary>
    public bool Offer(GhostRun run, int vehicles)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (!BestRun.Beats(run.Stars, run.Seconds, Best(run.Level, vehicles, run.StepsPerSecond)))
        {
            return false;
        }

        if (PathOf(run.Level) is { } path && !GhostFiles.TrySave(run, path, out var error))
        {
            // The run still shows as this session's ghost; only the file is missing.
            log.Warning($"Ghost: {GhostFiles.FileName(run.Level)} cannot be written ({error}).");
        }

        _known[run.Level] = run;
        log.Info($"Ghost: level {run.Level}'s best run kept ({run.Stars} stars, {run.Seconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s, {run.Poses.Length} poses).");
        return true;
    }
}
