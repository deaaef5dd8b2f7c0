using Engine.Backend;
using Engine.Core;
using Engine.Hosting;

namespace TestSupport;

/// <summary>
/// Runs a window host for a number of frames, asks for a screenshot on the last one, then stops; the
/// optional callback sees every frame's number (from 1) first.
/// </summary>
public sealed class ShotDriver(IScreenCapture capture, string path, int frames, Action<int>? eachFrame = null) : IFrameDriver
{
    private int _frame;

    public bool IsFinished { get; private set; }

    public void FeedInput(Runtime runtime)
    {
    }

    public void AfterFrame(Runtime runtime)
    {
        _frame++;
        eachFrame?.Invoke(_frame);
        if (_frame == frames)
        {
            capture.RequestScreenshot(path);
        }
        else if (_frame > frames)
        {
            IsFinished = true;
        }
    }
}
