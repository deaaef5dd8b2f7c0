using Game.Content;
using System.Text.Json.Serialization;

namespace Game.LevelObjects.Barriers;

/// <summary>Collider shape of a barrier.</summary>
[JsonConverter(typeof(KebabEnumConverter<BarrierShape>))]
public enum BarrierShape
{
    Box,
    Cylinder,
}
