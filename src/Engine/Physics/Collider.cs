using Engine.Core;

namespace Engine.Physics;

/// <summary>A collision shape on a scene object; static unless a rigid body is on the object or a parent.</summary>
public abstract class Collider : Component
{
    /// <summary>Overlap only: reports trigger enter and exit, pushes nothing.</summary>
    public bool IsTrigger { get; set; }
}
