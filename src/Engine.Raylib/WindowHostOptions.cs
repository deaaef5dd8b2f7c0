namespace Engine.Raylib;

public sealed class WindowHostOptions
{
    public string Title { get; init; } = "";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Resizable { get; init; } = true;

    public bool StartFullScreen { get; init; }

    /// <summary>Allows 4x multisampling when the quality level at start asks for it; raylib can only choose it when the window opens.</summary>
    public bool Antialiasing { get; init; } = true;

    /// <summary>Folder for F12 screenshots; null uses the runtime's data folder, else the working folder.</summary>
    public string? ScreenshotDirectory { get; init; }

    /// <summary>Starts with the F3 frame-time and draw-call readout shown.</summary>
    public bool ShowFrameStats { get; init; }
}
