/*
 * Checks generated meshes for outward winding, normals that agree with it, and the right extents,
 * and meshes built from raw arrays for computed normals and index checks. Make turns a shape's
 * name into a mesh so that one theory can go over the closed shapes. It all works on the vertex
 * data, without a window.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshShapeTests
{
    public static TheoryData<string> Shapes => ["box", "cylinder", "cone", "sphere"];

    /// <summary>
    /// The box has three different sides, so swapped axes would show. Any name not listed falls
    /// through to the sphere.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => Mesh.CreateBox(new Vector3(2f, 1f, 3f)),
        "cylinder" => Mesh.CreateCylinder(),
        "cone" => Mesh.CreateCone(),
        _ => Mesh.CreateSphere(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_of_a_closed_shape_faces_away_from_its_centre_with_matching_normals(string shape)
    {
        var mesh = Make(shape);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // Twelve is what a box needs, two for each of six faces; it also keeps the loop from
        // passing on an empty mesh.
        Assert.True(mesh.TriangleCount >= 12);
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // With this corner order the cross product points out of the front face.
            var front = Vector3.Cross(b - a, c - a);
            if (front.LengthSquared() < 1e-12f)
            {
                continue; // the sphere's poles collapse some triangles
            }

            var centroid = (a + b + c) / 3f;
            // The centroid serves as the outward direction, which works only because these shapes
            // are convex and centred on the origin.
            Assert.True(Vector3.Dot(front, centroid) > 0f, $"{shape} triangle {i / 3} faces inwards");
            // A positive dot product asks only for the same side, as smooth normals on round
            // shapes lean away from the flat face.
            Assert.True(Vector3.Dot(front, mesh.Normals[t[i]]) > 0f, $"{shape} triangle {i / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void Shapes_have_their_documented_extents()
    {
        // Extents are half sizes, measured from the centre.
        Assert.Equal(new Vector3(1f, 0.5f, 1.5f), Mesh.CreateBox(new Vector3(2f, 1f, 3f)).BoundsExtents);
        Assert.Equal(1f, Mesh.CreateCylinder(0.5f, 2f).BoundsExtents.Y, 4);
        Assert.Equal(0.5f, Mesh.CreateCone(0.5f, 1f).BoundsExtents.Y, 4);
        var plane = Mesh.CreatePlane(10f, 4f, 2);
        Assert.Equal(new Vector3(5f, 0f, 2f), plane.BoundsExtents);
        Assert.All(plane.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void A_mesh_from_vertex_arrays_gets_front_facing_normals_and_rejects_bad_indices()
    {
        // Clockwise seen from above (looking down −y) in the left-handed world: the front faces up.
        var mesh = new Mesh([new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f)], [0, 1, 2]);
        Assert.All(mesh.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
        var version = mesh.Version;
        // Vertices and indices are both reordered, so the triangle still faces up; only the
        // version has to change.
        mesh.SetGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 2, 1]);
        Assert.True(mesh.Version > version, "editing must ask the backend to upload again");

        // Index 1 is out of range with a single vertex.
        Assert.Throws<ArgumentException>(() => new Mesh([Vector3.Zero], [0, 0, 1]));
        // Two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh([Vector3.Zero, Vector3.UnitX], [0, 1]));
    }
}
