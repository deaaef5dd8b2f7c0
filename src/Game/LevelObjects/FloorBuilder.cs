using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.LevelObjects;

/// <summary>The floor of a level and the ground around it.</summary>
internal static class FloorBuilder
{
    /// <summary>The stone of the floor's raised edge, and of the footings that stand on it.</summary>
    public static readonly Color KerbStone = new(0.62f, 0.61f, 0.58f);

    private static readonly Color Verge = new(0.3f, 0.42f, 0.24f);

    public static void Floor(SceneObject level, Vector2 size, Material floorMaterial)
    {
        var runtime = level.Runtime;
        var floor = runtime.CreateObject("Floor", level);
        floor.AddComponent(new MeshRenderer { Mesh = MeshKit.Plane(runtime, size.X, size.Y, 8), Material = floorMaterial, IsStatic = true, CastShadows = false });

        // One solid slab under the floor and the verge around it, so a car that leaves the floor stays upright.
        var ground = runtime.CreateObject("Ground", level);
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(size.X + 80f, 1f, size.Y + 80f) });
        Parts.Add(level, "Verge", MeshKit.Plane(runtime, size.X + 160f, size.Y + 160f, 4), Paints.Of(runtime, Verge), new Vector3(0f, -0.02f, 0f), shadows: false);

        // A raised stone edge round the floor.
        var edge = 0.25f;
        var height = 0.12f;
        Parts.Add(level, "Edge_N", MeshKit.Box(runtime, new Vector3(size.X + (2f * edge), height, edge)), Paints.Of(runtime, KerbStone), new Vector3(0f, height / 2f - 0.02f, (size.Y + edge) / 2f));
        Parts.Add(level, "Edge_S", MeshKit.Box(runtime, new Vector3(size.X + (2f * edge), height, edge)), Paints.Of(runtime, KerbStone), new Vector3(0f, height / 2f - 0.02f, -(size.Y + edge) / 2f));
        Parts.Add(level, "Edge_E", MeshKit.Box(runtime, new Vector3(edge, height, size.Y)), Paints.Of(runtime, KerbStone), new Vector3((size.X + edge) / 2f, height / 2f - 0.02f, 0f));
        Parts.Add(level, "Edge_W", MeshKit.Box(runtime, new Vector3(edge, height, size.Y)), Paints.Of(runtime, KerbStone), new Vector3(-(size.X + edge) / 2f, height / 2f - 0.02f, 0f));
    }
}
