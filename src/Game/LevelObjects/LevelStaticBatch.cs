using Engine.Core;
using Engine.Rendering;

namespace Game.LevelObjects;

/// <summary>Merges the level's static scenery into a few meshes once the level is in the scene.</summary>
public sealed class LevelStaticBatch : Component
{
    public int BatchCount { get; private set; }

    protected override void OnStart() => BatchCount = StaticBatching.Combine(SceneObject);
}
