using Game.Content;
using System.Text.Json.Serialization;

namespace Game.LevelObjects.SpikeStrips;

/// <summary>The side from which a one-way spike strip may be crossed.</summary>
[JsonConverter(typeof(KebabEnumConverter<SpikeSide>))]
public enum SpikeSide
{
    /// <summary>Passable when driving along the strip's forward direction (+z at its yaw).</summary>
    Front,

    /// <summary>Passable when driving against it.</summary>
    Back,
}
