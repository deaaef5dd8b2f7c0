/*
 * Checks the obstacle cars in a level file, gives the level check each car's footprint, and builds
 * the cars through HurdleCarBuilder. Solid indexes the path and unwraps the size without testing
 * them, so it depends on Check having passed first.
 */
using System.Numerics;
using Game.Content;

namespace Game.LevelObjects.HurdleCars;

/// <summary>Obstacle cars that drive along a path once the car enters their trigger.</summary>
internal sealed class HurdleCarsKind() : LevelObjectList<HurdleCarData>("hurdleCars", ContentLimits.MaxObjects)
{
    protected override HurdleCarData[]? Items(LevelData level) => level.HurdleCars;

    protected override void Check(HurdleCarData car, string at, ProblemLog log)
    {
        log.PositiveSize(car.Size, at + ".size", ContentLimits.MaxVehicleSize);
        if (log.Present(car.Path, at + ".path") && car.Path!.Length < 2)
        {
            log.Error(at + ".path", "expected at least two points");
        }

        log.Count(car.Path, at + ".path", ContentLimits.MaxPathPoints);
        // Stops at the point limit, so an overlong path does not have its surplus points checked
        // one by one; a null path skips the loop.
        for (var p = 0; car.Path is not null && p < car.Path.Length && p < ContentLimits.MaxPathPoints; p++)
        {
            log.Point(car.Path[p], $"{at}.path[{p}]");
        }

        log.Positive(car.Speed, at + ".speed");
        log.Range(car.Speed, at + ".speed", 0f, ContentLimits.MaxCarSpeed, required: false);
        if (log.Present(car.Trigger, at + ".trigger"))
        {
            log.Box(car.Trigger!, at + ".trigger");
        }
    }

    // It waits at its first point until triggered, facing its second.
    protected override GroundShape? Solid(HurdleCarData car)
    {
        var path = car.Path!;
        var size = car.Size!.Value;
        var heading = path[1] - path[0];
        // Yaw is measured from +z towards +x, as in the builder's Heading, so footprint and built
        // car agree: a heading of (1, 0, 0) gives 90 degrees.
        var yaw = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
        return GroundShape.Rectangle(new Vector2(path[0].X, path[0].Z), size.X, size.Z, yaw);
    }

    public override void Build(LevelBuild build)
    {
        var cars = Items(build.Level) ?? [];
        for (var i = 0; i < cars.Length; i++)
        {
            // The index only numbers the object's name, from 1.
            HurdleCarBuilder.Add(build.Root, cars[i], i);
        }
    }
}
