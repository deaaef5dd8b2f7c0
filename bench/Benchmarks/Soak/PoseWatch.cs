using Engine.Core;
using Engine.Hosting;

namespace Benchmarks.Soak;

/// <summary>Passes a run's frames to its script and checks after every frame that the car's pose is made of ordinary numbers.</summary>
internal sealed class PoseWatch(IFrameDriver script) : IFrameDriver
{
    public bool SawNonFinitePose { get; private set; }

    public bool IsFinished => script.IsFinished;

    public void FeedInput(Runtime runtime) => script.FeedInput(runtime);

    public void AfterFrame(Runtime runtime)
    {
        script.AfterFrame(runtime);
        if (runtime.FindWithTag("Player") is { } car)
        {
            var p = car.Transform.Position;
            var q = car.Transform.Rotation;
            if (!float.IsFinite(p.X + p.Y + p.Z + q.X + q.Y + q.Z + q.W))
            {
                SawNonFinitePose = true;
            }
        }
    }
}
