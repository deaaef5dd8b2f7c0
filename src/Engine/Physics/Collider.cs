using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A collision shape on a scene object; static unless a rigid body is on the object or a parent.
/// A static collider whose transform is moved (an animated obstacle or ramp) is driven as a kinematic
/// body by the motion, so it pushes what it meets instead of jumping through it.
/// </summary>
/// <remarks>The shape's size is taken from the transform's scale when the collider is enabled.</remarks>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Overlap only: reports trigger enter and exit, pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }

            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value)
            {
                return;
            }

            _center = value;
            Rebuild();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody { get; internal set; }

    internal bool Registered { get; set; }

    /// <summary>The shape in the physics world, in the frame of the body that carries it.</summary>
    internal ColliderShape? Shape { get; set; }

    /// <summary>The body of its own that a collider without a rigid body lives in.</summary>
    internal JitterBody? OwnBody { get; set; }

    /// <summary>The shape's position in the carrying rigid body's frame (object origin, not centre of mass).</summary>
    internal Vector3 BodyOffset { get; set; }

    /// <summary>Overlaps a trigger collider holds from the last step (trigger colliders only).</summary>
    internal List<Collider> Inside { get; } = [];

    internal List<Collider> InsideNext { get; } = [];

    /// <summary>Builds the shape at the given scale, centred on the object's origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal sealed override void OnEnable() => Runtime.Physics.Add(this);

    protected internal sealed override void OnDisable() => Runtime.Physics.Remove(this);

    /// <summary>Puts a changed shape into the world at once.</summary>
    private protected void Rebuild()
    {
        if (Registered)
        {
            Runtime.Physics.Remove(this);
            Runtime.Physics.Add(this);
        }
    }
}
