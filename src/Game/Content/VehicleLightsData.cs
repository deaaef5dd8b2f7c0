using System.Numerics;

namespace Game.Content;

/// <summary>Where the lamps sit, relative to the vehicle's root.</summary>
public sealed class VehicleLightsData
{
    public Vector3[]? Brake { get; set; }

    public Vector3[]? Reverse { get; set; }
}
