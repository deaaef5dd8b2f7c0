namespace Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one whole: the
/// new content goes to a temporary file in the same folder, is flushed to disk and then renamed over the
/// old one. A path that is a symbolic link is written through to the file the link points at, so the
/// link itself survives.
/// </summary>
public static class AtomicFile
{
    /// <summary>Temporary files are named after their file with this and a unique suffix.</summary>
    public const string TempMarker = ".tmp-";

    /// <summary>Writes the file's new content with <paramref name="write"/>.</summary>
    /// <exception cref="IOException">The file cannot be written; the old one is left as it was.</exception>
    public static void Write(string path, Action<Stream> write)
    {
        var target = FinalTarget(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temp = target + TempMarker + Guid.NewGuid().ToString("N");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                try
                {
                    File.Delete(temp);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Left for the next start to clean up.
                }
            }
        }
    }

    /// <summary>The file a path ends at once every symbolic link is followed; the path itself when it is none.</summary>
    public static string FinalTarget(string path)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (info.LinkTarget is null)
        {
            return full;
        }

        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }
}
