using System.Numerics;

namespace Game.Content;

/// <summary>An invisible trigger box that reacts when the vehicle enters it.</summary>
public sealed class TriggerBoxData : IGroundBox
{
    public Vector3? Position { get; set; }

    public Vector3? Size { get; set; }

    public float Yaw { get; set; }
}
