using Engine.Services;
using System.Diagnostics;
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Game.Content;
using Game.Gameplay;
using Game.Tracks;
using ParkingGame;

namespace Benchmarks.FrameTime;

/// <summary>
/// One level of the game as a player sees it (the gameplay scene with its HUD, cameras and sounds) while
/// the level's recorded solution drives the car, either in the window host or headless. Measures every
/// frame after a short warm-up until the track ends or the run is decided, or (in the window) for a fixed
/// number of frames, so that runs on a busy machine still measure the same stretch of the drive.
/// </summary>
internal static class LevelFrameRun
{
    private const int Warmup = 60;

    // A drive lasts well under a minute; at 60 frames a second this leaves room to spare.
    private const int MaxFrames = 20_000;

    public static LevelSample RunInWindow(int level, int frames)
    {
        var dataDirectory = FreshDataDirectory();
        try
        {
            using var runtime = Start(level, dataDirectory, headless: false, out var track);
            runtime.Screen.TargetFrameRate = -1;
            runtime.Screen.VSyncCount = 0;
            var host = new WindowHost(runtime, new WindowHostOptions { Title = $"frame time (level {level})", Width = 1280, Height = 720 });
            var driver = new MeasuringDriver(host, track, level, Math.Clamp(frames, 1, MaxFrames));
            host.Run(driver);
            return driver.Result();
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>The same drive with no window: one 60 Hz <see cref="Runtime.RunFrame(float)"/> a frame, timed alone.</summary>
    public static LevelSample RunHeadless(int level)
    {
        var dataDirectory = FreshDataDirectory();
        try
        {
            using var runtime = Start(level, dataDirectory, headless: true, out var track);
            var frameMs = new double[MaxFrames];
            var frame = 0;
            var measured = 0;
            long allocatedAtStart = 0, allocatedAtEnd = 0;
            double cpuAtStart = 0, cpuAtEnd = 0;
            var driving = 0;
            while (!IsOver(track) && measured < MaxFrames)
            {
                if (frame == Warmup)
                {
                    allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                    cpuAtStart = ThreadCpuTime.NowMs();
                }

                var start = Stopwatch.GetTimestamp();
                runtime.RunFrame(LevelDrive.StepLength);
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (frame >= Warmup)
                {
                    frameMs[measured++] = ms;

                    // Bytes and CPU stop at the frame before the win: keeping the ghost and writing the
                    // records there is a one-off of the win, not what driving costs (as in the suite's budget).
                    if (!IsOver(track))
                    {
                        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
                        cpuAtEnd = ThreadCpuTime.NowMs();
                        driving = measured;
                    }
                }

                frame++;
            }

            var bytes = allocatedAtEnd - allocatedAtStart;
            var cpuMs = driving == 0 ? double.NaN : (cpuAtEnd - cpuAtStart) / driving;
            var sample = new FrameSample(measured == 0 ? 0 : FrameSample.Median(frameMs[..measured]), driving == 0 ? 0 : (double)bytes / driving, 0, 0);
            return new LevelSample(sample, measured, GamePlay.isWin, double.NaN, cpuMs);
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>The game's own runtime in its gameplay scene on <paramref name="level"/> with vehicle 0, its solution track started.</summary>
    private static Runtime Start(int level, string dataDirectory, bool headless, out DrivingTrack track)
    {
        var content = ContentPaths.Find() ?? throw new InvalidOperationException("no content folder was found above the current folder");
        var runtime = Launcher.CreateRuntime(dataDirectory, headless);
        runtime.Log.EchoToConsole = false;
        runtime.Prefs.SetInt("Level_No", level);
        runtime.Prefs.SetInt("CurrentVehicle", 0);
        runtime.Scenes.LoadNow("GamePlay");
        track = runtime.Services.Require<DrivingTrack>();
        if (!track.Start(ContentPaths.TrackFile(content, level), out var error))
        {
            runtime.Dispose();
            throw new InvalidOperationException(error);
        }

        return runtime;
    }

    private static bool IsOver(DrivingTrack track) => !track.IsPlaying || GamePlay.isWin || GamePlay.isFailed;

    private static string FreshDataDirectory()
    {
        var path = Path.Combine(Path.GetTempPath(), "frametime-level-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    private static FrameSample Sample(double[] frameMs, int count, long bytes, int drawCalls) =>
        new(count == 0 ? 0 : FrameSample.Median(frameMs[..count]), count == 0 ? 0 : (double)bytes / count, drawCalls, 0);

    private sealed class MeasuringDriver(IScreenCapture capture, DrivingTrack track, int level, int frames) : IFrameDriver
    {
        private readonly double[] _frameMs = new double[frames];
        private readonly double[] _cpuMs = new double[frames];
        private long _last;
        private double _lastCpu;
        private long _allocatedAtStart;
        private long _allocatedAtEnd;
        private int _frame;
        private int _measured;
        private int _drawCalls;

        public bool IsFinished { get; private set; }

        public void FeedInput(Runtime runtime)
        {
        }

        public void AfterFrame(Runtime runtime)
        {
            var now = Stopwatch.GetTimestamp();
            var cpu = ThreadCpuTime.NowMs();
            if (_frame == Warmup / 2)
            {
                // llvmpipe runs slowly until the first full-screen read-back; take one during warm-up.
                capture.RequestScreenshot(Path.Combine(Path.GetTempPath(), $"frametime-level-{level}.png"));
            }

            if (_frame == Warmup)
            {
                _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (_frame > Warmup)
            {
                _frameMs[_measured] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
                _cpuMs[_measured++] = cpu - _lastCpu;
                _drawCalls = runtime.Rendering.DrawCallsLastFrame;
            }

            if (_frame > Warmup && (IsOver(track) || _measured == frames))
            {
                _allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
                IsFinished = true;
            }

            _last = now;
            _lastCpu = cpu;
            _frame++;
        }

        /// <summary>The figures; "won" is true too when the measured frames ran out before the drive was decided.</summary>
        public LevelSample Result() =>
            new(Sample(_frameMs, _measured, _allocatedAtEnd - _allocatedAtStart, _drawCalls), _measured, GamePlay.isWin || !GamePlay.isFailed,
                _measured == 0 ? double.NaN : FrameSample.Median(_cpuMs[.._measured]));
    }
}
