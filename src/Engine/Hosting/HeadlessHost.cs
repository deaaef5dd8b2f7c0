using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Runs the game without a window, GPU or audio device: fixed frames of 1/60 s, input only from a driver,
/// no drawing. Used by the executable's --headless mode and by tests.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameLength = 1f / 60f;

    private readonly Runtime _runtime;

    public HeadlessHost(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// Runs frames until the driver is finished, <paramref name="maxFrames"/> frames have run in all, or the
    /// game quits; then shuts the runtime down. Returns the number of frames this call ran.
    /// </summary>
    public long Run(IFrameDriver? driver, long? maxFrames = null)
    {
        long frames = 0;
        while (!(driver?.IsFinished ?? false) && !_runtime.QuitRequested
               && (maxFrames is not { } limit || _runtime.Clock.FrameCount < limit))
        {
            _runtime.Input.BeginFrame();
            driver?.FeedInput(_runtime);
            _runtime.Input.EndFrame();
            _runtime.RunFrame(FrameLength);
            driver?.AfterFrame(_runtime);
            frames++;
        }

        _runtime.Shutdown();
        return frames;
    }
}
