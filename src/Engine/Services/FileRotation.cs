namespace Engine.Services;

/// <summary>
/// Keeps an append-only file from growing without bound: once it reaches its limit it becomes the one
/// old copy (its name plus ".1", replacing the previous old copy) and a fresh file starts.
/// </summary>
internal static class FileRotation
{
    /// <summary>The limit of the log and of each analytics file.</summary>
    public const long DefaultMaxBytes = 8L << 20;

    public static string OldCopy(string path) => path + ".1";

    /// <summary>Rotates <paramref name="path"/> when it holds <paramref name="maxBytes"/> or more; true when it did.</summary>
    public static bool RotateIfFull(string path, long maxBytes)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length < maxBytes)
        {
            return false;
        }

        File.Move(path, OldCopy(path), overwrite: true);
        return true;
    }
}
