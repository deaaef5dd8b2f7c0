/*
 * Checks StaticBatching.Combine on small levels built in a runtime without a window. One test
 * counts renderers before and after, the other inspects the vertices and triangles of the combined
 * mesh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class StaticBatchingTests
{
    [Fact]
    public void A_level_of_static_props_collapses_to_one_batch_per_material_and_moving_props_stay()
    {
        using var runtime = new Runtime();
        var level = runtime.CreateObject("Level");
        level.Transform.Position = new Vector3(10f, 0f, 0f);
        var concrete = new Material("Concrete");
        var paint = new Material("Paint");
        var box = Mesh.CreateBox();
        for (var i = 0; i < 300; i++)
        {
            // Multiples of three get paint, so 100 props use paint and 200 use concrete, and each
            // material has both boxes and cylinders. Two batches are therefore possible only if
            // different meshes are merged by material.
            var r = DemoScene.Add(runtime, $"Prop {i}", i % 2 == 0 ? box : Mesh.CreateCylinder(), i % 3 == 0 ? paint : concrete, new Vector3(i, 0f, 0f), level);
            r.IsStatic = true;
        }

        // It shares its mesh and material with static props but is not marked static, so it must
        // survive: 2 batches + 1 mover = 3 renderers.
        var mover = DemoScene.Add(runtime, "Ramp", box, concrete, Vector3.Zero, level);
        Assert.Equal(301, runtime.Rendering.RendererCount);

        var batches = StaticBatching.Combine(level);

        Assert.Equal(2, batches);
        Assert.Equal(3, runtime.Rendering.RendererCount);
        Assert.True(mover.IsActiveAndEnabled);
        Assert.NotNull(level.FindDescendant("Combined Mesh (Concrete)"));
    }

    [Fact]
    public void Combined_geometry_keeps_world_positions_and_outward_faces_even_under_a_mirroring_scale()
    {
        using var runtime = new Runtime();
        var level = runtime.CreateObject("Level");
        level.Transform.Position = new Vector3(0f, 0f, 5f);
        var material = new Material("M");
        var prop = DemoScene.Add(runtime, "Prop", Mesh.CreateBox(), material, new Vector3(3f, 1f, 5f), level);
        // The negative x scale mirrors the box and doubles its width, so the half extent on x
        // becomes 0.5 * 2 = 1.
        prop.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        prop.IsStatic = true;

        StaticBatching.Combine(level);

        var combined = level.FindDescendant("Combined Mesh (M)")!.GetComponent<MeshRenderer>()!;
        var mesh = combined.Mesh!;
        Assert.Equal(new Vector3(3f, 1f, 5f), Vector3.Transform(mesh.BoundsCenter, combined.LocalToWorld));
        Assert.Equal(new Vector3(1f, 0.5f, 0.5f), mesh.BoundsExtents);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges points to the triangle's front. In a convex box it
            // must agree with the direction from the centre to the triangle; winding left
            // unreversed after mirroring would make the dot product negative.
            var front = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f - mesh.BoundsCenter;
            Assert.True(Vector3.Dot(front, centroid) > 0f, "a mirrored prop must keep its faces outward");
        }
    }
}
