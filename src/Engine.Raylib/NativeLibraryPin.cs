using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps every shared library the open window brought in loaded until the process ends. Closing the window
/// unloads the GL driver stack (the driver, its compiler, the X extensions), but the driver leaves per-thread
/// hooks behind on the threads that drew; when such a thread later exits, or the next window opens, the
/// process jumps into unmapped code and dies. A second window in the same process (tests, a restart of the
/// host) then crashes at random. Pinned, the driver is loaded once and reused by every window.
/// </summary>
internal static class NativeLibraryPin
{
    private static readonly HashSet<string> Pinned = new(StringComparer.Ordinal);

    /// <summary>Pins the libraries mapped now; call once a window is open. Does nothing off Linux.</summary>
    public static void PinLoadedLibraries()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var line in lines)
        {
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash < 0)
            {
                continue;
            }

            var path = line[slash..];
            if (!path.Contains(".so", StringComparison.Ordinal) || !Pinned.Add(path))
            {
                continue;
            }

            // Loading a library that is already mapped only raises its count, which is never lowered again.
            NativeLibrary.TryLoad(path, out _);
        }
    }
}
