using System.Numerics;
using Engine.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TrackTools;

/// <summary>
/// A collider's solid rebuilt as the physics engine builds it (same sizes, same scale rules), so that
/// the distance between two of them can be asked of the engine's own exact convex distance query.
/// </summary>
internal sealed class SolidShape
{
    private readonly RigidBodyShape _shape;
    private readonly Vector3 _halfBox;

    public SolidShape(Collider collider, string name)
    {
        Collider = collider;
        Name = name;
        var scale = Vector3.Abs(collider.Transform.LossyScale);
        (_shape, BoundingRadius) = collider switch
        {
            BoxCollider box => Box(Vector3.Max(box.Size * scale, new Vector3(1e-3f)), out _halfBox),
            CapsuleCollider capsule => Capsule(capsule, scale),
            SphereCollider sphere => Sphere(MathF.Max(1e-3f, sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)))),
            ConvexMeshCollider mesh => Hull(mesh, scale),
            _ => throw new NotSupportedException($"{name}: a {collider.GetType().Name} cannot be measured"),
        };
    }

    public Collider Collider { get; }

    /// <summary>The barrier's object name, to say what came closest.</summary>
    public string Name { get; }

    /// <summary>A sphere about the shape's centre that holds all of it: far-apart pairs skip the query.</summary>
    public float BoundingRadius { get; }

    public Vector3 Centre => Collider.Transform.TransformPoint(Collider.Center);

    /// <summary>The gap between the two solids as they stand now, in metres; 0 when they touch or overlap.</summary>
    public float DistanceTo(SolidShape other)
    {
        var a = Centre;
        var b = other.Centre;
        JQuaternion orientationA = Collider.Transform.Rotation;
        JQuaternion orientationB = other.Collider.Transform.Rotation;
        JVector positionA = a;
        JVector positionB = b;
        return NarrowPhase.Distance(_shape, other._shape, orientationA, orientationB, positionA, positionB,
            out _, out _, out _, out var distance) ? distance : 0f;
    }

    /// <summary>A lower bound on <see cref="DistanceTo"/> from the bounding spheres alone.</summary>
    public float LowerBoundTo(SolidShape other) =>
        Vector3.Distance(Centre, other.Centre) - BoundingRadius - other.BoundingRadius;

    /// <summary>True when the whole solid lies below the floor: sunk out of the way (an open spike row).</summary>
    public bool IsBelowFloor()
    {
        float top;
        if (_halfBox != Vector3.Zero)
        {
            // The highest corner of the box, whatever its tilt.
            var r = Collider.Transform.Rotation;
            var up = Vector3.Abs(Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(r)));
            top = Centre.Y + Vector3.Dot(up, _halfBox);
        }
        else
        {
            top = Centre.Y + BoundingRadius;
        }

        return top < 0f;
    }

    private static (RigidBodyShape, float) Box(Vector3 size, out Vector3 half)
    {
        half = size / 2f;
        return (new BoxShape(size), half.Length());
    }

    private static (RigidBodyShape, float) Sphere(float radius) => (new SphereShape(radius), radius);

    private static (RigidBodyShape, float) Capsule(CapsuleCollider capsule, Vector3 scale)
    {
        var radius = MathF.Max(1e-3f, capsule.Radius * MathF.Max(scale.X, scale.Z));
        var length = MathF.Max(0f, (capsule.Height * scale.Y) - (2f * radius));
        return (new CapsuleShape(radius, length), radius + (length / 2f));
    }

    private static (RigidBodyShape, float) Hull(ConvexMeshCollider mesh, Vector3 scale)
    {
        if (mesh.Points.Count < 4)
        {
            return Sphere(1e-3f);
        }

        var points = new JVector[mesh.Points.Count];
        var radius = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = mesh.Points[i] * scale;
            points[i] = p;
            radius = MathF.Max(radius, p.Length());
        }

        return (new PointCloudShape(points), radius);
    }
}
