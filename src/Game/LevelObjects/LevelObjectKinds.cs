using Game.LevelObjects.Barriers;
using Game.LevelObjects.Decorations;
using Game.LevelObjects.FinishBay;
using Game.LevelObjects.HurdleCars;
using Game.LevelObjects.Props;
using Game.LevelObjects.Ramps;
using Game.LevelObjects.SpikeStrips;

namespace Game.LevelObjects;

/// <summary>Every kind of object a level file can place.</summary>
internal static class LevelObjectKinds
{
    /// <summary>
    /// In the order they are checked and built. The order the physics bodies are made in is part of a
    /// replay, so a new kind goes at the end of the objects that collide, before the finish bay, and
    /// the existing ones keep their places.
    /// </summary>
    public static readonly IReadOnlyList<ILevelObjectKind> All =
    [
        new BarriersKind(),
        new DecorationsKind(),
        new SpikeStripsKind(),
        new RampsKind(),
        new PropsKind(),
        new HurdleCarsKind(),
        new FinishBayKind(),
    ];
}
