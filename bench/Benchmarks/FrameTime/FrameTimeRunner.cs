using Engine.Rendering;

namespace Benchmarks.FrameTime;

/// <summary>
/// <c>dotnet run -c Release --project bench/Benchmarks -- frametime [frames]</c> under a virtual screen:
/// the level yard through the window host (with and without static batching) and through a bare raylib
/// loop, each for the same number of frames after a warm-up; prints medians, the ratio and allocations.
/// </summary>
internal static class FrameTimeRunner
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 600;
        const int warmup = 120;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The frame-time runner needs a display: run it under xvfb-run.");
            return 2;
        }

        var engine = EngineFrameRun.Run(warmup, frames, batch: false);
        var batched = EngineFrameRun.Run(warmup, frames, batch: true);
        var bare = BareRaylibFrameRun.Run(warmup, frames, QualityProfile.High.ShadowMapSize);
        Console.WriteLine($"Level yard, 300 lit props + floor, hard shadows, 1280x720, {frames} frames after {warmup} warm-up:");
        Report("window host", engine);
        Report("window host, static batching", batched);
        Report("bare raylib loop", bare);
        Console.WriteLine($"ratio window host / bare loop: {engine.MedianMs / bare.MedianMs:0.00} (target at most 1.30)");
        Console.WriteLine($"ratio batched host / bare loop: {batched.MedianMs / bare.MedianMs:0.00}");
        return 0;
    }

    private static void Report(string name, FrameSample s) =>
        Console.WriteLine($"  {name,-30} median {s.MedianMs,7:0.00} ms/frame  {s.BytesPerFrame,8:0.0} B/frame managed  {s.DrawCalls,4} draw calls{(s.Batches > 0 ? $" ({s.Batches} batches)" : "")}");
}
