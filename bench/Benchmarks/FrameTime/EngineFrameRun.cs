/*
 * Builds the yard as engine objects, hands the runtime to a window host and lets a frame driver
 * take the timings from inside the host's loop. Run must build the level, and batch it if asked,
 * before the host starts. The driver's AfterFrame is the only place that measures: it counts calls
 * through warm-up, fills one sample per frame and then sets IsFinished. Result is meant to be read
 * once the host has returned.
 */
using Engine.Services;
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;

namespace Benchmarks.FrameTime;

/// <summary>Runs the level yard through the real window host and measures each whole frame.</summary>
internal static class EngineFrameRun
{
    public static FrameSample Run(int warmup, int frames, bool batch)
    {
        using var runtime = new Runtime(options: new RuntimeOptions { Headless = false });
        // Pacing is changed before the host is built, because waiting for a frame cap or the
        // display would count as wall time.
        runtime.Screen.TargetFrameRate = -1;
        runtime.Screen.VSyncCount = 0;
        var level = Build(runtime);
        var batches = batch ? StaticBatching.Combine(level) : 0;
        var host = new WindowHost(runtime, new WindowHostOptions { Title = "frame time (engine)", Width = 1280, Height = 720 });
        var driver = new MeasuringDriver(host, warmup, frames);
        host.Run(driver);
        return driver.Result(batches);
    }

    private static SceneObject Build(Runtime runtime)
    {
        var sun = runtime.CreateObject("Sun");
        sun.Transform.Rotation = Engine.Mathematics.GameMath.LookRotation(LevelLayout.SunDirection);
        sun.AddComponent<Light>().Shadows = LightShadows.Hard;

        // Floor and props hang under this object, which is what batching receives; the sun and the
        // camera stay outside it.
        var level = runtime.CreateObject("Level");
        var floor = runtime.CreateObject("Floor", level).AddComponent<MeshRenderer>();
        floor.Mesh = Mesh.CreatePlane(70f, 70f, 10);
        floor.Material = new Material("Floor", new Color(0.5f, 0.5f, 0.48f));
        floor.IsStatic = true;
        Material[] paints = [new("Yellow", new Color(0.95f, 0.78f, 0.2f)), new("Blue", new Color(0.2f, 0.4f, 0.85f)), new("Grey", new Color(0.7f, 0.7f, 0.7f))];
        var box = Mesh.CreateBox();
        var cylinder = Mesh.CreateCylinder(0.5f, 1f);
        for (var i = 0; i < LevelLayout.Columns * LevelLayout.Rows; i++)
        {
            var (position, size, isCylinder) = LevelLayout.Prop(i);
            var obj = runtime.CreateObject($"Prop {i}", level);
            obj.Transform.Position = position;
            obj.Transform.LocalScale = size;
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = isCylinder ? cylinder : box;
            // Colours cycle in the same order as in the bare loop: prop 4 takes index 1, blue, in
            // both.
            r.Material = paints[i % paints.Length];
            r.IsStatic = true;
        }

        var eye = runtime.CreateObject("Camera");
        eye.Transform.Position = LevelLayout.Eye;
        eye.Transform.LookAt(LevelLayout.Target);
        eye.AddComponent<Camera>();
        return level;
    }

    private sealed class MeasuringDriver(IScreenCapture capture, int warmup, int frames) : IFrameDriver
    {
        private readonly double[] _frameMs = new double[frames];
        private readonly double[] _cpuMs = new double[frames];
        private long _last;
        private double _lastCpu;
        private long _allocatedAtStart;
        private long _allocatedAtEnd;
        private int _frame;
        private int _drawCalls;

        public bool IsFinished { get; private set; }

        public void FeedInput(Runtime runtime)
        {
        }

        public void AfterFrame(Runtime runtime)
        {
            var now = System.Diagnostics.Stopwatch.GetTimestamp();
            var cpu = ThreadCpuTime.NowMs();
            // Negative during warm-up, 0 on the call that sets the starting point, then 1 up to
            // the frame count for the samples.
            var measured = _frame - warmup;
            if (_frame == warmup / 2)
            {
                // llvmpipe runs slowly until the first full-screen read-back; take one during warm-up.
                capture.RequestScreenshot(Path.Combine(Path.GetTempPath(), "frametime-engine.png"));
            }

            // This call stores no time. With 120 and 600, call 120 reads the allocation count and
            // calls 121 to 720 fill slots 0 to 599.
            if (measured == 0)
            {
                _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (measured > 0 && measured <= frames)
            {
                _frameMs[measured - 1] = System.Diagnostics.Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
                _cpuMs[measured - 1] = cpu - _lastCpu;
                // The closing values are read with the last sample, so later frames and the host's
                // shutdown stay out of them.
                if (measured == frames)
                {
                    _allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
                    _drawCalls = runtime.Rendering.DrawCallsLastFrame;
                    IsFinished = true;
                }
            }

            // Updated on warm-up calls too, so the first sample has the end of the previous frame
            // to measure from.
            _last = now;
            _lastCpu = cpu;
            _frame++;
        }

        /// <summary>
        /// Allocation is the difference between the two readings, spread over the measured frames.
        /// Before IsFinished is set the arrays still hold zeros, which would pull the medians down.
        /// </summary>
        public FrameSample Result(int batches) =>
            new(FrameSample.Median(_frameMs), (double)(_allocatedAtEnd - _allocatedAtStart) / frames, _drawCalls, batches, FrameSample.Median(_cpuMs));
    }
}
