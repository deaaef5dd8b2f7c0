using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Gameplay;
using Game.LevelObjects;
using Game.LevelObjects.FinishBay;

namespace Game.Content;

/// <summary>
/// The level templates, one per level file: a root carrying <see cref="LevelInfo"/> with the floor, the
/// start point "startPos", then the objects of each kind in <see cref="LevelObjectKinds.All"/> (the
/// finish bay "finishPoint" with its confetti last), the static scenery merged once the level is in the scene.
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
        FloorBuilder.Floor(root, level.Floor!.Size!.Value, floor);

        var start = runtime.CreateObject("startPos", root);
        start.Transform.LocalPosition = level.Start!.Position!.Value;
        start.Transform.LocalRotation = GameMath.Euler(0f, level.Start.Yaw, 0f);

        var build = new LevelBuild(root, level, Array.ConvertAll(vehicles.Vehicles!, v => v!));
        foreach (var kind in LevelObjectKinds.All)
        {
            kind.Build(build);
        }

        root.AddComponent(new LevelInfo
        {
            startPos = start.Transform,
            levelName = level.Name ?? "",
            reward = level.Reward ?? 0,
            par = level.Par,
            finishBay = build.Confetti!.Transform.Parent,
            confettis = build.Confetti!,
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
