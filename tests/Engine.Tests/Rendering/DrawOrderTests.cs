/*
 * Checks the order in which DrawOrder lists renderers: opaque ones as they were added to the
 * world, blended ones from far to near. Gather is called with the runtime's rendering and an eye
 * position, and its outcome is then read from Opaque and Blended. Names turns those spans into
 * strings that can be compared, and Index recovers an object's place in the creation order from
 * its name. The scenes need no window.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Opaque_surfaces_come_first_in_the_world_order_then_blended_ones_from_the_farthest_to_the_nearest()
    {
        using var runtime = new Runtime();
        var box = Mesh.CreateBox();
        var solid = new Material("Solid");
        var glass = new Material("Glass", new Color(1f, 1f, 1f, 0.4f)) { Blend = MaterialBlend.AlphaBlended };

        // Registration order mixes the two kinds and puts the blended ones out of distance order.
        DemoScene.Add(runtime, "Wall", box, solid, new Vector3(0f, 0f, 20f));
        DemoScene.Add(runtime, "Pane near", box, glass, new Vector3(0f, 0f, 3f));
        DemoScene.Add(runtime, "Floor", box, solid, new Vector3(0f, -1f, 5f));
        DemoScene.Add(runtime, "Pane far", box, glass, new Vector3(0f, 0f, 12f));
        DemoScene.Add(runtime, "Pane middle", box, glass, new Vector3(2f, 0f, 7f));
        DemoScene.Add(runtime, "Pane behind", box, glass, new Vector3(0f, 0f, -9f));
        // At 50 units this would lead the blended list if a mesh without geometry were kept.
        var hidden = DemoScene.Add(runtime, "Nothing to draw", new Mesh(), glass, new Vector3(0f, 0f, 50f));

        var order = new DrawOrder();
        order.Gather(runtime.Rendering, Vector3.Zero);

        // The wall is farther than the floor yet stays first: distance plays no part for opaque
        // surfaces.
        Assert.Equal(["Wall", "Floor"], Names(order.Opaque));
        // Distances from the origin are 12, 9, about 7.3 and 3. The pane behind the eye is sorted
        // by distance like the rest, not dropped.
        Assert.Equal(["Pane far", "Pane behind", "Pane middle", "Pane near"], Names(order.Blended));
        Assert.DoesNotContain(hidden.SceneObject.Name, Names(order.Blended));

        // From the other end of the yard the blended order turns round; a moved pane takes its new place.
        runtime.FindObject("Pane near")!.Transform.Position = new Vector3(0f, 0f, 30f);
        // From z = 15 the distances become 24 for the pane behind, 15 for the moved one, about 8.2
        // for the middle one and 3 for the far one. The same DrawOrder is used again, so nothing
        // of the first gathering may linger.
        order.Gather(runtime.Rendering, new Vector3(0f, 0f, 15f));
        Assert.Equal(["Pane behind", "Pane near", "Pane middle", "Pane far"], Names(order.Blended));
    }

    [Fact]
    public void Equally_far_blended_surfaces_keep_the_world_order_and_the_order_grows_past_its_first_arrays()
    {
        using var runtime = new Runtime();
        var box = Mesh.CreateBox();
        var glass = new Material("Glass") { Blend = MaterialBlend.AlphaBlended };
        var solid = new Material("Solid");
        // Adding the two kinds in turn gives 100 of each and makes Gather separate them.
        for (var i = 0; i < 100; i++)
        {
            // A ring round the eye: every pane as far as the next.
            var angle = i * MathF.Tau / 100f;
            DemoScene.Add(runtime, $"Pane {i}", box, glass, new Vector3(MathF.Cos(angle) * 10f, 0f, MathF.Sin(angle) * 10f));
            DemoScene.Add(runtime, $"Post {i}", box, solid, new Vector3(i, 0f, 0f));
        }

        var order = new DrawOrder();
        order.Gather(runtime.Rendering, Vector3.Zero);

        Assert.Equal(100, order.Opaque.Length);
        var blended = Names(order.Blended);
        Assert.Equal(100, blended.Length);
        // Rounding puts the ring's panes a hair apart, so only neighbours equal to the bit must stay in order.
        var distances = order.Blended.ToArray().Select(r => Vector3.DistanceSquared(r.WorldBoundsCenter, Vector3.Zero)).ToArray();
        for (var i = 1; i < distances.Length; i++)
        {
            // Squared distances rank the same as distances, so no root is needed.
            Assert.True(distances[i - 1] >= distances[i], $"{blended[i - 1]} before {blended[i]}");
            // Exact equality is meant here: a tolerance would demand creation order from panes
            // that truly differ and were rightly sorted.
            if (distances[i - 1] == distances[i])
            {
                Assert.True(Index(blended[i - 1]) < Index(blended[i]), $"{blended[i - 1]} and {blended[i]} swapped");
            }
        }
    }

    [Fact]
    public void Gathering_the_order_again_allocates_nothing()
    {
        using var runtime = new Runtime();
        var box = Mesh.CreateBox();
        var glass = new Material("Glass") { Blend = MaterialBlend.AlphaBlended };
        for (var i = 0; i < 40; i++)
        {
            DemoScene.Add(runtime, $"Pane {i}", box, i % 2 == 0 ? glass : new Material("Solid"), new Vector3(i, 0f, i % 7));
        }

        var order = new DrawOrder();
        // The first call may allocate while its arrays grow to the scene's size, so it runs before
        // the count is taken.
        order.Gather(runtime.Rendering, Vector3.Zero);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            // The eye moves each time, so the blended panes have to be sorted afresh and an
            // unchanged order cannot hide an allocation.
            order.Gather(runtime.Rendering, new Vector3(i, 1f, -i));
        }

        // The counter covers this thread alone, so work on other threads does not disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static string[] Names(ReadOnlySpan<MeshRenderer> renderers)
    {
        var names = new string[renderers.Length];
        for (var i = 0; i < renderers.Length; i++)
        {
            names[i] = renderers[i].SceneObject.Name;
        }

        return names;
    }

    /// <summary>
    /// "Pane 37" gives 37. The name must end in a space and a number, or the parse throws.
    /// </summary>
    private static int Index(string name) => int.Parse(name.AsSpan(name.LastIndexOf(' ') + 1), System.Globalization.CultureInfo.InvariantCulture);
}
