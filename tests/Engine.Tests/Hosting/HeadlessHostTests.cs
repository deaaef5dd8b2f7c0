/*
 * Runs a Runtime frame by frame through HeadlessHost and checks what ends the run. KeyDriver holds
 * a key down and counts frames from the host's callbacks, Probe writes down what a component sees
 * in OnFrame and OnDestroy, and Quitter asks the runtime to quit. Scenes are loaded before Run, so
 * their components are there from frame 1.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void Input_fed_by_the_driver_reaches_components_in_the_same_frame_of_a_sixtieth_of_a_second()
    {
        var seen = new List<string>();
        using var runtime = new Runtime(new SceneRegistry().Add("S", s => s.CreateObject("Probe").AddComponent(new Probe(seen))));
        runtime.Scenes.LoadNow("S");
        var driver = new KeyDriver(framesToRun: 3);

        var frames = new HeadlessHost(runtime).Run(driver);

        Assert.Equal(3, frames);
        // The driver sets Space in each frame, yet only frame 1 reads as a press: a key set again
        // while it is down counts as held. The runtime is disposed only when this method ends, so
        // "destroyed" has to come from Run itself.
        Assert.Equal(["1 down 0.016667", "2 held 0.016667", "3 held 0.016667", "destroyed"], seen);
        Assert.Equal([1, 2, 3], driver.AfterFrames);
    }

    [Fact]
    public void The_host_stops_at_the_frame_limit_or_when_the_game_quits()
    {
        using var limited = new Runtime();
        using var quitting = new Runtime(new SceneRegistry().Add("Q", s => s.CreateObject("Q").AddComponent(new Quitter())));
        quitting.Scenes.LoadNow("Q");

        Assert.Equal(7, new HeadlessHost(limited).Run(driver: null, maxFrames: 7));
        // The frame that calls Quit still counts, which gives 4 frames, far short of the driver's
        // 100.
        Assert.Equal(4, new HeadlessHost(quitting).Run(new KeyDriver(framesToRun: 100)));
    }

    private sealed class KeyDriver(int framesToRun) : IFrameDriver
    {
        public List<long> AfterFrames { get; } = [];

        public bool IsFinished => AfterFrames.Count >= framesToRun;

        public void FeedInput(Runtime runtime) => runtime.Input.SetKey(Key.Space, true);

        public void AfterFrame(Runtime runtime) => AfterFrames.Add(runtime.Clock.FrameCount);
    }

    private sealed class Probe(List<string> seen) : Component
    {
        protected override void OnFrame() =>
            seen.Add($"{Clock.FrameCount} {(Input.GetKeyDown(Key.Space) ? "down" : Input.GetKey(Key.Space) ? "held" : "none")} {Clock.DeltaTime:0.000000}");

        protected override void OnDestroy() => seen.Add("destroyed");
    }

    private sealed class Quitter : Component
    {
        protected override void OnFrame()
        {
            if (Clock.FrameCount == 4)
            {
                Runtime.Quit();
            }
        }
    }
}
