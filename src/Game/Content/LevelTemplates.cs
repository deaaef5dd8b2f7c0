using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Gameplay;
using Game.LevelObjects;

namespace Game.Content;

/// <summary>
/// The level templates, one per level file: a root carrying <see cref="LevelInfo"/> with the floor, the
/// barriers in their looks, painted lines, lamp posts, the start point "startPos" and the finish bay
/// "finishPoint" with its confetti, the static scenery merged once the level is in the scene.
/// </summary>
public static class LevelTemplates
{
    /// <summary>Level N at index N - 1. A level whose file did not load becomes an empty yard with the bay ahead, so later numbers stay in place.</summary>
    public static Template[] FromCatalogue(LevelCatalogue levels, VehicleCatalogueData vehicles, Material floor)
    {
        var list = new Template[levels.Levels.Count];
        for (var i = 0; i < list.Length; i++)
        {
            var entry = levels.Levels[i];
            list[i] = For(entry.Data ?? EmptyYard(entry.Number), entry.Number, vehicles, floor);
        }

        return list;
    }

    public static Template For(LevelData level, int number, VehicleCatalogueData vehicles, Material floor) =>
        new($"Level {number}: {level.Name}", root => Build(root, level, vehicles, floor));

    private static void Build(SceneObject root, LevelData level, VehicleCatalogueData vehicles, Material floor)
    {
        var runtime = root.Runtime;
        SceneryBuilder.Floor(root, level.Floor!.Size!.Value, floor);

        var start = runtime.CreateObject("startPos", root);
        start.Transform.LocalPosition = level.Start!.Position!.Value;
        start.Transform.LocalRotation = GameMath.Euler(0f, level.Start.Yaw, 0f);

        var barriers = new BarrierBuilder(Array.ConvertAll(vehicles.Vehicles!, v => v!));
        var list = level.Barriers ?? [];
        for (var i = 0; i < list.Length; i++)
        {
            barriers.Build(root, list[i], i);
        }

        var decorations = level.Decorations ?? [];
        for (var i = 0; i < decorations.Length; i++)
        {
            SceneryBuilder.Decoration(root, decorations[i], i);
        }

        LevelObjectBuilders.AddAll(root, level);

        var confetti = FinishBayBuilder.Build(root, level.Finish!, level.Confetti, level.Start.Position!.Value);
        root.AddComponent(new LevelInfo
        {
            startPos = start.Transform,
            reward = level.Reward ?? 0,
            par = level.Par,
            finishBay = confetti.Transform.Parent,
            confettis = confetti,
        });
        root.AddComponent<LevelStaticBatch>();
        root.AddComponent(new LevelBounds { HalfSize = level.Floor.Size.Value / 2f });
    }

    private static LevelData EmptyYard(int number) => new()
    {
        Name = $"Level {number}",
        Reward = 0,
        Floor = new FloorData { Size = new Vector2(30f, 40f) },
        Start = new StartPointData { Position = new Vector3(0f, 0f, -14f) },
        Finish = new FinishBayData { Position = new Vector3(0f, 0f, 12f), Size = new Vector3(3.2f, 2f, 6f) },
    };
}
