using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Ads;

/// <summary>Fills the start-up scene's loading bar over the time its scene switch waits.</summary>
public sealed class StartupProgress : Component
{
    public SceneSwitch_GP sceneSwitch = null!;

    /// <summary>The bar's fill, stretched from its left edge.</summary>
    public RectTransform fill = null!;

    private float _elapsed;

    protected override void OnFrame()
    {
        _elapsed += Clock.DeltaTime;
        var seconds = sceneSwitch.Alive()?.time ?? 0;
        var progress = seconds <= 0 ? 1f : Math.Clamp(_elapsed / seconds, 0f, 1f);
        fill.AnchorMax = new Vector2(progress, 1f);
    }
}
