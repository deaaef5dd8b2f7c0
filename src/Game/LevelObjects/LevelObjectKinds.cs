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
    /// In the order they are checked and built. The order physics bodies are made in is part of every
    /// recorded replay, so the kinds already here keep their places.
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
