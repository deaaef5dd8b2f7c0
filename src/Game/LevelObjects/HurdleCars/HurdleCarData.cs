using Game.Content;
using System.Numerics;

namespace Game.LevelObjects.HurdleCars;

/// <summary>An obstacle car tagged "HurdleCar" that drives along a path once the vehicle enters its trigger.</summary>
public sealed class HurdleCarData
{
    /// <summary>Width, height and length of the car.</summary>
    public Vector3? Size { get; set; }

    public RgbColor? Color { get; set; }

    /// <summary>Points on the floor it drives through, in order; it waits at the first one.</summary>
    public Vector3[]? Path { get; set; }

    /// <summary>Metres per second.</summary>
    public float? Speed { get; set; }

    /// <summary>Drive back to the first point and repeat, instead of stopping at the last.</summary>
    public bool Loop { get; set; }

    public TriggerBoxData? Trigger { get; set; }
}
