/*
 * Supplies the box shape for a collider, handing each size change to the base class's rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    /// <summary>
    /// Scale (2, -1, 0) on the default size gives edges 2, 1 and 0.001.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(Size * Vector3.Abs(scale), new Vector3(1e-3f)));
}
