using Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>Uploads engine meshes on first use and again when their version changes.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<Mesh, Entry> _uploaded = [];

    public RlMesh Get(Mesh mesh)
    {
        if (_uploaded.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                return entry.Gpu;
            }

            UnloadMesh(entry.Gpu);
        }

        var gpu = Upload(mesh);
        _uploaded[mesh] = new Entry(gpu, mesh.Version);
        return gpu;
    }

    /// <summary>Frees the GPU copies of meshes nobody draws any more.</summary>
    public void Forget(Mesh mesh)
    {
        if (_uploaded.Remove(mesh, out var entry))
        {
            UnloadMesh(entry.Gpu);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            UnloadMesh(entry.Gpu);
        }

        _uploaded.Clear();
    }

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.UV;
        var triangles = mesh.Triangles;
        var gpu = new RlMesh
        {
            VertexCount = vertices.Length,
            TriangleCount = triangles.Length / 3,
            Vertices = (float*)MemAlloc((uint)(vertices.Length * 3 * sizeof(float))),
            Normals = (float*)MemAlloc((uint)(vertices.Length * 3 * sizeof(float))),
            TexCoords = (float*)MemAlloc((uint)(vertices.Length * 2 * sizeof(float))),
            Indices = (ushort*)MemAlloc((uint)(triangles.Length * sizeof(ushort))),
        };
        for (var i = 0; i < vertices.Length; i++)
        {
            gpu.Vertices[i * 3] = vertices[i].X;
            gpu.Vertices[i * 3 + 1] = vertices[i].Y;
            gpu.Vertices[i * 3 + 2] = vertices[i].Z;
            gpu.Normals[i * 3] = normals[i].X;
            gpu.Normals[i * 3 + 1] = normals[i].Y;
            gpu.Normals[i * 3 + 2] = normals[i].Z;
            gpu.TexCoords[i * 2] = uv[i].X;
            gpu.TexCoords[i * 2 + 1] = uv[i].Y;
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            gpu.Indices[i] = (ushort)triangles[i];
        }

        UploadMesh(ref gpu, false);
        return gpu;
    }

    private readonly record struct Entry(RlMesh Gpu, int Version);
}
