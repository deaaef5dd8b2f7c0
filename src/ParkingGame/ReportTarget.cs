namespace ParkingGame;

/// <summary>Checks before a run that its report can be written, so a long run is not lost to a bad path at its end.</summary>
internal static class ReportTarget
{
    /// <summary>Null when <paramref name="path"/> can be written, else why not. Leaves no file behind that was not there.</summary>
    public static string? Problem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return "it is a folder";
            }

            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
