using Engine.Backend;

namespace Engine.Hosting;

/// <summary>
/// What a <see cref="HostLoop"/> is made of. A headless host gives a fixed clock and nothing else; a window
/// host gives its window (which makes the drawing), its devices' input, its audio device and real time.
/// </summary>
public sealed class HostParts
{
    /// <summary>The frame lengths; required.</summary>
    public required IFrameClock Clock { get; init; }

    /// <summary>The window, or null for a run without one (no drawing, no window keys).</summary>
    public IHostWindow? Window { get; init; }

    /// <summary>The devices, or null when only the frame driver gives input.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>The sound device, or null to keep the runtime's silent recorder.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>Goes full screen when the window opens (the runtime's own full-screen setting does too).</summary>
    public bool StartFullScreen { get; init; }

    /// <summary>Starts with the F3 frame-time and draw-call readout shown.</summary>
    public bool ShowFrameStats { get; init; }

    /// <summary>Folder for F12 screenshots; null uses the runtime's data folder, else the working folder.</summary>
    public string? ScreenshotDirectory { get; init; }
}
