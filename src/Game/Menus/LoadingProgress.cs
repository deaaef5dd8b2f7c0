using Engine.Core;
using Engine.UI;

namespace Game.Menus;

/// <summary>Fills the loading panel's bar while the next scene is being prepared.</summary>
public sealed class LoadingProgress : Component
{
    public Slider? progressBar;

    /// <summary>Seconds for the bar to fill when the load takes longer than a frame.</summary>
    public float fillTime = 1.2f;

    protected override void OnEnable()
    {
        if (progressBar.Alive() is { } bar)
        {
            bar.Value = 0.15f;
        }
    }

    protected override void OnFrame()
    {
        if (progressBar.Alive() is { } bar && fillTime > 0f)
        {
            bar.Value = MathF.Min(1f, bar.Value + Clock.UnscaledDeltaTime / fillTime);
        }
    }
}
