using Game.Content;

namespace Game.LevelObjects.Ramps;

/// <summary>Turning decks a car drives onto; they carry a car, so they are not solids for the level check.</summary>
internal sealed class RampsKind() : LevelObjectList<RampData>("ramps", ContentLimits.MaxObjects)
{
    protected override RampData[]? Items(LevelData level) => level.Ramps;

    protected override void Check(RampData ramp, string at, ProblemLog log)
    {
        log.Box(ramp, at);
        log.Direction(ramp.Axis, at + ".axis");
        if (log.Present(ramp.Speed, at + ".speed") && ramp.Speed == 0f)
        {
            log.Error(at + ".speed", "expected a non-zero number of degrees per second");
        }

        log.Range(ramp.Speed, at + ".speed", -ContentLimits.MaxTurn, ContentLimits.MaxTurn, required: false);
    }

    public override void Build(LevelBuild build)
    {
        var ramps = Items(build.Level) ?? [];
        for (var i = 0; i < ramps.Length; i++)
        {
            RampBuilder.Add(build.Root, ramps[i], i);
        }
    }
}
