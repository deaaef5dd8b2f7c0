using Game.Content;
using Game.LevelObjects.Barriers;
using System.Numerics;

namespace Game.LevelObjects.Props;

/// <summary>A solid obstacle (tagged "Barrier") that starts its animation when the vehicle enters its trigger.</summary>
public sealed class PropData : IGroundBox
{
    public Vector3? Position { get; set; }

    public Vector3? Size { get; set; }

    public float Yaw { get; set; }

    public BarrierLook? Look { get; set; }

    public TriggerBoxData? Trigger { get; set; }

    public PropMotionData? Motion { get; set; }
}
