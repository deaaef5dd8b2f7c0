using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>Which car code drives a vehicle: our own wheel-collider car, or the vehicle package's car with the crash add-on.</summary>
[JsonConverter(typeof(KebabEnumConverter<VehicleKind>))]
public enum VehicleKind
{
    Own,
    Package,
}
