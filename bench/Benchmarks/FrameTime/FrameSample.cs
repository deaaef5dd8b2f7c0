namespace Benchmarks.FrameTime;

/// <summary>
/// What one measured loop gave: median frame time, managed bytes allocated per frame, draw calls, and the
/// main thread's median CPU time per frame (NaN where it was not measured).
/// </summary>
internal readonly record struct FrameSample(double MedianMs, double BytesPerFrame, int DrawCalls, int Batches, double MedianCpuMs = double.NaN)
{
    public static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
    }
}
