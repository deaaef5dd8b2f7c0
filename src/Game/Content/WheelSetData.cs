using System.Numerics;

namespace Game.Content;

/// <summary>The four wheels: centres relative to the vehicle's root at rest, and their size.</summary>
public sealed class WheelSetData
{
    public float? Radius { get; set; }

    public float? Width { get; set; }

    public Vector3? FrontLeft { get; set; }

    public Vector3? FrontRight { get; set; }

    public Vector3? RearLeft { get; set; }

    public Vector3? RearRight { get; set; }
}
