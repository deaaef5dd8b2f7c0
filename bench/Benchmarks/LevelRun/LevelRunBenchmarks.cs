using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Engine.Services;
using Game.Content;
using Game.Gameplay;
using Game.Tracks;

namespace Benchmarks.LevelRun;

/// <summary>
/// A whole level played headless: the level and vehicle 0 built from the shipped content, the car driven
/// by the level's solution track until it parks. <see cref="WholeRun"/> is one run from building the level
/// to the win, and its "x real time" column says how many times faster than the drive lasts in play the
/// whole game loop runs; <see cref="DrivingFrame"/> is one 60 Hz frame while driving, after the first
/// second, for the bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(RealTimeConfig))]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class LevelRunBenchmarks
{
    private const int FramesPerIteration = 400;

    private static readonly Lazy<GameplayContent> Content = new(() =>
        GameplayContentLoader.Load(ContentPaths.Find() ?? "content", new Log { EchoToConsole = false }));

    private LevelDrive? _drive;

    [Params(1, 2, 3)]
    public int Level { get; set; }

    /// <summary>Seconds the level's track lasts in play.</summary>
    public static double TrackSeconds(int level) =>
        new TrackPlayer(TrackFiles.Load(ContentPaths.TrackFile(ContentPaths.Find() ?? "content", level)).Value!).StepCount / 60.0;

    [Benchmark]
    public bool WholeRun()
    {
        using var drive = Start();
        while (!drive.IsDecided)
        {
            drive.Step();
        }

        return drive.Car.IsLevelCompleted ? true : throw new InvalidOperationException($"level {Level}'s track did not win");
    }

    [IterationSetup(Target = nameof(DrivingFrame))]
    public void StartDriving()
    {
        _drive?.Dispose();
        _drive = Start();
        for (var i = 0; i < 60; i++)
        {
            _drive.Step();
        }
    }

    [IterationCleanup(Target = nameof(DrivingFrame))]
    public void CheckStillDriving()
    {
        if (_drive!.IsDecided)
        {
            throw new InvalidOperationException("the run ended inside the measured frames");
        }
    }

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public void DrivingFrame() => _drive!.Step();

    [GlobalCleanup]
    public void Cleanup() => _drive?.Dispose();

    private LevelDrive Start()
    {
        var drive = new LevelDrive(Content.Value, Level, vehicle: 0);
        if (!drive.Track.Start(ContentPaths.TrackFile(ContentPaths.Find() ?? "content", Level), out var error))
        {
            throw new InvalidOperationException(error);
        }

        return drive;
    }

    private sealed class RealTimeConfig : ManualConfig
    {
        public RealTimeConfig() => AddColumn(new RealTimeColumn());
    }
}
