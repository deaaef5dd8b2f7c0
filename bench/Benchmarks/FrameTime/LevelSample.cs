namespace Benchmarks.FrameTime;

/// <summary>
/// What one measured level drive gave: the frame figures, how many frames were measured, whether the car
/// parked (or was still driving when the measured frames ran out), the median CPU time of the main
/// thread per frame in the window and its mean over the drive headless (NaN where not measured).
/// </summary>
internal readonly record struct LevelSample(FrameSample Frames, int MeasuredFrames, bool Won, double MedianCpuMs, double MeanCpuMs = double.NaN);
