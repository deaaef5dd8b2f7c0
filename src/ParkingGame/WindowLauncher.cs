using Engine.Core;
using Engine.Hosting;

namespace ParkingGame;

/// <summary>The seam between the command line and the window host.</summary>
internal static class WindowLauncher
{
    public const string Unavailable = "window host not available yet";

    /// <summary>Runs the game in a window until it ends; false (with a message) when this build has no window host.</summary>
    public static bool TryRun(Runtime runtime, LaunchOptions options, IFrameDriver driver, TextWriter err)
    {
        _ = runtime;
        _ = options;
        _ = driver;
        err.WriteLine(Unavailable);
        return false;
    }
}
