/*
 * Checks that level templates instantiate into the objects that gameplay looks up: LevelInfo, the
 * finishPoint bay, tagged barriers and the confetti. Several tests take the templates from
 * ShippedLevels.Content, instantiate them in a Runtime of their own and step time by calling
 * RunFrame with 1/60 s. Others build a level from LevelFixture or load a spoilt copy of the
 * shipped folder, so that the shared content stays unchanged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Game.Content;
using Game.Gameplay;
using Game.LevelObjects;

namespace Game.Tests.Content;

public sealed class LevelTemplateTests
{
    [Fact]
    public void Runtimes_draw_with_meshes_and_materials_of_their_own_that_each_shares_among_its_parts()
    {
        // The last level has moving level objects besides barriers, bay and scenery; a car adds the vehicle parts.
        (HashSet<Mesh> Meshes, HashSet<Material> Materials, int Renderers) Build(Runtime runtime)
        {
            runtime.Instantiate(ShippedLevels.Content.LevelTemplates[^1]);
            runtime.Instantiate(ShippedLevels.Content.VehicleTemplates[0], new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
            var renderers = new List<MeshRenderer>();
            runtime.FindComponents(renderers, includeInactive: true);
            return ([.. renderers.Select(r => r.Mesh!)], [.. renderers.Select(r => r.Material!)], renderers.Count);
        }

        using var first = new Runtime();
        using var second = new Runtime();
        var a = Build(first);
        var b = Build(second);

        // Sharing is measured by averages: 200 renderers may use at most 100 meshes and 50
        // materials. The lower bound of 1 catches a build with nothing to draw.
        Assert.InRange(a.Meshes.Count, 1, a.Renderers / 2);
        Assert.InRange(a.Materials.Count, 1, a.Renderers / 4);
        Assert.Empty(a.Meshes.Intersect(b.Meshes).Select(m => m.Name));
        // The floor's material comes with the loaded content, not from a cache; both runtimes were handed it.
        Assert.Empty(a.Materials.Intersect(b.Materials).Where(m => m != ShippedLevels.Content.FloorMaterial).Select(m => m.Name));
    }

    /// <summary>
    /// Reads the level file afresh as the expected data and compares it with what the template for
    /// the same number built.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Each_level_is_built_with_its_start_reward_bay_and_tagged_solid_barriers(int number)
    {
        var data = LevelLoader.Load(ContentPaths.LevelFile(ShippedContent.Folder, number)).Value!;
        using var runtime = new Runtime();
        var root = runtime.Instantiate(ShippedLevels.Content.LevelTemplates[number - 1]);
        runtime.RunFrame(1f / 60f);

        var info = root.GetComponent<LevelInfo>()!;
        Assert.Equal(data.Reward, info.reward);
        Assert.Equal("startPos", info.startPos.SceneObject.Name);
        Assert.Equal(data.Start!.Position!.Value, info.startPos.Position);
        var bay = root.Find("finishPoint")!;
        Assert.Equal(StaticObjects.Finish_Point, bay.Tag);
        Assert.True(bay.GetComponent<BoxCollider>()!.IsTrigger);
        // The confetti must be the bay's first child, and stay hidden until something activates
        // it.
        Assert.Same(bay.Transform.GetChild(0).SceneObject, info.confettis);
        Assert.False(info.confettis.ActiveSelf);

        var barriers = new List<SceneObject>();
        // Only direct children of the root are searched, so a barrier nested deeper would be
        // missed and the count below would fail.
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            if (root.Transform.GetChild(i).SceneObject is { Tag: StaticObjects.Barrier } barrier)
            {
                barriers.Add(barrier);
            }
        }

        Assert.Equal(data.Barriers!.Length, barriers.Count);
        Assert.All(barriers, b => Assert.NotNull(b.GetComponent<Collider>()));

        // What a hit flashes must still draw on its own once the scenery is merged.
        Assert.All(barriers, b => Assert.True((b.GetComponent<MeshRenderer>() ?? b.GetComponentInChildren<MeshRenderer>())!.IsActiveAndEnabled));
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        var drawn = renderers.Count(r => r.IsActiveAndEnabled);
        Assert.True(root.GetComponent<LevelStaticBatch>()!.BatchCount > 0);
        // Fewer than a quarter may remain: of 100 renderers, at most 24 may still be active.
        Assert.True(drawn * 4 < renderers.Count, $"{drawn} of {renderers.Count} renderers still draw on their own");
        Assert.Same(ShippedLevels.Content.FloorMaterial, root.Find("Floor")!.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void The_finish_strip_lies_across_the_far_end_of_the_bay_from_the_start()
    {
        using var runtime = new Runtime();
        var root = runtime.Instantiate(ShippedLevels.Content.LevelTemplates[0]);
        var bay = root.Find("finishPoint")!;
        var trigger = bay.GetComponent<BoxCollider>()!;
        var start = root.GetComponent<LevelInfo>()!.startPos.Position;

        // Level 1's start lies behind the bay (-z), so the strip is at the bay's +z end.
        Assert.True(start.Z < bay.Transform.Position.Z);
        // Center is in the bay's own space, so this is more than 2 m from the middle of the bay.
        Assert.True(trigger.Center.Z > 2f);
        Assert.True(trigger.Size.X < 3.2f && trigger.Size.Z < 1f);
    }

    [Fact]
    public void Shown_confetti_bursts_up_and_out_then_settles_on_the_floor()
    {
        using var runtime = new Runtime();
        var root = runtime.Instantiate(ShippedLevels.Content.LevelTemplates[0]);
        var confetti = root.GetComponent<LevelInfo>()!.confettis;
        var piece = confetti.Transform.GetChild(0);
        var before = piece.Position;
        // Half a second passes with the confetti hidden, and the piece must not have moved.
        for (var i = 0; i < 30; i++)
        {
            runtime.RunFrame(1f / 60f);
        }

        Assert.Equal(before, piece.Position);
        confetti.SetActive(true);
        var highest = before.Y;
        for (var i = 0; i < 30; i++)
        {
            runtime.RunFrame(1f / 60f);
            // Keeps the peak, because the piece may be falling again by the last of these 30
            // frames.
            highest = MathF.Max(highest, piece.Position.Y);
        }

        Assert.True(highest > before.Y + 0.5f, "the pieces should fly up");
        // Eight more seconds let the piece land; after that one further frame must not shift it at
        // all.
        for (var i = 0; i < 60 * 8; i++)
        {
            runtime.RunFrame(1f / 60f);
        }

        var resting = piece.Position;
        runtime.RunFrame(1f / 60f);
        Assert.Equal(resting, piece.Position);
        Assert.InRange(resting.Y, 0f, 0.05f);
    }

    [Theory]
    [InlineData(BarrierLook.HazardBarrier)]
    [InlineData(BarrierLook.Kerb)]
    public void The_longest_allowed_low_barrier_builds_a_bounded_number_of_parts(BarrierLook look)
    {
        // Painted stripes and blocks follow the length; a long, very low barrier once meant one every few millimetres.
        var level = LevelFixture.Create();
        level.Floor = new FloorData { Size = new Vector2(ContentLimits.MaxSize, ContentLimits.MaxSize) };
        // The barrier is 500 m long and 1 cm high: parts sized by the height alone would number
        // tens of thousands.
        level.Barriers = [new BarrierData { Shape = BarrierShape.Box, Look = look, Position = new Vector3(0f, 0f, 100f), Size = new Vector3(ContentLimits.MaxSize, 0.01f, 0.3f) }];
        // The level goes through JSON and the loader first, to prove that content of this size is
        // accepted and the bound matters.
        Assert.Empty(LevelLoader.Parse("long.json", System.Text.Json.JsonSerializer.Serialize(level, ContentJsonContext.Default.LevelData)).Problems);
        var vehicles = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(ShippedContent.Folder)).Value!;
        using var runtime = new Runtime();

        var root = runtime.Instantiate(LevelTemplates.For(level, 1, vehicles, new Material("Floor")));

        Assert.InRange(Count(root), 1, 2000);
    }

    /// <summary>
    /// Counts the object itself and everything below it, so a parent with two childless children
    /// gives 3.
    /// </summary>
    private static int Count(SceneObject o)
    {
        var n = 1;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            n += Count(o.Transform.GetChild(i).SceneObject);
        }

        return n;
    }

    [Fact]
    public void Broken_content_files_are_logged_and_leave_the_rest_playable()
    {
        using var copy = ShippedContent.Copy();
        File.WriteAllText(Path.Combine(copy.Path, "levels", "level-2.json"), "{ \"name\": 5 }");
        using var log = new Log { EchoToConsole = false };
        var content = GameplayContentLoader.Load(copy.Path, log);

        Assert.True(log.Contains("level-2.json"));
        // The broken level keeps its slot, so later levels don't shift: index 1 is still level 2
        // and can be instantiated.
        Assert.Equal(30, content.LevelTemplates.Count);
        using var runtime = new Runtime();
        var yard = runtime.Instantiate(content.LevelTemplates[1]);
        Assert.NotNull(yard.GetComponent<LevelInfo>());
        Assert.Equal(8, content.VehicleTemplates.Count);

        File.WriteAllText(ContentPaths.VehicleCatalogue(copy.Path), "not json");
        // A fresh log, because a match in the first one would say nothing about this load. Level 2
        // is still broken here as well.
        using var second = new Log { EchoToConsole = false };
        var noVehicles = GameplayContentLoader.Load(copy.Path, second);
        Assert.True(second.Contains("vehicles.json"));
        Assert.Empty(noVehicles.VehicleTemplates);
        Assert.Equal(4, noVehicles.FloorTextures.Count);
        // No content folder at all gives an empty list rather than an exception.
        Assert.Empty(GameplayContentLoader.Load(null, second).LevelTemplates);
    }

    [Fact]
    public void The_four_floor_textures_differ_and_share_one_floor_material()
    {
        var content = ShippedLevels.Content;
        Assert.Equal(4, content.FloorTextures.Count);
        var averages = content.FloorTextures.Select(t =>
        {
            var sum = Vector3.Zero;
            for (var i = 0; i < 64; i++)
            {
                // Samples 64 pixels on a slanted line, from (0, 0) to (189, 126).
                var c = t.GetPixel(i * 3, i * 2);
                sum += new Vector3(c.R, c.G, c.B);
            }

            return sum / 64f;
        }).ToArray();
        // Each average is cut to steps of 1/40 per channel and packed into one number: 0.5, 0.25
        // and 0.11 give 20, 10 and 4, so 201004. Four distinct numbers mean that the textures
        // differ by more than a tiny rounding error.
        Assert.Equal(4, averages.Select(a => (int)(a.X * 40) * 10000 + (int)(a.Y * 40) * 100 + (int)(a.Z * 40)).Distinct().Count());
        Assert.Same(content.FloorTextures[0], content.FloorMaterial!.MainTexture);
    }
}
