using Game.Content;

namespace Game.LevelObjects.FinishBay;

/// <summary>
/// The one bay the car must park in, and the confetti that bursts over it on a win. Every level has
/// one; the level check measures the start, the floor and the solids against it.
/// </summary>
internal sealed class FinishBayKind : ILevelObjectKind
{
    public IReadOnlyList<string> Fields { get; } = ["finish", "confetti"];

    public void Check(LevelData level, ProblemLog log)
    {
        if (log.Present(level.Finish, "finish"))
        {
            log.Box(level.Finish!, "finish");
            if (level.Finish!.Markings is { } markings)
            {
                log.Positive(markings.LineWidth, "finish.markings.lineWidth", required: false);
                log.Range(markings.LineWidth, "finish.markings.lineWidth", 0f, 5f, required: false);
            }
        }

        if (level.Confetti is { } confetti)
        {
            log.Range(confetti.Count, "confetti.count", 1, 2000, required: false);
            log.Positive(confetti.Spread, "confetti.spread", required: false);
            log.Range(confetti.Spread, "confetti.spread", 0f, 100f, required: false);
            if (confetti.Offset is not null)
            {
                log.Point(confetti.Offset, "confetti.offset");
            }
        }
    }

    // The bay is painted on the floor: it is where the car goes, not in its way.
    public void AddSolids(LevelData level, LevelSolids solids)
    {
    }

    public void Build(LevelBuild build) =>
        build.Confetti = FinishBayBuilder.Build(build.Root, build.Level.Finish!, build.Level.Confetti, build.Level.Start!.Position!.Value);
}
