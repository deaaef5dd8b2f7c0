/*
 * Builds a runtime whose components do nothing but count their calls, runs it past its start, then
 * measures single frames of that same runtime.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Benchmarks;

/// <summary>One 60 Hz frame of 1,000 components that each repeat a delayed call by name every 0.1 s.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DelayedCallsBenchmark
{
    private const float FrameLength = 1f / 60f;
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        for (var i = 0; i < 1000; i++)
        {
            _runtime.CreateObject("Object " + i).AddComponent<Repeater>().ScheduleRepeating(nameof(Repeater.Tick), 0.1f, 0.1f);
        }

        // 120 frames are two seconds, about twenty repeats of each call, so object start-up and
        // the first delays are over before measuring.
        for (var i = 0; i < 120; i++)
        {
            _runtime.RunFrame(FrameLength);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void RunFrame() => _runtime.RunFrame(FrameLength);

    private sealed class Repeater : Component
    {
        public int Ticks;

        public void Tick() => Ticks++;
    }
}
