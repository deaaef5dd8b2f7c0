using System.Numerics;

namespace Game.Content;

/// <summary>The drivable floor: a rectangle centred on the origin at height 0.</summary>
public sealed class FloorData
{
    /// <summary>Width along x and length along z, in metres.</summary>
    public Vector2? Size { get; set; }
}
