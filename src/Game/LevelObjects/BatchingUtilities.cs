using Engine.Core;
using Engine.Rendering;

namespace Game.LevelObjects;

/// <summary>Merges the static meshes of its object and children into draw batches each time it is enabled.</summary>
/// <remarks>
/// The merge waits for the end of the frame's updates: when a level is built, this component is enabled
/// before the renderers below it are, and they would be passed over. It is still done before drawing.
/// </remarks>
public sealed class BatchingUtilities : Component
{
    private bool _pending;

    /// <summary>Batches made by the last merge.</summary>
    public int BatchCount { get; private set; }

    protected override void OnEnable() => _pending = true;

    protected override void OnAfterFrame()
    {
        if (_pending)
        {
            _pending = false;
            BatchCount = StaticBatching.Combine(SceneObject);
        }
    }
}
