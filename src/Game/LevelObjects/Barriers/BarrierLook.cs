/*
 * Selects the drawing routine in BarrierBuilder and BarrierLooks; KebabEnumConverter handles its
 * JSON form.
 */
using Game.Content;
using System.Text.Json.Serialization;

namespace Game.LevelObjects.Barriers;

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
