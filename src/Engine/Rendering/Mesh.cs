using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangles with positions, normals and texture coordinates. A triangle's front is the side from which
/// its corners run clockwise (the left-handed convention), so cross(b − a, c − a) points out of the front.
/// </summary>
/// <remarks>The backend uploads a mesh on first use and again whenever <see cref="Version"/> changes.</remarks>
public sealed partial class Mesh
{
    /// <summary>The most vertices one mesh may have (the backend draws with 16-bit indices).</summary>
    public const int MaxVertices = 65535;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];

    public Mesh(string name = "") => Name = name;

    /// <summary>Builds a mesh from vertex arrays; missing normals are computed, missing texture coordinates are zero.</summary>
    public Mesh(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uv = null, string name = "")
    {
        Name = name;
        SetGeometry(vertices, triangles, normals, uv);
    }

    public string Name { get; set; }

    public int Version { get; private set; }

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _triangles.Length / 3;

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> UV => _uv;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    /// <summary>Centre of the axis-aligned box around the vertices, in the mesh's own space.</summary>
    public Vector3 BoundsCenter { get; private set; }

    /// <summary>Half the size of that box.</summary>
    public Vector3 BoundsExtents { get; private set; }

    /// <summary>Replaces the whole geometry and marks the mesh for upload.</summary>
    public void SetGeometry(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uv = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (vertices.Length > MaxVertices)
        {
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices; '{Name}' has {vertices.Length}.", nameof(vertices));
        }

        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException("The triangle list needs three indices per triangle.", nameof(triangles));
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Triangle index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
            }
        }

        if (normals is not null && normals.Length != vertices.Length)
        {
            throw new ArgumentException("There must be one normal per vertex.", nameof(normals));
        }

        if (uv is not null && uv.Length != vertices.Length)
        {
            throw new ArgumentException("There must be one texture coordinate per vertex.", nameof(uv));
        }

        _vertices = vertices;
        _triangles = triangles;
        _uv = uv ?? new Vector2[vertices.Length];
        _normals = normals ?? new Vector3[vertices.Length];
        if (normals is null)
        {
            RecalculateNormals();
        }

        RecalculateBounds();
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' front directions.</summary>
    public void RecalculateNormals()
    {
        Array.Clear(_normals);
        for (var t = 0; t < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            _normals[a] += n;
            _normals[b] += n;
            _normals[c] += n;
        }

        for (var i = 0; i < _normals.Length; i++)
        {
            var length = _normals[i].Length();
            _normals[i] = length > 1e-12f ? _normals[i] / length : Vector3.UnitY;
        }

        Version++;
    }

    private void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            BoundsCenter = BoundsExtents = Vector3.Zero;
            return;
        }

        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsCenter = (min + max) * 0.5f;
        BoundsExtents = (max - min) * 0.5f;
    }

    public override string ToString() => Name;
}
