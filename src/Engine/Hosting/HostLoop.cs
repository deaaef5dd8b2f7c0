using Engine.Backend;
using Engine.Core;
using Engine.Input;
using Engine.Services;

namespace Engine.Hosting;

/// <summary>
/// The one frame loop every host runs, built from its <see cref="HostParts"/>. Each frame, in this order:
/// the clock, the devices, the window's own keys, size and pacing; the input snapshot (devices, then the
/// frame driver's scripted input over them); the runtime's frame, drawn when there is a window; the sound
/// device; the F3 readout and waiting screenshots; the frame shown; the driver's checks. It stops when the
/// driver is finished, the game quits, the frame limit is reached or the player closes the window.
/// </summary>
/// <remarks>
/// Window keys: F11 or Alt+Enter toggles between a window and the last full-screen mode (borderless at first), F3 the frame-time readout, F12 saves a screenshot.
/// They are read from the devices, not from the frame driver. Escape (the default back key) is the game's.
/// </remarks>
public sealed class HostLoop
{
    private readonly Runtime _runtime;
    private readonly HostParts _parts;
    private readonly DeviceReadings _devices = new();
    private readonly FrameStatsReadout _stats = new();
    private readonly ScreenshotQueue _screenshots;
    private int _appliedFrameRate = int.MinValue;
    private int _appliedVSync = -1;
    private WindowMode _appliedMode = WindowMode.Windowed;

    // What F11 returns to from a window: the last full-screen mode the game chose.
    private WindowMode _lastFullMode = WindowMode.Borderless;

    // Null until the window was tried; then whether it opened (a host without a window counts as open).
    private bool? _windowOpened;
    private bool _shownFrame;

