using Engine.Backend;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The native window: opened with the host's options, drawn into by <see cref="RaylibDrawing"/>.</summary>
internal sealed class RaylibWindow(Runtime runtime, WindowHostOptions options) : IHostWindow
{
    private readonly List<IScreenPainter> _painters = [];

    // The UI font's glyphs, rasterised on a worker thread while the window opens.
    private Task<FontAtlases>? _fontAtlases;

    /// <summary>The renderer while the window is open.</summary>
    public RaylibRenderer? Renderer { get; set; }

    public bool ShouldClose => WindowShouldClose();

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    /// <summary>A painter drawn after the cameras, under the UI; added before the window opens.</summary>
    public void AddPainter(IScreenPainter painter) => _painters.Add(painter);

    public bool TryOpen(out string? problem)
    {
        var flags = ConfigFlags.VSyncHint;
        if (options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        // raylib fixes multisampling when the window opens: the quality level at that moment decides.
        if (options.Antialiasing && runtime.Rendering.Quality.Antialiasing)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (!DisplayProbe.CanConnect(out var noDisplay))
        {
            problem = noDisplay;
            return false;
        }

        problem = null;
        _fontAtlases ??= Task.Run(FontAtlases.Rasterise);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            return false;
        }

        NativeLibraryPin.PinLoadedLibraries();
        runtime.Rendering.RendererName = GlRendererName.Read();
        runtime.Log.Info($"Renderer: {(runtime.Rendering.RendererName is { Length: > 0 } name ? name : "unknown")}" +
            (runtime.Rendering.IsSoftwareRenderer ? " (draws in software)" : ""));

        // Escape belongs to the game (its back key); only the close button closes the window.
        SetExitKey(KeyboardKey.Null);
        return true;
    }

    public int DesktopWidth => IsWindowReady() ? GetMonitorWidth(GetCurrentMonitor()) : 0;

    public int DesktopHeight => IsWindowReady() ? GetMonitorHeight(GetCurrentMonitor()) : 0;

    // raylib only toggles each mode, so the window goes back to a plain window first and then into the new mode.
    // Borderless keeps the desktop's video mode, so switching to it is quick and safe.
    public void SetMode(WindowMode mode)
    {
        if (IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            ToggleBorderlessWindowed();
        }

        if (IsWindowFullscreen())
        {
            ToggleFullscreen();
        }

        switch (mode)
        {
            case WindowMode.Borderless:
                ToggleBorderlessWindowed();
                break;
            case WindowMode.FullScreen:
                ToggleFullscreen();
                break;
        }
    }

    public void SetSize(int width, int height) => SetWindowSize(width, height);

    public void SetTargetFrameRate(int framesPerSecond) => SetTargetFPS(framesPerSecond);

    public void SetVSync(bool on)
    {
        if (on)
        {
            SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public IHostDrawing CreateDrawing()
    {
        // The first drawing takes the rasterised glyphs; a later one (another run in this window) makes its own.
        var atlases = _fontAtlases;
        _fontAtlases = null;
        return new RaylibDrawing(this, runtime, _painters, atlases);
    }

    public void Close() => CloseWindow();
}
