using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Tests.Rendering;

/// <summary>Opens the window host on a scene, lets it settle a few frames, saves one screenshot and reads it back.</summary>
internal static class WindowCapture
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "parking-render-tests");

    public static Picture Take(string name, Action<Runtime, WindowHost> build, int frames = 4, Action<int>? eachFrame = null)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name + ".png");
        File.Delete(path);
        using var runtime = new Runtime(options: new RuntimeOptions { Headless = false });
        var host = new WindowHost(runtime, new WindowHostOptions { Title = name, Width = 1280, Height = 720 });
        build(runtime, host);
        var driver = new ShotDriver(host, path, frames, eachFrame);
        host.Run(driver);
        Assert.True(host.TryTakeResult(out var saved, out var error), "no screenshot was taken");
        Assert.Null(error);
        return Picture.Load(saved);
    }

    private sealed class ShotDriver(IScreenCapture capture, string path, int frames, Action<int>? eachFrame) : IFrameDriver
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
}
