using Engine.Rendering;

namespace Benchmarks.FrameTime;

/// <summary>
/// <c>dotnet run -c Release --project bench/Benchmarks -- frametime [frames]</c> under a virtual screen:
/// the level yard through the window host (with and without static batching) and through a bare raylib
/// loop, each for the same number of frames after a warm-up; prints medians, the ratio and allocations.
/// <c>frametime level [N] [FRAMES]</c> plays level N (30 unless told) of the game driven by its recorded track,
/// headless to the end of the drive and in the window host for FRAMES frames (600 unless told), and prints
/// the same figures for each.
/// </summary>
internal static class FrameTimeRunner
{
    public static int Run(string[] args)
    {
        if (args.Length > 1 && args[1] == "level")
        {
            return RunLevel(args.Length > 2 && int.TryParse(args[2], out var level) ? level : 30,
                args.Length > 3 && int.TryParse(args[3], out var windowFrames) ? windowFrames : 600);
        }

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
        Console.WriteLine($"ratio window host / bare loop: {engine.MedianMs / bare.MedianMs:0.00} wall time (target at most 1.30), {engine.MedianCpuMs / bare.MedianCpuMs:0.00} main thread's CPU time");
        Console.WriteLine($"ratio batched host / bare loop: {batched.MedianMs / bare.MedianMs:0.00}");
        return 0;
    }

    private static int RunLevel(int level, int windowFrames)
    {
        var headless = LevelFrameRun.RunHeadless(level);
        Console.WriteLine($"Level {level}, vehicle 0, driven by its recorded track, after a 60-frame warm-up (headless to the end of the drive, the window for {windowFrames} frames):");
        ReportFine($"headless RunFrame ({headless.MeasuredFrames} fr)", headless.Frames);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("  (no display: the window figure needs xvfb-run)");
            return headless.Won ? 0 : 1;
        }

        var window = LevelFrameRun.RunInWindow(level, windowFrames);
        Report($"window host ({window.MeasuredFrames} fr)", window.Frames);
        Console.WriteLine($"  {"  main thread's CPU time",-30} median {window.MedianCpuMs,7:0.00} ms/frame");
        if (!headless.Won || !window.Won)
        {
            Console.Error.WriteLine($"the track lost level {level} ({(headless.Won ? "in the window" : "headless")})");
            return 1;
        }

        return 0;
    }

    /// <summary>A headless frame is a fraction of a millisecond: shown in microseconds.</summary>
    private static void ReportFine(string name, FrameSample s) =>
        Console.WriteLine($"  {name,-30} median {s.MedianMs * 1000.0,7:0.0} us/frame  {s.BytesPerFrame,8:0.0} B/frame managed");

    private static void Report(string name, FrameSample s)
    {
        Console.WriteLine($"  {name,-30} median {s.MedianMs,7:0.00} ms/frame  {s.BytesPerFrame,8:0.0} B/frame managed  {s.DrawCalls,4} draw calls{(s.Batches > 0 ? $" ({s.Batches} batches)" : "")}");
        if (!double.IsNaN(s.MedianCpuMs))
        {
            Console.WriteLine($"  {"  main thread's CPU time",-30} median {s.MedianCpuMs,7:0.00} ms/frame");
        }
    }
}
