using System.Numerics;

namespace Game.Content;

/// <summary>
/// A box standing on the floor: <see cref="Position"/> is the centre of its base, <see cref="Size"/> its full
/// width (x), height (y) and length (z), <see cref="Yaw"/> its turn about the vertical axis in degrees
/// (positive turns +z towards +x).
/// </summary>
public interface IGroundBox
{
    Vector3? Position { get; }

    Vector3? Size { get; }

    float Yaw { get; }
}
