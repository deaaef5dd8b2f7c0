using Engine.Core;

namespace Game.Ads;

/// <summary>Removes a short-lived ad loading overlay 0.3 s after it appears.</summary>
public sealed class DestroyAdsLoadPannel : Component
{
    public const float Seconds = 0.3f;

    protected override void OnEnable() => Schedule(nameof(DestroyPanel), Seconds);

    private void DestroyPanel() => SceneObject.Destroy();
}
