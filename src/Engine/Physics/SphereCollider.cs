/*
 * A ball collider that stays round under uneven scale by taking the largest axis.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Mirrored axes count by size: radius 0.5 at scale (1, -3, 2) gives 1.5.
        var s = Vector3.Abs(scale);
        return new SphereShape(MathF.Max(1e-3f, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
