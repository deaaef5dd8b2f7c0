/*
 * Supplies the capsule shape for a collider, converting full height and scale into a radius and
 * cylinder length.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule standing along the object's local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    /// <summary>End to end, the rounded caps included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // The wider of the x and z scales wins, since the cross-section must stay round.
        var radius = MathF.Max(1e-3f, Radius * MathF.Max(s.X, s.Z));
        // The caps take two radii off the height; the defaults at scale (2, 1, 1) leave 0, a
        // sphere.
        var length = MathF.Max(0f, (Height * s.Y) - (2f * radius));
        return new CapsuleShape(radius, length);
    }
}
