/*
 * Goes through the level's spike strips, ramps, props and hurdle cars, in that order, and hands
 * each entry to its builder together with the level root. A list that is null counts as empty. The
 * index numbers the built objects from one, so ramps[0] becomes "Ramp 1".
 */
using Engine.Core;
using Game.Content;

namespace Game.LevelObjects;

/// <summary>Adds a level file's moving objects (spike strips, ramps, props, obstacle cars) under a level's root.</summary>
public static class LevelObjectBuilders
{
    public static void AddAll(SceneObject levelRoot, LevelData level)
    {
        var strips = level.SpikeStrips ?? [];
        for (var i = 0; i < strips.Length; i++)
        {
            SpikeStripBuilder.Add(levelRoot, strips[i], i);
        }

        var ramps = level.Ramps ?? [];
        for (var i = 0; i < ramps.Length; i++)
        {
            RampBuilder.Add(levelRoot, ramps[i], i);
        }

        var props = level.Props ?? [];
        for (var i = 0; i < props.Length; i++)
        {
            PropBuilder.Add(levelRoot, props[i], i);
        }

        var cars = level.HurdleCars ?? [];
        for (var i = 0; i < cars.Length; i++)
        {
            HurdleCarBuilder.Add(levelRoot, cars[i], i);
        }
    }
}
