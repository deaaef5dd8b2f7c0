/*
 * Generates the vertices and triangles of a box, plane, cylinder, cone and sphere. Each factory
 * fills a ShapeBuilder of its own with vertices, then joins them into triangles by index, and
 * finally has Build turn the lists into a mesh. Vertices must be added before the triangles that
 * use them, because the builder reads their positions to decide the winding. A factory therefore
 * passes a rough outward direction instead of working out the index order itself. Round shapes
 * store the first column again at the end of the turn, so that u can reach 1 there instead of
 * jumping back to 0.
 */
using System.Numerics;

namespace Engine.Rendering;

// The built-in shapes. All are centred on the origin and face outwards.
public sealed partial class Mesh
{
    /// <summary>A box of the given size (1 m cube by default), each face textured 0–1.</summary>
    public static Mesh CreateBox(Vector3? size = null)
    {
        var half = (size ?? Vector3.One) * 0.5f;
        var b = new ShapeBuilder();
        // Each up must be a unit axis perpendicular to its normal, or the corners below would not
        // land on the box. Faces share no vertices, which keeps the edges sharp in lighting: 6 × 4
        // = 24 vertices.
        ReadOnlySpan<(Vector3 Normal, Vector3 Up)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        ];
        foreach (var (n, up) in faces)
        {
            // Seen from outside (looking along -n) the face's right is cross(n, up) in a left-handed world.
            var right = Vector3.Cross(n, up);
            var first = b.Count;
            for (var corner = 0; corner < 4; corner++)
            {
                // Corners 0 to 3 get (0,0), (1,0), (1,1) and (0,1), walking around the face as
                // Quad needs.
                var u = corner is 1 or 2 ? 1f : 0f;
                var v = corner >= 2 ? 1f : 0f;
                // Mapping u and v from 0–1 to −1–1 gives a corner of a cube reaching from −1 to 1,
                // which half then scales per axis.
                var p = (n + right * (u * 2f - 1f) + up * (v * 2f - 1f)) * half;
                b.Add(p, n, new Vector2(u, v));
            }

            b.Quad(first, first + 1, first + 2, first + 3, n);
        }

