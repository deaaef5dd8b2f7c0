/*
 * Keeps a GPU copy of each engine mesh passed to Get, together with the version it was made from
 * and the frame it was last asked for. Get returns the stored copy while the version matches and
 * otherwise goes through Upload; Sweep later frees the copies whose frame stamp has fallen behind.
 * The cache owns the buffers, so a returned mesh is usable only until a version change, Sweep or
 * Dispose frees them. Uploading and freeing both need the window's GL context.
 */
using System.Runtime.InteropServices;
using Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine meshes on first use and again when their version changes, and frees the copies of
/// meshes that have not been drawn for a while (a reloaded scene makes new ones).
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<Mesh, Entry> _uploaded = [];
    private readonly List<Mesh> _stale = [];

    /// <summary>
    /// A call without a frame stamps 0, so the next Sweep with a positive threshold frees that
    /// copy.
    /// </summary>
    public RlMesh Get(Mesh mesh, int frame = 0)
    {
        // The ref points into the dictionary's own storage, so the writes below change the stored
        // struct without a second lookup. Nothing may be added to or removed from the dictionary
        // while it is in use.
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_uploaded, mesh);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = frame;
            if (entry.Version == mesh.Version)
            {
                return entry.Gpu;
            }

            UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
            return entry.Gpu;
        }

        var gpu = Upload(mesh);
        _uploaded[mesh] = new Entry { Gpu = gpu, Version = mesh.Version, LastUsed = frame };
        return gpu;
    }

    /// <summary>Frees meshes not drawn since <paramref name="olderThanFrame"/>.</summary>
    public void Sweep(int olderThanFrame)
    {
        // Keys are gathered first and removed in a second pass, so the dictionary is not changed
        // while it is enumerated. With a threshold of 100, a mesh last used in frame 99 goes and
        // one used in frame 100 stays.
        foreach (var (mesh, entry) in _uploaded)
        {
            if (entry.LastUsed < olderThanFrame)
            {
                _stale.Add(mesh);
            }
        }

        foreach (var mesh in _stale)
        {
            if (_uploaded.Remove(mesh, out var entry))
            {
                UnloadMesh(entry.Gpu);
            }
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            UnloadMesh(entry.Gpu);
        }

        _uploaded.Clear();
    }

    /// <summary>
    /// The arrays come from raylib's MemAlloc because UnloadMesh frees them with raylib's
    /// allocator. Normals and UVs must be at least as long as the vertices, and indices must fit 16
    /// bits (0 to 65535). A quad with 4 vertices and 6 indices takes 48 + 48 + 32 + 12 bytes and
    /// counts 2 triangles.
    /// </summary>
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

        // Passed by ref because raylib writes the new buffer ids into the struct; false asks for
        // static buffers, as a changed mesh gets new ones.
        UploadMesh(ref gpu, false);
        return gpu;
    }

    private struct Entry
    {
        public RlMesh Gpu;
        public int Version;
        public int LastUsed;
    }
}
