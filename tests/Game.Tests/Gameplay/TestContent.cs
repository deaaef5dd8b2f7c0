using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>
/// Small stand-in levels and vehicles: a level root with its LevelInfo, a start point and a hidden
/// confetti; five floor textures and a light; vehicle 0 is a package vehicle (<see cref="TestVehicle"/>)
/// with a rigid body, vehicle 1 a plain one.
/// </summary>
internal static class TestContent
{
    public static readonly Vector3 StartPosition = new(4f, 0.5f, -12f);
    public static readonly Quaternion StartRotation = GameMath.Euler(0f, 90f, 0f);

    public static GameplayContent Create(int levels = 5, int reward = 50) => new()
    {
        LevelTemplates = [.. Enumerable.Range(1, levels).Select(n => Level(n, reward))],

        // A level of the player's own is the same stand-in, paying what its data says.
        BuildLevel = data => Level(0, data.Reward ?? 0),
        VehicleTemplates = [PackageVehicle(), PlainVehicle()],
        FloorTextures = [.. Enumerable.Range(0, 5).Select(i => new Texture(2, 2) { Name = $"Floor {i}" })],
        FloorMaterial = new Material("Floor"),
        BuildWorld = scene =>
        {
            scene.CreateObject("Directional Light").AddComponent<Light>();
            scene.CreateObject("Reverse_Cam");
        },
    };

    private static Template Level(int number, int reward) => new($"Level {number}", root =>
    {
        var start = root.Runtime.CreateObject("startPos", root);
        start.Transform.SetPositionAndRotation(StartPosition, StartRotation);
        var finish = root.Runtime.CreateObject("finishPoint", root);
        var confetti = root.Runtime.CreateObject("Confetti", finish);
        confetti.SetActive(false);
        var info = root.AddComponent<LevelInfo>();
        info.startPos = start.Transform;
        info.reward = reward;
        info.confettis = confetti;
    });

    private static Template PackageVehicle() => new("Package car", root =>
    {
        root.Tag = StaticObjects.Player;
        root.AddComponent<TestVehicle>();
        root.AddComponent<RigidBody>();
    });

    private static Template PlainVehicle() => new("Plain car", root => root.Tag = StaticObjects.Player);
}
