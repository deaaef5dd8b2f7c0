using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Asks the X server for a connection before the window opens. raylib goes on initialising its renderer
/// when the platform layer finds no display, and the process dies in a null GL call; probing first turns
/// that into a window host that reports it could not open.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>False, with the reason, when an X display is named or expected and cannot be reached.</summary>
    public static bool CanConnect(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = "DISPLAY is not set";
            return false;
        }

        if (!NativeLibrary.TryLoad(X11, out _))
        {
            // Without the client library there is nothing to ask; let the window try for itself.
            return true;
        }

        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            problem = $"the X display {display} cannot be reached";
            return false;
        }

        _ = XCloseDisplay(connection);
        return true;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
