using Game.Content;
using System.Numerics;

namespace Game.LevelObjects.Barriers;

/// <summary>A solid obstacle tagged "Barrier": touching it fails the level.</summary>
public sealed class BarrierData : IGroundBox
{
    public Vector3? Position { get; set; }

    public Vector3? Size { get; set; }

    public float Yaw { get; set; }

    public BarrierShape? Shape { get; set; }

    public BarrierLook? Look { get; set; }

    /// <summary>Overrides the look's own colour.</summary>
    public RgbColor? Color { get; set; }
}
