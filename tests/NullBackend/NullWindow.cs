using Engine.Backend;
using Engine.Core;

namespace NullBackend;

/// <summary>A window of a fixed size that opens unless told it cannot, and remembers what the host asked of it.</summary>
public sealed class NullWindow(int width, int height, List<string> events, FixedWidthFont fonts) : IHostWindow
{
    /// <summary>When set, opening fails with this reason.</summary>
    public string? RefuseToOpen { get; set; }

    public bool ShouldClose { get; set; }

    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public int DesktopWidth { get; set; } = 1920;

    public int DesktopHeight { get; set; } = 1080;

    /// <summary>Every mode the host put the window in, in order.</summary>
    public List<WindowMode> Modes { get; } = [];

    /// <summary>Every size the host asked for, in order.</summary>
    public List<(int Width, int Height)> Sizes { get; } = [];

    public int TargetFrameRate { get; private set; } = -1;

    public bool VSync { get; private set; } = true;

    /// <summary>The drawing, once the host made it.</summary>
    public RecordingDrawing? Drawing { get; private set; }

    public bool TryOpen(out string? problem)
    {
        problem = RefuseToOpen;
        if (problem is not null)
        {
            return false;
        }

        events.Add("window opened");
        return true;
    }

    public void SetMode(WindowMode mode) => Modes.Add(mode);

    public void SetSize(int width, int height)
    {
        Sizes.Add((width, height));
        Width = width;
        Height = height;
    }

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public void SetVSync(bool on) => VSync = on;

    public IHostDrawing CreateDrawing() => Drawing = new RecordingDrawing(events, fonts);

    public void Close() => events.Add("window closed");
}
