using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>The convex hull of a set of points in the object's local space (a mesh's vertices).</summary>
public sealed class ConvexMeshCollider : Collider
{
    private IReadOnlyList<Vector3> _points = [];

    public IReadOnlyList<Vector3> Points
    {
        get => _points;
        set
        {
            _points = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        if (Points.Count < 4)
        {
            return new SphereShape(1e-3f);
        }

        var scaled = new JVector[Points.Count];
        for (var i = 0; i < scaled.Length; i++)
        {
            scaled[i] = Points[i] * scale;
        }

        // The support map of the points is exactly their hull; no triangulation needed.
        return new PointCloudShape(scaled);
    }
}
