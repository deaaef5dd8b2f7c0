using System.Numerics;

namespace Game.Content;

/// <summary>One box of a vehicle's drawn model, placed relative to the vehicle's root (on the ground between the axles).</summary>
public sealed class ModelPartData
{
    /// <summary>Centre of the box.</summary>
    public Vector3? Offset { get; set; }

    public Vector3? Size { get; set; }

    public RgbColor? Color { get; set; }
}
