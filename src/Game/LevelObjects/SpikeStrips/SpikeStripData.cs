/*
 * Carries one strip's level-file values through SpikeStripsKind's check to SpikeStripBuilder.
 */
using Game.Content;
using System.Numerics;

namespace Game.LevelObjects.SpikeStrips;

/// <summary>A one-way spike strip tagged "ParkingSpikes".</summary>
public sealed class SpikeStripData : IGroundBox
{
    public Vector3? Position { get; set; }

    public Vector3? Size { get; set; }

    public float Yaw { get; set; }

    /// <summary>
    /// Null builds like Front; Back adds 180 degrees to Yaw.
    /// </summary>
    public SpikeSide? Side { get; set; }
}