    public HostLoop(Runtime runtime, HostParts parts)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _parts = parts ?? throw new ArgumentNullException(nameof(parts));
        _screenshots = new ScreenshotQueue(runtime.Log);
        _stats.Visible = parts.ShowFrameStats;
    }

    /// <summary>Screenshots of the window; they are saved after the next drawn frame (never without a window).</summary>
    public IScreenCapture Screenshots => _screenshots;

    /// <summary>
    /// Opens the window now rather than at the start of <see cref="Run"/>, so a caller can do its own work on
    /// other threads while the window comes up (it takes a few hundred milliseconds). Tried once: later calls
    /// return the first answer. True when the window is open or the host has none.
    /// </summary>
    public bool OpenWindow()
    {
        _windowOpened ??= _parts.Window is not { } window || OpenWindow(window);
        return _windowOpened.Value;
    }

    /// <summary>
    /// Opens the window if there is one (unless <see cref="OpenWindow()"/> already did) and runs frames until a
    /// stop; then shuts the runtime down, closes the sound device, frees the drawing and closes the window, in
    /// that order. <paramref name="maxFrames"/> counts the runtime's frames in all, not only this run's. When
    /// the window cannot be opened nothing runs.
    /// </summary>
    public HostRunResult Run(IFrameDriver? driver, long? maxFrames = null)
    {
        var window = _parts.Window;
        if (!OpenWindow())
        {
            _runtime.Log.Write(LogLevel.Error, "The window could not be opened (is there a display?).");
            _runtime.Shutdown();
            return new HostRunResult(WindowOpened: false, Frames: 0);
        }

        IHostDrawing? drawing = null;
        var audio = _parts.Audio;
        var audioOpen = false;
        long frames = 0;
        try
        {
            drawing = window?.CreateDrawing();
            if (audio is not null)
            {
                audio.Open(_runtime);
                audioOpen = true;
            }

            var clock = _parts.Clock;
            clock.Start();
            while (!ShouldStop(driver, maxFrames))
            {
                RunFrame(clock.NextFrameSeconds(), driver, drawing, audio);
                frames++;
            }
        }
        finally
        {
            // Scripts' OnDisable/OnDestroy run and the preference store is written before the devices go.
            _runtime.Shutdown();
            if (audioOpen)
            {
                audio!.Close();
            }

            drawing?.Dispose();
            window?.Close();
            _windowOpened = null;
        }

        return new HostRunResult(WindowOpened: true, Frames: frames);
    }

    private bool ShouldStop(IFrameDriver? driver, long? maxFrames) =>
        (_parts.Window?.ShouldClose ?? false)
        || (driver?.IsFinished ?? false)
        || _runtime.QuitRequested
        || (maxFrames is { } limit && _runtime.Clock.FrameCount >= limit);

    private void RunFrame(float dt, IFrameDriver? driver, IHostDrawing? drawing, IAudioDevice? audio)
    {
        var source = _parts.Input;
        if (source is not null)
        {
            _devices.Clear();
            source.Read(_devices);
        }

        if (_parts.Window is { } window)
        {
            HandleWindowKeys(window);
            FollowWindowMode(window);
            FollowWindowSize(window);
            ApplyFramePacing(window);
        }

        var input = _runtime.Input;
        input.BeginFrame();
        if (source is not null)
        {
            // After the window followed its size, so the mouse is flipped by this frame's height.
            _devices.CopyTo(input, _runtime.Screen.Height);
        }

        driver?.FeedInput(_runtime);
        input.EndFrame();

        drawing?.BeginFrame();
        _runtime.RunFrame(dt, drawing?.Renderer);
        audio?.Update();
        if (drawing is not null && _runtime.SkippedDrawing)
        {
            // The screen keeps the old scene's last picture; waiting screenshots go to the next frame drawn.
            drawing.SkipFrame();
        }
        else if (drawing is not null)
        {
            if (_stats.Visible)
            {
                drawing.DrawReadout(_stats.Next(dt, _runtime.Rendering.DrawCallsLastFrame));
            }

            _screenshots.SaveRequested(drawing);
            drawing.EndFrame();
            if (!_shownFrame)
            {
                _shownFrame = true;
                LogFirstFrameShown();
            }
        }

        driver?.AfterFrame(_runtime);
    }

    // How long the player waited for a picture: the start-up figure to keep low.
    private void LogFirstFrameShown()
    {
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();
        _runtime.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"First frame shown {(DateTime.UtcNow - started).TotalSeconds:0.00} s after the process started."));
    }

    private bool OpenWindow(IHostWindow window)
    {
        if (!window.TryOpen(out var problem))
        {
            if (problem is not null)
            {
                _runtime.Log.Warning($"No window: {problem}.");
            }

            return false;
        }

        // A window opens with vertical sync on.
        _appliedVSync = 1;
        var screen = _runtime.Screen;
        screen.SetDesktopSize(window.DesktopWidth, window.DesktopHeight);
        if (_parts.StartFullScreen)
        {
            screen.FullScreen = true;
        }

        FollowWindowMode(window);
        _runtime.Screen.Resize(window.Width, window.Height);
        return true;
    }

    private void HandleWindowKeys(IHostWindow window)
    {
        var alt = _devices.IsHeld(Key.LeftAlt) || _devices.IsHeld(Key.RightAlt);
        if (_devices.WasPressed(Key.F11) || (alt && _devices.WasPressed(Key.Enter)))
        {
            var screen = _runtime.Screen;
            screen.Mode = screen.Mode == WindowMode.Windowed ? _lastFullMode : WindowMode.Windowed;
        }

        if (_devices.WasPressed(Key.F3))
        {
            _stats.Visible = !_stats.Visible;
        }

        if (_devices.WasPressed(Key.F12))
        {
            var folder = _parts.ScreenshotDirectory ?? _runtime.Options.DataDirectory ?? Environment.CurrentDirectory;
            _screenshots.RequestScreenshot(Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        }
    }

    /// <summary>Follows the screen's mode, whether F11 or the game's settings changed it.</summary>
    private void FollowWindowMode(IHostWindow window)
    {
        var mode = _runtime.Screen.Mode;
        if (mode == _appliedMode)
        {
            return;
        }

        window.SetMode(mode);
        _appliedMode = mode;
        if (mode != WindowMode.Windowed)
        {
            _lastFullMode = mode;
        }
    }

    private void FollowWindowSize(IHostWindow window)
    {
        // A size asked for in full screen waits: it is the window's size, for when the player returns to one.
        if (_runtime.Screen.RequestedWindowSize is { } asked && _appliedMode == WindowMode.Windowed)
        {
            window.SetSize(asked.Width, asked.Height);
            _runtime.Screen.ClearWindowSizeRequest();
        }

        int w = window.Width, h = window.Height;
        if (w != _runtime.Screen.Width || h != _runtime.Screen.Height)
        {
            _runtime.Screen.Resize(w, h);
        }
    }

    private void ApplyFramePacing(IHostWindow window)
    {
        var screen = _runtime.Screen;
        if (screen.TargetFrameRate != _appliedFrameRate)
        {
            _appliedFrameRate = screen.TargetFrameRate;
            window.SetTargetFrameRate(Math.Max(0, _appliedFrameRate));
        }

        if (screen.VSyncCount != _appliedVSync)
        {
            _appliedVSync = screen.VSyncCount;
            window.SetVSync(_appliedVSync > 0);
        }
    }
}
