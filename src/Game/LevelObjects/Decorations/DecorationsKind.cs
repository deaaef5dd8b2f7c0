using Game.Content;

namespace Game.LevelObjects.Decorations;

/// <summary>Painted lines and lamp posts: drawn, never in the way, so a level may hold more of them.</summary>
internal sealed class DecorationsKind() : LevelObjectList<DecorationData>("decorations", ContentLimits.MaxDecorations)
{
    protected override DecorationData[]? Items(LevelData level) => level.Decorations;

    protected override void Check(DecorationData decoration, string at, ProblemLog log)
    {
        log.Present(decoration.Kind, at + ".kind");
        log.Box(decoration, at);
    }

    public override void Build(LevelBuild build)
    {
        var decorations = Items(build.Level) ?? [];
        for (var i = 0; i < decorations.Length; i++)
        {
            DecorationBuilder.Add(build.Root, decorations[i], i);
        }
    }
}
