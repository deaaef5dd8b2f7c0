/*
 * Builds the small level that the crash, script and decided-run tests drive in. Create wraps Build
 * in a template, and Build runs on the level's root object when that template is instantiated,
 * adding the floor, wall, finish, strip, ramp and obstacle car and then the LevelInfo that points
 * at the start and the confetti. The public constants and positions are used both here and in the
 * tests' own distance sums, so moving one shifts both, while sizes given only in Build are
 * repeated as numbers in the tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Gameplay;
using Game.LevelObjects;
using Game.Tests.VehiclePackage;

namespace Game.Tests.Vehicle;

/// <summary>
/// A test level for the crash add-on: a floor, the start facing +z, a "Barrier" wall ahead, a turning
/// ramp off to the side, an obstacle car with its trigger to the left and the finish far ahead; the
/// only vehicle is a package car.
/// </summary>
internal static class CrashCourse
{
    public static readonly Vector3 Start = new(0f, 0.1f, 0f);
    public const float WallZ = 10f;
    public static readonly Vector3 HurdleTrigger = new(-12f, 0f, 0f);
    public static readonly Vector3 Finish = new(0f, 0f, -40f);

    /// <summary>A one-way strip, passable driving towards +z.</summary>
    public static readonly Vector3 Strip = new(40f, 0f, 0f);
    /// <summary>
    /// One shared instance: tests compare it by reference to see whether the wall has its own paint
    /// back.
    /// </summary>
    public static readonly Material WallPaint = new("Wall paint", new Color(0.6f, 0.6f, 0.6f));

    /// <summary>
    /// A single level and a single vehicle, so scripts select them with Level_No 1 and
    /// CurrentVehicle 0.
    /// </summary>
    public static GameplayContent Create() => new()
    {
        LevelTemplates = [new Template("Crash course", Build)],
        VehicleTemplates = [PackageCarRig.Template()],
    };

    private static void Build(SceneObject root)
    {
        var scene = root.Scene;
        var floor = scene.CreateObject("Floor", root);
        // Half the box's height below zero puts the top of the floor at y 0.
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(300f, 1f, 300f) });
        // Matches the edges of the 300 m floor, so a car leaves the bounds where it leaves the
        // ground.
        root.AddComponent(new LevelBounds { HalfSize = new Vector2(150f, 150f) });

        var start = scene.CreateObject("startPos", root);
        start.Transform.LocalPosition = Start;

        var wall = scene.CreateObject("Wall", root);
        wall.Tag = StaticObjects.Barrier;
        // Spans y 0 to 1.5 and x -4 to 4, with its near face at z 9.75. The mesh below has the
        // collider's size, so what is seen is what is hit.
        wall.Transform.LocalPosition = new Vector3(0f, 0.75f, WallZ);
        wall.AddComponent(new BoxCollider { Size = new Vector3(8f, 1.5f, 0.5f) });
        wall.AddComponent(new MeshRenderer { Mesh = Mesh.CreateBox(new Vector3(8f, 1.5f, 0.5f)), Material = WallPaint });

        var finish = scene.CreateObject("finishPoint", root);
        finish.Tag = StaticObjects.Finish_Point;
        finish.Transform.LocalPosition = Finish;
        // Covers z -43 to -37 and y 0 to 2, on the far side of the start from the wall.
        finish.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 2f, 6f), Center = new Vector3(0f, 1f, 0f) });
        var confetti = scene.CreateObject("Confetti", finish);
        confetti.SetActive(false);

        SpikeStripBuilder.Add(root, new SpikeStripData { Position = Strip, Size = new Vector3(6f, 0.6f, 0.8f), Side = SpikeSide.Front }, 0);
        RampBuilder.Add(root, new RampData { Position = new Vector3(20f, 0f, 0f), Size = new Vector3(6f, 0.12f, 6f), Axis = Vector3.UnitY, Speed = 25f }, 0);
        // The path runs 20 m away from the trigger in z, so the obstacle does not drive into the
        // car that sets it off.
        HurdleCarBuilder.Add(root, new HurdleCarData
        {
            Size = new Vector3(1.8f, 1.4f, 4.2f),
            Path = [new Vector3(-30f, 0f, 20f), new Vector3(-10f, 0f, 20f)],
            Speed = 6f,
            Trigger = new TriggerBoxData { Position = HurdleTrigger, Size = new Vector3(4f, 2f, 4f) },
        }, 0);

        var info = root.AddComponent<LevelInfo>();
        info.startPos = start.Transform;
        // DecidedRunTests relies on this amount: 100 coins before a win become 140.
        info.reward = 40;
        info.confettis = confetti;
    }
}
