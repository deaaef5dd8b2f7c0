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
    public static Picture Take(string name, Action<Runtime, WindowHost> build, int frames = 4, Action<int>? eachFrame = null)
    {
        // Each shot in a folder of its own: nothing another test writes can be read back by mistake.
        using var folder = new TempFolder("tight-spot-shot-");
        var path = folder.File(name + ".png");
        using var harness = new RuntimeHarness(new Runtime(options: new RuntimeOptions { Headless = false }));
        var host = new WindowHost(harness.Runtime, new WindowHostOptions { Title = name, Width = 1280, Height = 720 });
        build(harness.Runtime, host);
        var driver = new ShotDriver(host, path, frames, eachFrame);
        host.Run(driver);
        Assert.True(host.TryTakeResult(out var saved, out var error), "no screenshot was taken");
        Assert.Null(error);
        return Picture.Load(saved);
    }
}
