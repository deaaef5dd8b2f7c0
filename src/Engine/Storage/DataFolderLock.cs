namespace Engine.Storage;

/// <summary>
/// Holds a data folder for one copy of the game. Two copies writing the same preference file would each
/// overwrite the other's progress on exit, so the second copy must find the folder taken and leave it alone.
/// </summary>
/// <remarks>
/// The lock is an advisory lock on a file of the game's choosing held open for the copy's lifetime; the operating
/// system drops it when the process ends in any way, so a crash or a kill never leaves a folder locked.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    // What the runtime reports when another open file already holds the lock: a sharing violation on
    // Windows, "would block" from the advisory lock elsewhere.
    private const int SharingViolation = 32;
    private const int WouldBlock = 11;

    private FileStream? _stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        _stream = stream;
    }

    public string Folder { get; }

    /// <summary>
    /// Creates the folder if needed and takes its lock, the file <paramref name="lockFileName"/> in it. Null when that fails: <paramref name="inUse"/> says
    /// another copy holds the folder, else <paramref name="problem"/> says why the folder cannot be used.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, string lockFileName, out bool inUse, out string problem)
    {
        inUse = false;
        problem = "";
        try
        {
            if (File.Exists(folder))
            {
                problem = "the path is a file, not a folder";
                return null;
            }

            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, lockFileName);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // The process id is only for a person looking at the folder; the lock is what counts.
                stream.SetLength(0);
                var id = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
                stream.Write(id);
                stream.Flush();
            }
            catch (IOException)
            {
                // The lock is held; a full disk only loses the note.
            }

            return new DataFolderLock(folder, stream);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is SharingViolation or WouldBlock)
        {
            inUse = true;
            problem = "the folder is in use by another copy of the game";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the folder cannot be used ({e.Message})";
            return null;
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
