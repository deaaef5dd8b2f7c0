/*
 * Instantiates a small level with three static walls and one moving box, all sharing a mesh shape
 * and a material, and runs a single frame. Afterwards the enabled renderers must be the moving box
 * and one combined mesh in place of the walls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.LevelObjects;

namespace Game.Tests.LevelObjects;

public class BatchingUtilitiesTests
{
    [Fact]
    public void A_freshly_built_level_has_its_static_meshes_merged_before_its_first_drawing_and_moving_ones_left_alone()
    {
        using var runtime = new Runtime();
        var paint = new Material("Paint");
        var level = new Template("Level", root =>
        {
            for (var i = 0; i < 3; i++)
            {
                var wall = root.Runtime.CreateObject($"Wall {i}", root);
                wall.Transform.LocalPosition = new Vector3(i * 2f, 0f, 0f);
                wall.AddComponent(new MeshRenderer { Mesh = Mesh.CreateBox(), Material = paint, IsStatic = true });
            }

            // Same mesh and material as the walls but not marked static, so that flag is the only
            // reason to leave it out.
            root.Runtime.CreateObject("Spinner", root).AddComponent(new MeshRenderer { Mesh = Mesh.CreateBox(), Material = paint });
            root.AddComponent<BatchingUtilities>();
        });

        var built = runtime.Instantiate(level);
        runtime.RunFrame(1f / 60f);

        var renderers = new List<MeshRenderer>();
        built.GetComponentsInChildren(renderers);
        var drawn = renderers.Where(r => r.Enabled).Select(r => r.SceneObject.Name).ToList();
        // The walls' own renderers are still in the tree but disabled, hence the filter on
        // Enabled.
        Assert.Equal(["Spinner", "Combined Mesh (Paint)"], drawn);
        Assert.Equal(1, built.GetComponent<BatchingUtilities>()!.BatchCount);
        // 24 vertices for each of the three walls, 72 in all.
        Assert.Equal(24 * 3, renderers.Single(r => r.SceneObject.Name.StartsWith("Combined", StringComparison.Ordinal)).Mesh!.VertexCount);
    }
}
