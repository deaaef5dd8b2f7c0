using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(Size * Vector3.Abs(scale), new Vector3(1e-3f)));
}
