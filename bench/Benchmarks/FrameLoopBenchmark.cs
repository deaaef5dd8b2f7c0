using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Benchmarks;

/// <summary>
/// The engine's own cost of one frame: 1,000 objects whose components take every frame and physics
/// step and each run a timed sequence. One operation is one 60 Hz frame with exactly one physics step.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameLoopBenchmark
{
    private const float FrameLength = 1f / 60f;
    private Runtime _runtime = null!;

    [Params(1000)]
    public int ObjectCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        _runtime.Clock.FixedDeltaTime = FrameLength;
        for (var i = 0; i < ObjectCount; i++)
        {
            _runtime.CreateObject("Object " + i).AddComponent<Ticker>();
        }

        // Past the first frame's starts and the sequences' first waits: steady state from here.
        for (var i = 0; i < 120; i++)
        {
            _runtime.RunFrame(FrameLength);
        }

        if (_runtime.Clock.PhysicsStepCount != 120)
        {
            throw new InvalidOperationException("The frame loop should take exactly one physics step per frame.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void RunFrame() => _runtime.RunFrame(FrameLength);

    private sealed class Ticker : Component
    {
        public int Frames;
        public int Steps;
        public int Ticks;

        protected override void OnStart() => StartSequence(Tick());

        protected override void OnFrame() => Frames++;

        protected override void OnPhysicsStep() => Steps++;

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.ForSeconds(0.1f);
                Ticks++;
            }
        }
    }
}
