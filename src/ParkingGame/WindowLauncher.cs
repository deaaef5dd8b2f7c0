using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Game.Tracks;
using Game;

namespace ParkingGame;

/// <summary>Runs the game in the window host.</summary>
internal static class WindowLauncher
{
    /// <summary>The player's graphics setting (1 low, 2 medium, 3 high), which is also the quality level.</summary>
    public const string GraphicsKey = "Graphics";

    /// <summary>
    /// Makes the window host and opens its window now, at the player's quality level and size; the host's
    /// <see cref="WindowHost.Run"/> then runs in it (or reports that it could not open).
    /// </summary>
    public static WindowHost Open(Runtime runtime)
    {
        // Anti-aliasing can only be chosen when the window opens, so the saved quality level goes first.
        var graphics = runtime.Prefs.GetInt(GraphicsKey);
        if (graphics is >= 1 and <= 3)
        {
            runtime.Rendering.SetQualityLevel(graphics);
        }

        // The window opens at the player's size (read from the store when the runtime was made), so it does
        // not open at the default and then jump.
        var size = runtime.Screen.RequestedWindowSize ?? (1280, 720);
        var host = new WindowHost(runtime, new WindowHostOptions { Title = GameInfo.Title, Width = size.Width, Height = size.Height });
        host.Open();
        return host;
    }

    /// <summary>Runs frames in the host's window until the game ends; false when no window could be opened.</summary>
    public static bool Run(Runtime runtime, WindowHost host, IFrameDriver driver)
    {
        GameServices.RegisterWindow(runtime, host);
        TrackRecordingKey.Attach(runtime);
        return host.Run(driver) == 0;
    }

    /// <summary>Opens a window and runs frames in it until the game ends; false when no window could be opened.</summary>
    public static bool Run(Runtime runtime, IFrameDriver driver) => Run(runtime, Open(runtime), driver);
}
