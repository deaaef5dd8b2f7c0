namespace Benchmarks.FrameTime;

/// <summary>
/// What one measured level drive gave: the frame figures, how many frames were measured, whether the car
/// parked (or was still driving when the measured frames ran out), and the median CPU time of the main
/// thread per frame (NaN where it was not measured).
/// </summary>
internal readonly record struct LevelSample(FrameSample Frames, int MeasuredFrames, bool Won, double MedianCpuMs);
