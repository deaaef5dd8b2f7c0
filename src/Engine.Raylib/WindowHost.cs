using System.Diagnostics;
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Engine.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Runs the engine in a native window: opens it, runs the frame loop with the devices' input, draws
/// with <see cref="RaylibRenderer"/>, and closes cleanly. Desktop keys: F11 or Alt+Enter toggles full
/// screen, F12 saves a screenshot, F3 shows frame time and draw calls. Escape is the game's back key.
/// </summary>
public sealed class WindowHost : IScreenCapture
{
    private readonly Runtime _runtime;
    private readonly WindowHostOptions _options;
    private readonly Queue<string> _screenshotRequests = new();
    private readonly Queue<(string Path, string? Error)> _screenshotResults = new();
    private readonly List<IScreenPainter> _painters = [];
    private readonly FrameStatsOverlay _stats = new();
    private int _appliedFrameRate = int.MinValue;
    private int _appliedVSync = -1;
    private bool _fullScreen;

    public WindowHost(Runtime runtime, WindowHostOptions options)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _options = options ?? throw new ArgumentNullException(nameof(options));
        _stats.Visible = options.ShowFrameStats;
    }

    /// <summary>The renderer while the window is open (painters can reach GPU textures through it).</summary>
    public RaylibRenderer? Renderer { get; private set; }

    /// <summary>Adds a screen-space painter (the UI) drawn after the cameras, every frame while the window is open.</summary>
    public void AddPainter(IScreenPainter painter) => _painters.Add(painter);

    public void RequestScreenshot(string path) => _screenshotRequests.Enqueue(path);

    public bool TryTakeResult(out string path, out string? error)
    {
        if (_screenshotResults.TryDequeue(out var result))
        {
            (path, error) = result;
            return true;
        }

        (path, error) = ("", null);
        return false;
    }

    /// <summary>
    /// Opens the window and runs frames until the driver finishes, the game quits or the window is closed;
    /// then shuts the runtime down. Returns 0, or 1 when no window could be opened.
    /// </summary>
    public int Run(IFrameDriver? driver)
    {
        if (!OpenWindow())
        {
            _runtime.Log.Write(LogLevel.Error, "The window could not be opened (is there a display?).");
            _runtime.Shutdown();
            return 1;
        }

        var renderer = new RaylibRenderer(_runtime);
        Renderer = renderer;
        foreach (var painter in _painters)
        {
            renderer.AddPainter(painter);
        }

        // The UI goes over everything the game paints in screen space; it also draws the toasts.
        var ui = new UiPainter();
        renderer.AddPainter(new UiLayer(ui));
        var audio = new RaylibAudioBackend();
        audio.Initialize(_runtime);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        try
        {
            while (!WindowShouldClose())
            {
                var now = clock.Elapsed;
                var dt = (float)(now - last).TotalSeconds;
                last = now;
                HandleWindowKeys();
                FollowWindowSize();
                ApplyFramePacing();

                var input = _runtime.Input;
                input.BeginFrame();
                RaylibInput.Poll(input, _runtime.Screen.Height);
                driver?.FeedInput(_runtime);
                input.EndFrame();

                BeginDrawing();
                ClearBackground(new RlColor(0, 0, 0, 255));
                _runtime.RunFrame(dt, renderer);
                audio.Update();
                _stats.Draw(dt, _runtime.Rendering.DrawCallsLastFrame);
                SaveRequestedScreenshots();
                EndDrawing();

                driver?.AfterFrame(_runtime);
                if ((driver?.IsFinished ?? false) || _runtime.QuitRequested)
                {
                    break;
                }
            }
        }
        finally
        {
            // Scripts' OnDisable/OnDestroy run and the preference store is written before the window goes.
            _runtime.Shutdown();
            audio.Shutdown();
            ui.Dispose();
            renderer.Dispose();
            Renderer = null;
            CloseWindow();
        }

        return 0;
    }

    private sealed class UiLayer(UiPainter painter) : IScreenPainter
    {
        public void Draw(Runtime runtime) => painter.Draw(runtime);
    }

    private bool OpenWindow()
    {
        var flags = ConfigFlags.VSyncHint;
        if (_options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        // raylib fixes multisampling when the window opens: the quality level at that moment decides.
        if (_options.Antialiasing && _runtime.Rendering.Quality.Antialiasing)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (!DisplayProbe.CanConnect(out var problem))
        {
            _runtime.Log.Warning($"No window: {problem}.");
            return false;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(_options.Width, _options.Height, _options.Title);
        if (!IsWindowReady())
        {
            return false;
        }

        NativeLibraryPin.PinLoadedLibraries();

        // Escape belongs to the game (its back key); only the close button closes the window.
        SetExitKey(KeyboardKey.Null);
        _appliedVSync = 1;
        if (_options.StartFullScreen || _runtime.Screen.FullScreen)
        {
            ToggleFullScreen();
        }

        _runtime.Screen.Resize(GetScreenWidth(), GetScreenHeight());
        return true;
    }

    private void HandleWindowKeys()
    {
        var alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (IsKeyPressed(KeyboardKey.F11) || (alt && IsKeyPressed(KeyboardKey.Enter)))
        {
            ToggleFullScreen();
        }
        else if (_runtime.Screen.FullScreen != _fullScreen)
        {
            ToggleFullScreen();
        }

        if (IsKeyPressed(KeyboardKey.F3))
        {
            _stats.Visible = !_stats.Visible;
        }

        if (IsKeyPressed(KeyboardKey.F12))
        {
            var folder = _options.ScreenshotDirectory ?? _runtime.Options.DataDirectory ?? Environment.CurrentDirectory;
            RequestScreenshot(Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        }
    }

    private void ToggleFullScreen()
    {
        // Borderless full screen keeps the desktop's video mode, so switching is quick and safe.
        ToggleBorderlessWindowed();
        _fullScreen = !_fullScreen;
        _runtime.Screen.FullScreen = _fullScreen;
    }

    private void FollowWindowSize()
    {
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (w != _runtime.Screen.Width || h != _runtime.Screen.Height)
        {
            _runtime.Screen.Resize(w, h);
        }
    }

    private void ApplyFramePacing()
    {
        var screen = _runtime.Screen;
        if (screen.TargetFrameRate != _appliedFrameRate)
        {
            _appliedFrameRate = screen.TargetFrameRate;
            SetTargetFPS(Math.Max(0, _appliedFrameRate));
        }

        if (screen.VSyncCount != _appliedVSync)
        {
            _appliedVSync = screen.VSyncCount;
            if (_appliedVSync > 0)
            {
                SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    private void SaveRequestedScreenshots()
    {
        if (_screenshotRequests.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            while (_screenshotRequests.TryDequeue(out var path))
            {
                string? error = null;
                try
                {
                    var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                    if (!string.IsNullOrEmpty(folder))
                    {
                        Directory.CreateDirectory(folder);
                    }

                    if (!ExportImage(image, path))
                    {
                        error = "the image could not be written";
                    }
                }
                catch (IOException e)
                {
                    error = e.Message;
                }
                catch (UnauthorizedAccessException e)
                {
                    error = e.Message;
                }

                _screenshotResults.Enqueue((path, error));
                _runtime.Log.Write(error is null ? LogLevel.Info : LogLevel.Warning,
                    error is null ? $"Screenshot saved to {path}" : $"Screenshot {path} failed: {error}");
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
