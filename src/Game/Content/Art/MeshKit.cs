using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>
/// The low-poly shapes the vehicles and levels are made of, each built once per size in a runtime and shared
/// there, so that a level full of cones or a second copy of a car costs no new geometry; another runtime in
/// the same process builds its own.
/// </summary>
public static class MeshKit
{
    public static Mesh Box(Runtime runtime, Vector3 size) => Get(runtime, 0, new Vector4(size, 0f), default, () => Mesh.CreateBox(size));

    /// <summary>An upright cylinder, <paramref name="height"/> tall.</summary>
    public static Mesh Cylinder(Runtime runtime, float radius, float height, int segments = 16) =>
        Get(runtime, 1, new Vector4(radius, height, segments, 0f), default, () => Mesh.CreateCylinder(radius, height, segments));

    public static Mesh Cone(Runtime runtime, float radius, float height, int segments = 16) =>
        Get(runtime, 2, new Vector4(radius, height, segments, 0f), default, () => Mesh.CreateCone(radius, height, segments));

    /// <summary>A cylinder lying along x (a wheel, a drum), centred on the origin.</summary>
    public static Mesh Drum(Runtime runtime, float radius, float width, int segments = 18) =>
        Get(runtime, 4, new Vector4(radius, width, segments, 0f), default, () => Turned(Mesh.CreateCylinder(radius, width, segments)));

    /// <summary>
    /// A box whose top face is smaller than its base: <paramref name="bottom"/> and <paramref name="top"/> are
    /// (width, length); the top is moved along z by <paramref name="topShift"/>. A car's cabin with raked
    /// screens, or a slab with bevelled upper edges.
    /// </summary>
    public static Mesh Frustum(Runtime runtime, Vector2 bottom, Vector2 top, float height, float topShift = 0f) =>
        Get(runtime, 5, new Vector4(bottom, top.X, top.Y), new Vector4(height, topShift, 0f, 0f), () => BuildFrustum(bottom, top, height, topShift));

    /// <summary>A flat rectangle lying on the floor, facing up.</summary>
    public static Mesh Plane(Runtime runtime, float width, float length, int divisions = 1) =>
        Get(runtime, 6, new Vector4(width, length, divisions, 0f), default, () => Mesh.CreatePlane(width, length, divisions));

    /// <summary>A flat square in the x–y plane, seen from both sides (a scrap of paper).</summary>
    public static Mesh Quad(Runtime runtime, float size) => Get(runtime, 7, new Vector4(size, 0f, 0f, 0f), default, () => BuildQuad(size));

    private static Mesh Get(Runtime runtime, int kind, Vector4 a, Vector4 b, Func<Mesh> make)
    {
        var cache = runtime.Services.GetOrAdd<MeshCache>().BySize;
        if (!cache.TryGetValue((kind, a, b), out var mesh))
        {
            cache[(kind, a, b)] = mesh = make();
        }

        return mesh;
    }

    private static Mesh Turned(Mesh upright)
    {
        // A quarter turn about z maps the cylinder's y axis onto x; the winding stays as it was.
        var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var vertices = upright.Vertices.ToArray();
        var normals = upright.Normals.ToArray();
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Vector3.Transform(vertices[i], turn);
            normals[i] = Vector3.TransformNormal(normals[i], turn);
        }

        return new Mesh(vertices, upright.Triangles.ToArray(), normals, upright.UV.ToArray(), "Drum");
    }

    private static Mesh BuildFrustum(Vector2 bottom, Vector2 top, float height, float topShift)
    {
        var h = height / 2f;
        Vector3 B(float sx, float sz) => new(sx * bottom.X / 2f, -h, sz * bottom.Y / 2f);
        Vector3 T(float sx, float sz) => new(sx * top.X / 2f, h, (sz * top.Y / 2f) + topShift);
        var faces = new (Vector3, Vector3, Vector3, Vector3)[]
        {
            (T(-1, -1), T(1, -1), T(1, 1), T(-1, 1)),
            (B(-1, -1), B(-1, 1), B(1, 1), B(1, -1)),
            (B(-1, 1), T(-1, 1), T(1, 1), B(1, 1)),
            (B(-1, -1), B(1, -1), T(1, -1), T(-1, -1)),
            (B(1, -1), B(1, 1), T(1, 1), T(1, -1)),
            (B(-1, -1), T(-1, -1), T(-1, 1), B(-1, 1)),
        };
        var centre = Vector3.Zero;
        var builder = new FlatFaces();
        foreach (var (a, b, c, d) in faces)
        {
            builder.Quad(a, b, c, d, centre);
        }

        return builder.Build("Frustum");
    }

    private static Mesh BuildQuad(float size)
    {
        var s = size / 2f;
        var builder = new FlatFaces();
        builder.Quad(new Vector3(-s, -s, 0f), new Vector3(s, -s, 0f), new Vector3(s, s, 0f), new Vector3(-s, s, 0f), new Vector3(0f, 0f, 1f));
        builder.Quad(new Vector3(-s, -s, 0f), new Vector3(s, -s, 0f), new Vector3(s, s, 0f), new Vector3(-s, s, 0f), new Vector3(0f, 0f, -1f));
        return builder.Build("Quad");
    }

    /// <summary>Faces with their own vertices and flat normals, turned to face away from a point inside.</summary>
    private sealed class FlatFaces
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _indices = [];

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(normal, ((a + c) / 2f) - inside) < 0f)
            {
                normal = -normal;
            }

            var first = _positions.Count;
            _positions.AddRange([a, b, c, d]);
            _normals.AddRange([normal, normal, normal, normal]);
            _uv.AddRange([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)]);
            Triangle(first, first + 1, first + 2, normal);
            Triangle(first, first + 2, first + 3, normal);
        }

        public Mesh Build(string name) => new([.. _positions], [.. _indices], [.. _normals], [.. _uv], name);

        private void Triangle(int a, int b, int c, Vector3 outward)
        {
            // The engine's convention: the cross product of the first two edges points out of the front.
            var front = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            if (Vector3.Dot(front, outward) < 0f)
            {
                (b, c) = (c, b);
            }

            _indices.AddRange([a, b, c]);
        }
    }

    /// <summary>A runtime's shapes by kind and size, kept among its services.</summary>
    private sealed class MeshCache
    {
        public Dictionary<(int Kind, Vector4 A, Vector4 B), Mesh> BySize { get; } = [];
    }
}
