using Engine.Hosting;

namespace NullBackend;

/// <summary>
/// The whole null backend: a window that is always there, drawing that records, a sound device that
/// records voices, a font of fixed-width letters, devices that play back what a test set up, and fixed
/// frame steps. <see cref="Events"/> lists, in order, what opened and closed.
/// </summary>
public sealed class NullBackendParts
{
    public const float FrameSeconds = 1f / 60f;

    public NullBackendParts(int width = 640, int height = 360)
    {
        Window = new NullWindow(width, height, Events, Fonts);
        Audio = new RecordingAudioDevice(Events);
    }

    public List<string> Events { get; } = [];

    public NullWindow Window { get; }

    public PlayedInput Input { get; } = new();

    public RecordingAudioDevice Audio { get; }

    public FixedWidthFont Fonts { get; } = new();

    /// <summary>The parts for a <see cref="HostLoop"/>; F12 screenshots go to <paramref name="screenshotDirectory"/>.</summary>
    public HostParts ToHostParts(string? screenshotDirectory = null) => new()
    {
        Clock = new StepClock(FrameSeconds),
        Window = Window,
        Input = Input,
        Audio = Audio,
        ScreenshotDirectory = screenshotDirectory,
    };
}
