using System.Runtime.InteropServices;

namespace Engine.Services;

/// <summary>
/// CPU time the calling thread has used, from the kernel. On a busy machine a frame's wall time mostly
/// says how long the thread waited for a processor; its CPU time says how much work the frame was.
/// </summary>
public static partial class ThreadCpuTime
{
    private const int ClockThreadCpuTime = 3;

    /// <summary>Milliseconds of CPU used by this thread so far, or NaN where the clock is not there.</summary>
    public static double NowMs()
    {
        if (!OperatingSystem.IsLinux())
        {
            return double.NaN;
        }

        return ClockGetTime(ClockThreadCpuTime, out var t) == 0 ? (t.Seconds * 1000.0) + (t.Nanoseconds / 1e6) : double.NaN;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
