using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Runs the game without a window, GPU or audio device: the one <see cref="HostLoop"/> with fixed frames
/// (1/60 s unless told), input only from a driver and no drawing. Used by the executable's --headless mode and by tests.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameLength = 1f / 60f;

    private readonly HostLoop _loop;

    /// <param name="frameSeconds">Each frame's length; a longer one plays the game as a slow machine would.</param>
    public HeadlessHost(Runtime runtime, float frameSeconds = FrameLength) =>
        _loop = new HostLoop(runtime, new HostParts { Clock = new FixedFrameClock(frameSeconds) });

    /// <summary>
    /// Runs frames until the driver is finished, <paramref name="maxFrames"/> frames have run in all, or the
    /// game quits; then shuts the runtime down. Returns the number of frames this call ran.
    /// </summary>
    public long Run(IFrameDriver? driver, long? maxFrames = null) => _loop.Run(driver, maxFrames).Frames;
}
