using System.Text.Json.Serialization;

namespace Game.Content;

/// <summary>Collider shape of a barrier.</summary>
[JsonConverter(typeof(KebabEnumConverter<BarrierShape>))]
public enum BarrierShape
{
    Box,
    Cylinder,
}
