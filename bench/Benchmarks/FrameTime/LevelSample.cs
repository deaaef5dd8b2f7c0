namespace Benchmarks.FrameTime;

/// <summary>What one measured level drive gave: the frame figures, how many frames were measured, and whether the car parked.</summary>
internal readonly record struct LevelSample(FrameSample Frames, int MeasuredFrames, bool Won);
