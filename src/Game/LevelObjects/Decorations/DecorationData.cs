using Game.Content;
using System.Numerics;

namespace Game.LevelObjects.Decorations;

/// <summary>Scenery without a collider: painted lines, lamp posts.</summary>
public sealed class DecorationData : IGroundBox
{
    public Vector3? Position { get; set; }

    public Vector3? Size { get; set; }

    public float Yaw { get; set; }

    public DecorationKind? Kind { get; set; }

    public RgbColor? Color { get; set; }
}
