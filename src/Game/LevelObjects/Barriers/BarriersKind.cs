using Game.Content;

namespace Game.LevelObjects.Barriers;

/// <summary>The level's solid obstacles: walls, cones, parked cars, kerbs and hazard barriers.</summary>
internal sealed class BarriersKind() : LevelObjectList<BarrierData>("barriers", ContentLimits.MaxObjects)
{
    protected override BarrierData[]? Items(LevelData level) => level.Barriers;

    protected override void Check(BarrierData barrier, string at, ProblemLog log)
    {
        log.Present(barrier.Shape, at + ".shape");
        log.Present(barrier.Look, at + ".look");
        log.Box(barrier, at);
        if (barrier.Shape == BarrierShape.Cylinder && barrier.Size is { } size && size.X != size.Z)
        {
            log.Error(at + ".size", "a cylinder's width and length are its diameter and must be equal");
        }
    }

    protected override GroundShape? Solid(BarrierData barrier) => GroundShape.Of(barrier, barrier.Shape == BarrierShape.Cylinder);

    public override void Build(LevelBuild build)
    {
        // One builder for the whole level: it deals the parked cars their paints in turn.
        var builder = new BarrierBuilder(build.Vehicles);
        var barriers = Items(build.Level) ?? [];
        for (var i = 0; i < barriers.Length; i++)
        {
            builder.Build(build.Root, barriers[i], i);
        }
    }
}
