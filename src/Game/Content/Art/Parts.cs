using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>Adds a drawn part to an object: a child with a mesh renderer at a local pose.</summary>
public static class Parts
{
    public static MeshRenderer Add(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position,
        Quaternion? rotation = null, bool isStatic = true, bool shadows = true)
    {
        var part = parent.Runtime.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsStatic = isStatic, CastShadows = shadows });
    }
}
