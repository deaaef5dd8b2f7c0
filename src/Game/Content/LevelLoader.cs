using Game.LevelObjects;

namespace Game.Content;

/// <summary>Reads level files and checks every field on its own; where things stand relative to each other is <see cref="LevelValidator"/>'s job.</summary>
public static class LevelLoader
{
    public static ContentResult<LevelData> Load(string path) => ContentJson.Load(path, Read);

    /// <param name="fileName">The name problems are reported under.</param>
    public static ContentResult<LevelData> Parse(string fileName, string text) => ContentJson.Parse(fileName, text, Read);

    private static LevelData? Read(string text, ProblemLog log)
    {
        var level = ContentJson.Parse(text, ContentJsonContext.Default.LevelData, log);
        if (level is not null)
        {
            Check(level, log);
        }

        return level;
    }

    // The level-wide fields here; each kind of object checks its own.
    private static void Check(LevelData level, ProblemLog log)
    {
        log.Text(level.Name, "name");
        log.Range(level.Reward, "reward", 0, ContentLimits.MaxReward);
        if (level.Par is { } par && !(par > 0f && par <= ContentLimits.MaxPar))
        {
            log.Error("par", $"expected a positive number of seconds up to {ProblemLog.Format(ContentLimits.MaxPar)}, found {ProblemLog.Format(par)}");
        }

        if (log.Present(level.Floor, "floor"))
        {
            log.PositiveSize(level.Floor!.Size, "floor.size");
        }

        if (log.Present(level.Start, "start"))
        {
            log.Point(level.Start!.Position, "start.position");
            log.Yaw(level.Start.Yaw, "start.yaw");
        }

        foreach (var kind in LevelObjectKinds.All)
        {
            kind.Check(level, log);
        }
    }
}
