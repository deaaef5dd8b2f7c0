using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Reads files the player or a tool may have put anything at: only regular files, and only up to a size
/// limit. Opening a pipe waits for a writer that never comes and a device such as /dev/zero never ends,
/// so both are refused before they are opened.
/// </summary>
public static class BoundedFile
{
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Folder = 0x4000;

    /// <summary>The whole file, at most <paramref name="maxBytes"/> long.</summary>
    /// <exception cref="IOException">Missing, not a regular file, too large or unreadable; the message says which.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        if (IsSpecial(path))
        {
            throw new IOException($"{path} is not a regular file (a pipe, a device or a socket)");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The length on disk is not trusted: some files report 0 and some grow while being read.
        var buffer = new byte[Math.Min(maxBytes + 1L, 1 << 16)];
        using var whole = new MemoryStream();
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            whole.Write(buffer, 0, read);
            if (whole.Length > maxBytes)
            {
                throw new IOException($"{path} is larger than the limit of {Describe(maxBytes)}");
            }
        }

        return whole.ToArray();
    }

    /// <summary>The whole file as UTF-8 text (a byte-order mark is dropped), at most <paramref name="maxBytes"/> long.</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>True when something exists at <paramref name="path"/> that is neither a regular file nor a folder.</summary>
    public static bool IsSpecial(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        try
        {
            var status = new byte[256];
            if (Stat(path, status) != 0)
            {
                return false;
            }

            var type = BitConverter.ToInt32(status, 4) & TypeMask;
            return type is not RegularFile and not Folder;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the runtime's native helper the size limit still bounds a device; a pipe would wait.
            return false;
        }
    }

    private static string Describe(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    // The runtime's own portable stat: its result starts with two ints, flags then the mode with the file
    // type in the POSIX bits, whatever the machine's native layout.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, SetLastError = true)]
    private static extern int Stat(string path, byte[] status);
}
