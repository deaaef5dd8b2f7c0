using Engine.Core;
using Engine.Rendering;

namespace Game.LevelObjects;

/// <summary>Merges the static meshes of its object and children into draw batches each time it is enabled.</summary>
public sealed class BatchingUtilities : Component
{
    protected override void OnEnable() => StaticBatching.Combine(SceneObject);
}
