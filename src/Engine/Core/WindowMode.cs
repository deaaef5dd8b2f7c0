namespace Engine.Core;

/// <summary>How the game's window sits on the desktop.</summary>
public enum WindowMode
{
    /// <summary>A framed window of the chosen size.</summary>
    Windowed,

    /// <summary>A frameless window covering the monitor at the desktop's own video mode: quick to switch.</summary>
    Borderless,

    /// <summary>The monitor given to the game alone, at the window's size as its video mode.</summary>
    FullScreen,
}
