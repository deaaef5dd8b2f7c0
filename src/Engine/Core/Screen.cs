using Engine.Mathematics;

namespace Engine.Core;

/// <summary>The window's drawable size in pixels and the part of it that is safe for controls.</summary>
/// <remarks>Screen coordinates start at the lower-left corner with y pointing up.</remarks>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>The area not covered by notches or rounded corners; the whole screen on the desktop.</summary>
    public Rect SafeArea { get; private set; } = new(0, 0, 1280, 720);

    public float Dpi { get; set; } = 96f;

    /// <summary>Windowed, borderless or full screen; the host follows a change at the start of the next frame.</summary>
    public WindowMode Mode { get; set; }

    /// <summary>
    /// True in either of the modes that cover the monitor. Setting it true from a window picks borderless, the
    /// quick one; setting it false returns to a window.
    /// </summary>
    public bool FullScreen
    {
        get => Mode != WindowMode.Windowed;
        set => Mode = !value ? WindowMode.Windowed : Mode == WindowMode.Windowed ? WindowMode.Borderless : Mode;
    }

    /// <summary>The monitor's size in pixels as the host found it; 0 until a window opened (and always headless).</summary>
    public int DesktopWidth { get; private set; }

    public int DesktopHeight { get; private set; }

    /// <summary>A window size asked for and not yet applied; the host applies it while in a window.</summary>
    public (int Width, int Height)? RequestedWindowSize { get; private set; }

    /// <summary>Frames per second the host aims for; -1 leaves it to vertical sync or the host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0 off, 1 wait for every vertical blank.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>Asks the host for a window of this size; sizes below 320x200 are raised to it.</summary>
    public void RequestWindowSize(int width, int height) =>
        RequestedWindowSize = (Math.Max(320, width), Math.Max(200, height));

    /// <summary>Called by the host once it applied <see cref="RequestedWindowSize"/>.</summary>
    public void ClearWindowSizeRequest() => RequestedWindowSize = null;

    /// <summary>Called by the host when it learns the monitor's size.</summary>
    public void SetDesktopSize(int width, int height)
    {
        DesktopWidth = Math.Max(0, width);
        DesktopHeight = Math.Max(0, height);
    }

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>Called by the host when the window's size is known or changes.</summary>
    public void Resize(int width, int height, Rect? safeArea = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}
