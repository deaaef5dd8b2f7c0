using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>How a barrier is drawn.</summary>
[JsonConverter(typeof(KebabEnumConverter<BarrierLook>))]
public enum BarrierLook
{
    Wall,
    Cone,
    ParkedCar,
    Kerb,
    HazardBarrier,
}
