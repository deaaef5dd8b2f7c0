using Engine.Core;
using Engine.Rendering;
using Game.Content;

namespace Game.LevelObjects.FinishBay;

/// <summary>Makes a glowing material breathe, so the finish bay catches the eye.</summary>
public sealed class GlowPulse : Component
{
    public Material material = null!;

    public Color color = Color.White;

    /// <summary>Pulses per second.</summary>
    public float rate = 0.8f;

    protected override void OnFrame()
    {
        var wave = 0.5f + (0.5f * MathF.Sin(Clock.Time * rate * MathF.Tau));
        material.EmissionColor = (color * (0.45f + (0.55f * wave))) with { A = 1f };
    }
}