        return b.Build("Box");
    }

    /// <summary>A flat rectangle in the x–z plane facing up, split into a grid so that lighting varies across it.</summary>
    public static Mesh CreatePlane(float width = 10f, float depth = 10f, int divisions = 10)
    {
        // At least one division keeps the u and v divisions below from dividing by zero. The
        // default 10 gives 11 × 11 = 121 vertices and 200 triangles.
        divisions = Math.Clamp(divisions, 1, 200);
        var b = new ShapeBuilder();
        for (var z = 0; z <= divisions; z++)
        {
            for (var x = 0; x <= divisions; x++)
            {
                float u = (float)x / divisions, v = (float)z / divisions;
                b.Add(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        }

        var row = divisions + 1;
        for (var z = 0; z < divisions; z++)
        {
            for (var x = 0; x < divisions; x++)
            {
                var i = z * row + x;
                b.Quad(i, i + 1, i + row + 1, i + row, Vector3.UnitY);
            }
        }

        return b.Build("Plane");
    }

    /// <summary>An upright cylinder from y = −height/2 to +height/2 with flat caps.</summary>
    public static Mesh CreateCylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        // With fewer than three segments, neighbouring columns could lie opposite each other and
        // their sum, used as the outward direction below, would cancel to zero.
        segments = Math.Max(3, segments);
        var b = new ShapeBuilder();
        var h = height * 0.5f;
        var ring = b.Count;
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(s * MathF.Tau / segments);
            var n = new Vector3(cos, 0f, sin);
            var u = (float)s / segments;
            b.Add(new Vector3(cos * radius, -h, sin * radius), n, new Vector2(u, 0f));
            b.Add(new Vector3(cos * radius, h, sin * radius), n, new Vector2(u, 1f));
        }

        for (var s = 0; s < segments; s++)
        {
            // Each column holds two vertices, the bottom one at an even offset and the top one
            // after it, so i + 2 and i + 3 belong to the next column.
            var i = ring + s * 2;
            var outward = b.Position(i) + b.Position(i + 2);
            b.Quad(i, i + 1, i + 3, i + 2, outward with { Y = 0f });
        }

        Cap(b, radius, h, Vector3.UnitY, segments);
        Cap(b, radius, -h, -Vector3.UnitY, segments);
        return b.Build("Cylinder");
    }

    /// <summary>An upright cone with its base at y = −height/2 and its tip at +height/2.</summary>
    public static Mesh CreateCone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new ShapeBuilder();
        var h = height * 0.5f;
        // The side's normal tilts up from the horizontal by this angle. Radius 0.5 and height 1
        // give about 26.6°, so a normal has about 0.45 upward and 0.89 sideways.
        var slope = MathF.Atan2(radius, height);
        var (slopeSin, slopeCos) = MathF.SinCos(slope);
        var first = b.Count;
        for (var s = 0; s <= segments; s++)
        {
            var angle = s * MathF.Tau / segments;
            var (sin, cos) = MathF.SinCos(angle);
            // The tip has no single normal, so every segment gets its own tip vertex, whose normal
            // points halfway between the segment's two base columns.
            var (midSin, midCos) = MathF.SinCos(angle + MathF.PI / segments);
            var u = (float)s / segments;
            b.Add(new Vector3(cos * radius, -h, sin * radius), new Vector3(cos * slopeCos, slopeSin, sin * slopeCos), new Vector2(u, 0f));
            b.Add(new Vector3(0f, h, 0f), new Vector3(midCos * slopeCos, slopeSin, midSin * slopeCos), new Vector2(u, 1f));
        }

        for (var s = 0; s < segments; s++)
        {
            var i = first + s * 2;
            var outward = (b.Position(i) + b.Position(i + 2)) with { Y = 0f };
            b.Triangle(i, i + 2, i + 1, outward + Vector3.UnitY * slopeSin);
        }

        Cap(b, radius, -h, -Vector3.UnitY, segments);
        return b.Build("Cone");
    }

    /// <summary>A sphere made of latitude rings and longitude segments.</summary>
    public static Mesh CreateSphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        // A single ring would leave the sphere empty, since both triangle conditions below would
        // fail for it.
        rings = Math.Max(2, rings);
        var b = new ShapeBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var (ringSin, ringCos) = MathF.SinCos(MathF.PI * r / rings);
            for (var s = 0; s <= segments; s++)
            {
                var (sin, cos) = MathF.SinCos(s * MathF.Tau / segments);
                // Negating the cosine starts at the bottom pole, so v rises from 0 there to 1 at
                // the top.
                var n = new Vector3(cos * ringSin, -ringCos, sin * ringSin);
                b.Add(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }

        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var i = r * row + s;
                var outward = b.Position(i) + b.Position(i + row + 1);
                // In the lowest ring i and i + 1 both lie on the pole, so this triangle would have
                // no area.
                if (r > 0)
                {
                    b.Triangle(i, i + 1, i + row + 1, outward);
                }

                // In the highest ring the two upper vertices meet at the pole, so this half is
                // left out. The defaults give 2 × 24 × 16 − 48 = 720 triangles.
                if (r < rings - 1)
                {
                    b.Triangle(i, i + row + 1, i + row, outward);
                }
            }
        }

        return b.Build("Sphere");
    }

    /// <summary>
    /// Adds a flat disc with vertices of its own, because the rim needs the cap's normal here and
    /// the side's normal on the wall. Expects segments already limited by the caller.
    /// </summary>
    private static void Cap(ShapeBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        var centre = b.Count;
        b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var s = 0; s <= segments; s++)
        {
            var (sin, cos) = MathF.SinCos(s * MathF.Tau / segments);
            // Fits the disc into the texture as a circle touching its edges: cos = 1 gives u = 1,
            // cos = −1 gives u = 0.
            b.Add(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }

        for (var s = 0; s < segments; s++)
        {
            b.Triangle(centre, centre + 1 + s, centre + 2 + s, normal);
        }
    }

    /// <summary>Collects vertices and orients every triangle so that its front faces the given outward direction.</summary>
    private sealed class ShapeBuilder
    {
        /// <summary>
        /// Positions, normals and texture coordinates run in parallel and grow only in Add, so one
        /// index addresses the same vertex in all three.
        /// </summary>
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _indices = [];

        public int Count => _positions.Count;

        public Vector3 Position(int i) => _positions[i];

        public void Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            // Callers may pass a normal of any length except zero, which would normalize to NaN.
            _normals.Add(Vector3.Normalize(normal));
            _uv.Add(uv);
        }

        public void Triangle(int a, int b, int c, Vector3 outward)
        {
            // The cross product gives the side the current order faces, and swapping two corners
            // reverses it. In the default plane, 0, 1, 12 faces down, so it is stored as 0, 12, 1.
            var front = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            if (Vector3.Dot(front, outward) < 0f)
            {
                (b, c) = (c, b);
            }

            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        /// <summary>
        /// Corners must go around the outline in either direction, because the split runs along the
        /// diagonal from a to c.
        /// </summary>
        public void Quad(int a, int b, int c, int d, Vector3 outward)
        {
            Triangle(a, b, c, outward);
            Triangle(a, c, d, outward);
        }

        public Mesh Build(string name) => new([.. _positions], [.. _indices], [.. _normals], [.. _uv], name);
    }
}
