using Game.Content;
using System.Numerics;

namespace Game.LevelObjects.Ramps;

/// <summary>A moving ramp tagged "Lifter" that turns about an axis and carries the vehicle with it.</summary>
public sealed class RampData : IGroundBox
{
    public Vector3? Position { get; set; }

    public Vector3? Size { get; set; }

    public float Yaw { get; set; }

    /// <summary>Axis of the turn in the ramp's own frame; (0, 1, 0) turns it like a turntable.</summary>
    public Vector3? Axis { get; set; }

    /// <summary>Degrees per second; the sign gives the direction.</summary>
    public float? Speed { get; set; }
}
