using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Runs the engine in a native window: the engine's <see cref="HostLoop"/> with raylib's window, devices,
/// drawing (<see cref="RaylibRenderer"/> and the UI) and sound device, timed in real time. The loop owns
/// the desktop keys: F11 or Alt+Enter toggles full screen, F12 saves a screenshot, F3 shows frame time and
/// draw calls. Escape is the game's back key.
/// </summary>
public sealed class WindowHost : IScreenCapture
{
    private readonly RaylibWindow _window;
    private readonly HostLoop _loop;

    public WindowHost(Runtime runtime, WindowHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        _window = new RaylibWindow(runtime, options);
        _loop = new HostLoop(runtime, new HostParts
        {
            Clock = new RealTimeClock(),
            Window = _window,
            Input = new RaylibInput(),
            Audio = new RaylibAudioBackend(),
            StartFullScreen = options.StartFullScreen,
            ShowFrameStats = options.ShowFrameStats,
            ScreenshotDirectory = options.ScreenshotDirectory,
        });
    }

    /// <summary>The renderer while the window is open (painters can reach GPU textures through it).</summary>
    public RaylibRenderer? Renderer => _window.Renderer;

    /// <summary>Adds a screen-space painter (the UI) drawn after the cameras, every frame while the window is open.</summary>
    public void AddPainter(IScreenPainter painter) => _window.AddPainter(painter);

    public void RequestScreenshot(string path) => _loop.Screenshots.RequestScreenshot(path);

    public bool TryTakeResult(out string path, out string? error) => _loop.Screenshots.TryTakeResult(out path, out error);

    /// <summary>
    /// Opens the window ahead of <see cref="Run"/>, so the caller can load things on other threads meanwhile;
    /// false when no window could be opened (the log says why).
    /// </summary>
    public bool Open() => _loop.OpenWindow();

    /// <summary>
    /// Opens the window (unless <see cref="Open"/> did) and runs frames until the driver finishes, the game quits or the window is closed;
    /// then shuts the runtime down. Returns 0, or 1 when no window could be opened.
    /// </summary>
    public int Run(IFrameDriver? driver) => _loop.Run(driver).WindowOpened ? 0 : 1;
}
