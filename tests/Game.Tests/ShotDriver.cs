using Engine.Core;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>Runs a window host for a number of frames, asks for a screenshot on the last one, then stops.</summary>
internal sealed class ShotDriver(IScreenCapture capture, string path, int frames) : IFrameDriver
{
    private int _frame;

    public bool IsFinished { get; private set; }

    public void FeedInput(Runtime runtime)
    {
    }

    public void AfterFrame(Runtime runtime)
    {
        _frame++;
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
