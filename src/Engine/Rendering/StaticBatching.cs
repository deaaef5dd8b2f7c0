using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Merges the static geometry under a root into a few meshes, one batch per material and shadow setting,
/// so a level draws in a handful of calls instead of one per prop.
/// </summary>
public static class StaticBatching
{
    /// <summary>
    /// Combines every enabled renderer under <paramref name="root"/> marked <see cref="MeshRenderer.IsStatic"/>.
    /// The originals are disabled (their objects, colliders and scripts stay); the batches become children of
    /// the root named "Combined Mesh (material)". Returns how many batches were made.
    /// </summary>
    public static int Combine(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var found = new List<MeshRenderer>();
        root.GetComponentsInChildren(found);
        var groups = new Dictionary<(Material, bool, bool), List<MeshRenderer>>();
        var order = new List<(Material, bool, bool)>();
        foreach (var r in found)
        {
            if (!r.IsStatic || !r.IsActiveAndEnabled || !r.CanDraw)
            {
                continue;
            }

            var key = (r.Material!, r.CastShadows, r.ReceiveShadows);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(key);
            }

            list.Add(r);
        }

        var rootToLocal = root.Transform.WorldToLocal;
        var batches = 0;
        foreach (var key in order)
        {
            var members = groups[key];
            var builder = new Builder();
            foreach (var r in members)
            {
                var mesh = r.Mesh!;
                if (builder.VertexCount + mesh.VertexCount > Mesh.MaxVertices)
                {
                    Emit(root, key, builder.Take(key.Item1.Name));
                    batches++;
                }

                builder.Append(mesh, r.LocalToWorld * rootToLocal);
                r.Enabled = false;
            }

            if (builder.VertexCount > 0)
            {
                Emit(root, key, builder.Take(key.Item1.Name));
                batches++;
            }
        }

        return batches;
    }

    private static void Emit(SceneObject root, (Material Material, bool Cast, bool Receive) key, Mesh mesh)
    {
        var obj = root.Runtime.CreateObject($"Combined Mesh ({key.Material.Name})", root);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = key.Material;
        renderer.CastShadows = key.Cast;
        renderer.ReceiveShadows = key.Receive;
        renderer.IsStatic = true;
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _indices = [];

        public int VertexCount => _positions.Count;

        public void Append(Mesh mesh, Matrix4x4 toRoot)
        {
            var first = _positions.Count;
            var normalMatrix = Matrix4x4.Invert(toRoot, out var inverse) ? Matrix4x4.Transpose(inverse) : toRoot;
            foreach (var v in mesh.Vertices)
            {
                _positions.Add(Vector3.Transform(v, toRoot));
            }

            foreach (var n in mesh.Normals)
            {
                var t = Vector3.TransformNormal(n, normalMatrix);
                _normals.Add(t.LengthSquared() > 1e-12f ? Vector3.Normalize(t) : Vector3.UnitY);
            }

            foreach (var uv in mesh.UV)
            {
                _uv.Add(uv);
            }

            // A mirroring scale turns the winding around; swap two corners to keep the fronts outside.
            var mirrored = toRoot.GetDeterminant() < 0f;
            var tris = mesh.Triangles;
            for (var i = 0; i < tris.Length; i += 3)
            {
                _indices.Add(first + tris[i]);
                _indices.Add(first + (mirrored ? tris[i + 2] : tris[i + 1]));
                _indices.Add(first + (mirrored ? tris[i + 1] : tris[i + 2]));
            }
        }

        public Mesh Take(string name)
        {
            var mesh = new Mesh([.. _positions], [.. _indices], [.. _normals], [.. _uv], $"Combined Mesh ({name})");
            _positions.Clear();
            _normals.Clear();
            _uv.Clear();
            _indices.Clear();
            return mesh;
        }
    }
}
