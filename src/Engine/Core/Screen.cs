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

    public bool FullScreen { get; set; }

    /// <summary>Frames per second the host aims for; -1 leaves it to vertical sync or the host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0 off, 1 wait for every vertical blank.</summary>
    public int VSyncCount { get; set; } = 1;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>Called by the host when the window's size is known or changes.</summary>
    public void Resize(int width, int height, Rect? safeArea = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea ?? new Rect(0, 0, Width, Height);
    }
}
