/*
 * Draws level objects in a real window and saves one picture per scene for a person to look at.
 * The single test calls Shoot three times, each with a callback that fills an empty level object,
 * and Shoot wraps that with sun, floor, camera and window. The checks cover only that a file came
 * out without error and is not tiny, so whether a scene looks right is left to the viewer. Each
 * shot has its own runtime, so nothing carries over between scenes except the output folder.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Raylib;
using Engine.Rendering;
using Game.Content;
using Game.Gameplay;
using Game.LevelObjects;

namespace Game.Tests.LevelObjects;

public sealed class LevelObjectScreenshotTests
{
    private static string Folder
    {
        get
        {
            // LEVEL_SCREENSHOT_DIR wins when it is set; otherwise the pictures go beside the test
            // binaries. The folder is created on every read, so the delete and the save in Shoot
            // can rely on it existing.
            var folder = Environment.GetEnvironmentVariable("LEVEL_SCREENSHOT_DIR") ?? Path.Combine(AppContext.BaseDirectory, "screenshots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>A spike strip closed and one opened under a car, a turntable turning with a car on it, and an obstacle car on its way; saved for review.</summary>
    [WindowFact]
    public void Spike_strips_a_turning_ramp_with_its_car_and_an_obstacle_car_in_motion_draw()
    {
        Shoot("spike-strips", 20, new Vector3(-4.5f, 2.6f, -7f), new Vector3(0f, 0f, 0.5f), level =>
        {
            SpikeStripBuilder.Add(level, new SpikeStripData { Position = new Vector3(-2.2f, 0f, 0f), Size = new Vector3(3.6f, 0.6f, 0.8f), Side = SpikeSide.Front }, 0);
            var open = SpikeStripBuilder.Add(level, new SpikeStripData { Position = new Vector3(2.2f, 0f, 0f), Size = new Vector3(3.6f, 0.6f, 0.8f), Side = SpikeSide.Front }, 1);
            // The car's collider is 4 m long, so at z -0.6 it spans z -2.6 to 1.4 and covers the
            // 0.8 m deep strip.
            Car(level.Runtime, new Vector3(2.2f, 0f, -0.6f), 0f);
            // The flag is set by hand because this car is placed on the spot and does not drive
            // in.
            open.GetComponent<Animator>()!.SetBool("open", true);
        });
        Shoot("turning-ramp", 40, new Vector3(-9f, 6f, -9f), new Vector3(0f, 0.5f, 0f), level =>
        {
            RampBuilder.Add(level, new RampData { Position = Vector3.Zero, Size = new Vector3(5f, 0.12f, 8f), Axis = Vector3.UnitY, Speed = 30f }, 0);
            Car(level.Runtime, new Vector3(0f, 0.12f, 0f), 0f);
        });
        Shoot("obstacle-car", 45, new Vector3(0f, 4f, -12f), new Vector3(0f, 0.5f, 4f), level =>
        {
            var hurdle = HurdleCarBuilder.Add(level, new HurdleCarData
            {
                Size = new Vector3(1.8f, 1.4f, 4.2f),
                Path = [new Vector3(-14f, 0f, 4f), new Vector3(14f, 0f, 4f)],
                Speed = 5f,
                Trigger = new TriggerBoxData { Position = new Vector3(0f, 0f, -20f), Size = new Vector3(4f, 2f, 2f) },
            }, 0);
            // No car is in this scene to reach the trigger at z -20, so the animator is switched
            // on directly to get the obstacle car moving.
            hurdle.GetComponent<Animator>()!.Enabled = true;
        });
    }

    private static void Shoot(string name, int frames, Vector3 eye, Vector3 target, Action<SceneObject> build)
    {
        var path = Path.Combine(Folder, $"level-object-{name}.png");
        // Removes the picture of an earlier run, so an old file cannot pass for a new one.
        // Deleting a file that does not exist is no error.
        File.Delete(path);
        using var runtime = new Runtime(options: new RuntimeOptions { Headless = false });
        var host = new WindowHost(runtime, new WindowHostOptions { Title = name, Width = 1280, Height = 720 });
        var sun = runtime.CreateObject("Sun");
        sun.Transform.Rotation = GameMath.Euler(50f, -30f, 0f);
        sun.AddComponent(new Light { Shadows = LightShadows.Hard });
        var floor = runtime.CreateObject("Floor");
        floor.AddComponent(new MeshRenderer { Mesh = Mesh.CreatePlane(80f, 80f, 8), Material = new Material("Asphalt", new Color(0.32f, 0.33f, 0.35f)) });
        // The box is 1 m thick and centred 0.5 m down, which puts its top at y 0, where the cars
        // stand.
        floor.AddComponent(new BoxCollider { Size = new Vector3(80f, 1f, 80f), Center = new Vector3(0f, -0.5f, 0f) });
        var level = runtime.CreateObject("Level");
        // The scene is built before the host runs, so the callback's objects are there from the
        // first frame.
        build(level);
        var camera = runtime.CreateObject("Main Camera").AddComponent(new Camera { FieldOfView = 50f });
        camera.Transform.Position = eye;
        camera.Transform.Rotation = GameMath.LookRotation(target - eye);
        host.Run(new ShotDriver(host, path, frames));
        // The result is read only after Run has returned; a missing result and a reported error
        // fail separately, which tells the two apart.
        Assert.True(host.TryTakeResult(out var saved, out var error), "no screenshot was taken");
        Assert.Null(error);
        Assert.True(new FileInfo(saved).Length > 10_000, "the picture is nearly empty");
    }

    /// <summary>A drawn stand-in for the player's car on a kinematic body, so triggers see it.</summary>
    private static void Car(Runtime runtime, Vector3 position, float yaw)
    {
        var car = runtime.CreateObject("Car");
        car.Tag = StaticObjects.Player;
        car.Transform.Position = position;
        car.Transform.Rotation = LevelObjectArt.Yaw(yaw);
        car.AddComponent(new RigidBody { Mass = 1000f }).IsKinematic = true;
        var body = runtime.CreateObject("Body", car);
        body.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        // The box spans heights 0.3 to 1.2 m and is slightly smaller than the 1.8 by 1.45 by 4.2 m
        // car drawn below.
        body.AddComponent(new BoxCollider { Size = new Vector3(1.7f, 0.9f, 4f) });
        BarrierLooks.DrawCar(car, new Vector3(1.8f, 1.45f, 4.2f), new Color(0.85f, 0.25f, 0.18f));
    }
}
