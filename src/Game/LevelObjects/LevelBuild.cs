using Engine.Core;
using Game.Content;

namespace Game.LevelObjects;

/// <summary>What the level object kinds share while they build one level.</summary>
internal sealed class LevelBuild(SceneObject root, LevelData level, VehicleData[] vehicles)
{
    /// <summary>The level's root; every kind adds its objects under it.</summary>
    public SceneObject Root { get; } = root;

    public LevelData Level { get; } = level;

    /// <summary>The vehicle catalogue, whose cars the parked-car barriers look like.</summary>
    public VehicleData[] Vehicles { get; } = vehicles;

    /// <summary>The finish bay's confetti burst, once the bay is built; the level's info hands it to the win.</summary>
    public SceneObject? Confetti { get; set; }
}
