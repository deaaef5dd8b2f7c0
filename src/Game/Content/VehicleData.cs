using System.Numerics;

namespace Game.Content;

/// <summary>
/// One vehicle of the catalogue. Lengths are metres, masses kilograms, torques newton metres per wheel,
/// speeds metres per second, angles degrees; positions are relative to the vehicle's root, which sits on
/// the ground midway between the axles with +z forward.
/// </summary>
public sealed class VehicleData
{
    public string? Name { get; set; }

    public int? Price { get; set; }

    public VehicleKind? Kind { get; set; }

    /// <summary>Outer width, height and length: the collider box and the footprint levels are designed for.</summary>
    public Vector3? Size { get; set; }

    public VehicleModelData? Model { get; set; }

    public WheelSetData? Wheels { get; set; }

    public SuspensionData? Suspension { get; set; }

    public float? Mass { get; set; }

    public Vector3? CenterOfMass { get; set; }

    public float? MotorTorque { get; set; }

    public float? BrakeTorque { get; set; }

    public float? MaxSteerAngle { get; set; }

    /// <summary>No motor torque is applied above this speed.</summary>
    public float? TopSpeed { get; set; }

    public DragData? Drag { get; set; }

    public EngineSoundData? EngineSound { get; set; }

    public VehicleLightsData? Lights { get; set; }
}
