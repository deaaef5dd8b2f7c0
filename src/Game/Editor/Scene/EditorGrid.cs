using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Editor.Scene;

/// <summary>
/// The lines drawn on the floor while editing: one every metre, a stronger one every 5 m, and the two
/// axes through the origin. Each set is one mesh of thin flat quads just above the floor, remade only
/// when the floor's size changes.
/// </summary>
public sealed class EditorGrid : Component
{
    public const float MinorSpacing = 1f;
    public const int MajorEvery = 5;

    /// <summary>Lines sit this far above the floor so they never fight its surface for depth.</summary>
    private const float Lift = 0.015f;

    private MeshRenderer? _minor;
    private MeshRenderer? _major;
    private Vector2 _size;

    /// <summary>Lines the grid of that floor size draws; for tests and for measuring.</summary>
    public int MinorLineCount { get; private set; }

    public int MajorLineCount { get; private set; }

    protected override void OnCreate()
    {
        _minor = Layer("Grid 1 m", new Color(0.85f, 0.9f, 1f) * 0.55f, new Color(0.12f, 0.14f, 0.18f));
        _major = Layer("Grid 5 m", new Color(1f, 0.86f, 0.45f), new Color(0.45f, 0.36f, 0.12f));
    }

    /// <summary>Covers a floor of that size (width along x, length along z), centred on the origin.</summary>
    public void Cover(Vector2 floorSize)
    {
        if (floorSize == _size || _minor is null || _major is null)
        {
            return;
        }

        _size = floorSize;
        var half = floorSize / 2f;
        var minor = new LineMesh();
        var major = new LineMesh();
        var columns = (int)MathF.Floor(half.X / MinorSpacing);
        for (var i = -columns; i <= columns; i++)
        {
            var x = i * MinorSpacing;
            (i % MajorEvery == 0 ? major : minor).Add(new Vector2(x, -half.Y), new Vector2(x, half.Y), i % MajorEvery == 0 ? 0.09f : 0.035f);
        }

        var rows = (int)MathF.Floor(half.Y / MinorSpacing);
        for (var j = -rows; j <= rows; j++)
        {
            var z = j * MinorSpacing;
            (j % MajorEvery == 0 ? major : minor).Add(new Vector2(-half.X, z), new Vector2(half.X, z), j % MajorEvery == 0 ? 0.09f : 0.035f);
        }

        _minor.Mesh = minor.Build("Editor grid 1 m");
        _major.Mesh = major.Build("Editor grid 5 m");
        MinorLineCount = minor.Count;
        MajorLineCount = major.Count;
    }

    private MeshRenderer Layer(string name, Color colour, Color glow)
    {
        var o = Runtime.CreateObject(name, SceneObject);
        o.Transform.LocalPosition = new Vector3(0f, Lift, 0f);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Material = new Material(name, colour) { EmissionColor = glow };
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return renderer;
    }

    /// <summary>Flat quads along the floor, gathered into one mesh.</summary>
    private sealed class LineMesh
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<int> _indices = [];

        public int Count { get; private set; }

        public void Add(Vector2 from, Vector2 to, float width)
        {
            // Past the mesh's index limit the rest of the lines are left out rather than wrapping round.
            if (_positions.Count + 4 > Mesh.MaxVertices)
            {
                return;
            }

            var along = Vector2.Normalize(to - from);
            var side = new Vector2(-along.Y, along.X) * (width / 2f);
            var first = _positions.Count;
            _positions.Add(new Vector3(from.X - side.X, 0f, from.Y - side.Y));
            _positions.Add(new Vector3(from.X + side.X, 0f, from.Y + side.Y));
            _positions.Add(new Vector3(to.X + side.X, 0f, to.Y + side.Y));
            _positions.Add(new Vector3(to.X - side.X, 0f, to.Y - side.Y));
            // Both windings, so the lines show from above whichever way the quad faces.
            _indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            _indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
            Count++;
        }

        public Mesh Build(string name)
        {
            var normals = new Vector3[_positions.Count];
            Array.Fill(normals, Vector3.UnitY);
            return new Mesh([.. _positions], [.. _indices], normals, null, name);
        }
    }
}
