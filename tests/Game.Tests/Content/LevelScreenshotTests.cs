/*
 * Renders pictures of the shipped levels and vehicles in a real window and checks that each is
 * saved. The test loads the content once, then calls Capture for each level and each vehicle.
 * Capture builds a fresh runtime, window and scene per picture, places the camera relative to the
 * car and hands control to a ShotDriver until the host stops.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Raylib;
using Engine.Rendering;
using Game.Gameplay;
using Game.Vehicle;

namespace Game.Tests.Content;

public sealed class LevelScreenshotTests
{
    /// <summary>
    /// Draws every shipped level with vehicle 0 at its start seen from behind the car, and every vehicle
    /// from its front quarter, and saves the pictures for review.
    /// </summary>
    [WindowFact]
    public void Every_level_and_every_vehicle_draws_through_the_window_host()
    {
        var folder = Environment.GetEnvironmentVariable("LEVEL_SCREENSHOT_DIR") ?? Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        using var quiet = new Engine.Services.Log { EchoToConsole = false };
        var content = GameplayContentLoader.Load(ShippedContent.Folder, quiet);
        for (var level = 1; level <= content.LevelTemplates.Count; level++)
        {
            // The eye is in the car's own space: 3.6 m up and 7.5 m behind, looking at a point 6 m
            // ahead.
            Capture(content, Path.Combine(folder, $"level-{level}.png"), level, 0, new Vector3(0f, 3.6f, -7.5f), 6f);
        }

        for (var vehicle = 0; vehicle < content.VehicleTemplates.Count; vehicle++)
        {
            Capture(content, Path.Combine(folder, $"vehicle-{vehicle}.png"), 1, vehicle, new Vector3(-3.6f, 1.7f, 4.6f), 0f);
        }
    }

    private static void Capture(GameplayContent content, string path, int level, int vehicle, Vector3 eye, float lookAhead)
    {
        // Removes the picture of an earlier run, so the size check below can't pass on an old one.
        File.Delete(path);
        using var runtime = new Runtime(options: new RuntimeOptions { Headless = false });
        GameServices.Register(runtime, new GameServiceOptions { Content = content });
        var host = new WindowHost(runtime, new WindowHostOptions { Title = Path.GetFileNameWithoutExtension(path), Width = 1280, Height = 720 });
        GameplayContentLoader.BuildWorld(runtime.ActiveScene);
        // Levels count from 1 but templates from 0.
        var root = runtime.Instantiate(content.LevelTemplates[level - 1]);
        var start = root.GetComponent<LevelInfo>()!.startPos;
        var car = runtime.Instantiate(content.VehicleTemplates[vehicle], start.Position, start.Rotation);
        var camera = runtime.CreateObject("Main Camera").AddComponent(new Camera { FieldOfView = 55f });
        var t = car.Transform;
        // TransformPoint moves the offset with the car's start position and turn, so the view is
        // the same whichever way a level starts.
        camera.Transform.Position = t.TransformPoint(eye);
        camera.Transform.Rotation = GameMath.LookRotation(t.TransformPoint(new Vector3(0f, 0.7f, lookAhead)) - camera.Transform.Position);
        host.Run(new ShotDriver(host, path, 8));
        Assert.True(host.TryTakeResult(out var saved, out var error), "no screenshot was taken");
        Assert.Null(error);
        Assert.True(new FileInfo(saved).Length > 10_000, "the picture is nearly empty");
    }
}
