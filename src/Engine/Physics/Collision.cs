using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>What a collision callback is told about the contact that began.</summary>
public sealed class Collision
{
    public Collision(Collider collider, IReadOnlyList<Vector3> contactPoints, Vector3 relativeVelocity)
    {
        Collider = collider;
        ContactPoints = contactPoints;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's scene object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public IReadOnlyList<Vector3> ContactPoints { get; }

    public Vector3 RelativeVelocity { get; }
}
