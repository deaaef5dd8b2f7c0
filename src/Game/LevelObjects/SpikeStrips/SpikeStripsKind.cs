using Game.Content;

namespace Game.LevelObjects.SpikeStrips;

/// <summary>
/// One-way spike strips. They are not solids for the level check: a car coming the right way opens
/// them, and the check ignores which way a car drives.
/// </summary>
internal sealed class SpikeStripsKind() : LevelObjectList<SpikeStripData>("spikeStrips", ContentLimits.MaxObjects)
{
    protected override SpikeStripData[]? Items(LevelData level) => level.SpikeStrips;

    protected override void Check(SpikeStripData strip, string at, ProblemLog log)
    {
        log.Present(strip.Side, at + ".side");
        log.Box(strip, at);
    }

    public override void Build(LevelBuild build)
    {
        var strips = Items(build.Level) ?? [];
        for (var i = 0; i < strips.Length; i++)
        {
            SpikeStripBuilder.Add(build.Root, strips[i], i);
        }
    }
}
