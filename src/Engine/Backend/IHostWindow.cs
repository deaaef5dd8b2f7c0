using Engine.Core;

namespace Engine.Backend;

/// <summary>
/// A backend's window, as the host loop runs it: opened once, asked each frame whether the player closed it
/// and how big it is, told the frame pacing and full screen, and closed last. The headless host has none.
/// </summary>
public interface IHostWindow
{
    /// <summary>
    /// Opens the window with vertical sync on. False when it cannot; <paramref name="problem"/> then says why
    /// when the backend knows (no display, for instance).
    /// </summary>
    bool TryOpen(out string? problem);

    /// <summary>True once the player asked to close the window (its close button).</summary>
    bool ShouldClose { get; }

    /// <summary>Drawable size in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>The monitor's size in pixels, once open; 0 when unknown.</summary>
    int DesktopWidth { get; }

    int DesktopHeight { get; }

    /// <summary>Puts the window in <paramref name="mode"/>, from whichever mode it is in.</summary>
    void SetMode(WindowMode mode);

    /// <summary>Resizes the window (in a window; the host asks only then).</summary>
    void SetSize(int width, int height);

    /// <summary>Caps the frames per second; 0 means no cap.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    void SetVSync(bool on);

    /// <summary>Makes what draws into the window; called once, after it opened (drawing needs its graphics context).</summary>
    IHostDrawing CreateDrawing();

    /// <summary>Closes the window; the last thing the host loop does.</summary>
    void Close();
}
