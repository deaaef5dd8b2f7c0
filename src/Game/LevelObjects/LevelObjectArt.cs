using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.LevelObjects;

/// <summary>The shared meshes and paints the moving level objects are drawn with, made once per size or colour in each runtime.</summary>
public static class LevelObjectArt
{
    public static readonly Color Steel = new(0.62f, 0.65f, 0.7f);
    public static readonly Color DarkSteel = new(0.2f, 0.21f, 0.23f);
    public static readonly Color Hazard = new(0.95f, 0.74f, 0.1f);
    public static readonly Color Warning = new(0.85f, 0.16f, 0.12f);
    public static readonly Color Go = new(0.2f, 0.78f, 0.36f);
    public static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Glass = new(0.16f, 0.2f, 0.26f);
    public static readonly Color Concrete = new(0.55f, 0.55f, 0.52f);

    public static Mesh Box(Runtime runtime, Vector3 size) => MeshOf(runtime, 0, size, () => Mesh.CreateBox(size));

    /// <summary>An upright cone standing on y = 0.</summary>
    public static Mesh Cone(Runtime runtime, float radius, float height) => MeshOf(runtime, 1, new Vector3(radius, height, 0f), () => Lifted(Mesh.CreateCone(radius, height, 10), height / 2f));

    /// <summary>A flat round plate lying on y = 0.</summary>
    public static Mesh Disc(Runtime runtime, float radius, float thickness) => MeshOf(runtime, 3, new Vector3(radius, thickness, 0f), () => Lifted(Mesh.CreateCylinder(radius, thickness, 48), thickness / 2f));

    /// <summary>A cylinder lying along x, centred on the origin: a wheel.</summary>
    public static Mesh Wheel(Runtime runtime, float radius, float width) => MeshOf(runtime, 2, new Vector3(radius, width, 0f), () => LaidOnSide(Mesh.CreateCylinder(radius, width, 16)));

    /// <summary>
    /// One mesh made of copies of <paramref name="mesh"/> at <paramref name="placements"/>, so that a row of
    /// spikes or a set of wheels that move together draw as one.
    /// </summary>
    public static Mesh Merged(Mesh mesh, IReadOnlyList<Matrix4x4> placements, string name)
    {
        var count = mesh.VertexCount;
        var vertices = new Vector3[count * placements.Count];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        var triangles = new int[mesh.Triangles.Length * placements.Count];
        for (var p = 0; p < placements.Count; p++)
        {
            var m = placements[p];
            for (var i = 0; i < count; i++)
            {
                vertices[(p * count) + i] = Vector3.Transform(mesh.Vertices[i], m);
                normals[(p * count) + i] = i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], m)) : Vector3.UnitY;
                uv[(p * count) + i] = i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero;
            }

            var t = mesh.Triangles;
            for (var i = 0; i < t.Length; i++)
            {
                triangles[(p * t.Length) + i] = t[i] + (p * count);
            }
        }

        return new Mesh(vertices, triangles, normals, uv, name);
    }

    /// <summary>Copies of <paramref name="mesh"/> at <paramref name="placements"/> as one part; see <see cref="Merged"/>.</summary>
    public static SceneObject MergedPart(SceneObject parent, string name, Mesh mesh, IReadOnlyList<Matrix4x4> placements, Color color) =>
        Part(parent, name, Merged(mesh, placements, name), color, Vector3.Zero);

    public static Material Paint(Runtime runtime, Color color)
    {
        var materials = runtime.Services.GetOrAdd<ArtCache>().Materials;
        if (!materials.TryGetValue(color, out var material))
        {
            materials[color] = material = new Material($"Level object {color.R:0.##} {color.G:0.##} {color.B:0.##}", color);
        }

        return material;
    }

    /// <summary>Adds a child drawn with <paramref name="mesh"/> at a local pose; static parts may be batched with the level.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, Quaternion? rotation = null, bool isStatic = false)
    {
        var part = parent.Scene.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Paint(parent.Runtime, color);
        renderer.IsStatic = isStatic;
        return part;
    }

    /// <summary>A box part whose base sits at <paramref name="basePosition"/>.</summary>
    public static SceneObject Block(SceneObject parent, string name, Vector3 size, Color color, Vector3 basePosition, Quaternion? rotation = null, bool isStatic = false) =>
        Part(parent, name, Box(parent.Runtime, size), color, basePosition + Vector3.Transform(new Vector3(0f, size.Y / 2f, 0f), rotation ?? Quaternion.Identity), rotation, isStatic);

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private static Mesh MeshOf(Runtime runtime, int kind, Vector3 key, Func<Mesh> make)
    {
        var meshes = runtime.Services.GetOrAdd<ArtCache>().Meshes;
        if (!meshes.TryGetValue((kind, key), out var mesh))
        {
            meshes[(kind, key)] = mesh = make();
        }

        return mesh;
    }

    private static Mesh Lifted(Mesh mesh, float by) => Transformed(mesh, Matrix4x4.CreateTranslation(0f, by, 0f));

    private static Mesh LaidOnSide(Mesh mesh) => Transformed(mesh, Matrix4x4.CreateRotationZ(MathF.PI / 2f));

    private static Mesh Transformed(Mesh mesh, Matrix4x4 matrix)
    {
        var vertices = mesh.Vertices.ToArray();
        var normals = mesh.Normals.ToArray();
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Vector3.Transform(vertices[i], matrix);
            if (i < normals.Length)
            {
                normals[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], matrix));
            }
        }

        return new Mesh(vertices, mesh.Triangles.ToArray(), normals.Length > 0 ? normals : null, mesh.UV.ToArray(), mesh.Name);
    }

    /// <summary>A runtime's level-object meshes and paints, kept among its services.</summary>
    private sealed class ArtCache
    {
        public Dictionary<(int, Vector3), Mesh> Meshes { get; } = [];

        public Dictionary<Color, Material> Materials { get; } = [];
    }
}
