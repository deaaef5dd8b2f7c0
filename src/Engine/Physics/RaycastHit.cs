using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    public Vector3 Point { get; }

    /// <summary>The surface normal in world space; zero when the ray started inside the collider.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    public Collider Collider { get; }

    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    public Transform Transform => Collider.Transform;
}
