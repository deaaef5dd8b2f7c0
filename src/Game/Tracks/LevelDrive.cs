using System.Numerics;
using Engine.Core;
using Game.Controls;
using Game.Gameplay;
using Game.Vehicle;

namespace Game.Tracks;

/// <summary>
/// One level with one vehicle on its start point in a runtime of its own, with detached driver controls:
/// what headless drives are made of (solution recordings, replays, benchmarks). Its controls are the shared
/// driver controls, so only one may run at a time; the game's shared state is reset as it starts and ends.
/// </summary>
public sealed class LevelDrive : IDisposable
{
    public const float StepLength = 1f / 60f;

    /// <param name="dataDirectory">Where the runtime keeps its files; null keeps everything in memory.</param>
    public LevelDrive(GameplayContent content, int level, int vehicle, string? dataDirectory = null)
    {
        SharedState.Reset();
        Runtime = new Runtime(options: new RuntimeOptions { DataDirectory = dataDirectory, LogFileName = GameInfo.LogFileName });
        Runtime.Prefs.SetInt("Control_Change", 0);
        Runtime.Prefs.SetInt("Sound", 1);
        Runtime.Prefs.SetInt("Level_No", level);
        Runtime.Prefs.SetInt("CurrentVehicle", vehicle);
        Runtime.Log.EchoToConsole = false;
        GameServices.Register(Runtime, new GameServiceOptions { Content = content });
        Track = Runtime.Services.Require<DrivingTrack>();
        InputManager.Instance = Controls;
        content.BuildWorld?.Invoke(Runtime.ActiveScene);
        Level = Runtime.Instantiate(content.LevelTemplates[level - 1]);
        var start = Level.GetComponent<LevelInfo>()!.startPos;
        Vehicle = Runtime.Instantiate(content.VehicleTemplates[vehicle], start.Position, start.Rotation);
        Car = Vehicle.GetComponent<CarController>()!;
    }

    public Runtime Runtime { get; }

    /// <summary>The driver controls the car reads; not attached to any object.</summary>
    public InputManager Controls { get; } = new();

    public DrivingTrack Track { get; }

    public SceneObject Level { get; }

    public SceneObject Vehicle { get; }

    public CarController Car { get; }

    /// <summary>The run is decided: the bay reached or a barrier hit.</summary>
    public bool IsDecided => Car.IsLevelCompleted || Car.IsCollided;

    /// <summary>The car body's velocity in world space.</summary>
    public Vector3 CarVelocity => Car.m_Rigidbody.Velocity;

    /// <summary>The name of what the car hit, or null while it has hit nothing.</summary>
    public string? HitName => Car.IsCollided ? Car.collidedObj?.Name : null;

    /// <summary>One frame of one physics step.</summary>
    public void Step() => Runtime.RunFrame(StepLength);

    public void Dispose()
    {
        Runtime.Dispose();
        SharedState.Reset();
    }
}
