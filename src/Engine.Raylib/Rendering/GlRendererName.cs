using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Reads GL_RENDERER from the system's OpenGL library while the window's context is current. raylib
/// keeps its loader to itself, so the call goes to the library the context came from.
/// </summary>
internal static unsafe class GlRendererName
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The renderer's name, or empty when the library or its entry point cannot be found.</summary>
    public static string Read()
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var library) || !NativeLibrary.TryGetExport(library, "glGetString", out var export))
        {
            return "";
        }

        var getString = (delegate* unmanaged<uint, byte*>)export;
        var text = getString(GlRenderer);
        return text is null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
    }

    private static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
