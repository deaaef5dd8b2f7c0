namespace Engine.Services;

/// <summary>
/// The application log: keeps the recent lines in memory (for automation reports) and appends every
/// line to a file in the data folder when one is set.
/// </summary>
public sealed class Log : IDisposable
{
    private const int MaxLinesKept = 5000;
    private readonly Lock _gate = new();
    private readonly Queue<string> _lines = new();
    private StreamWriter? _file;
    private string? _path;

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Also write lines of this level or above to the standard error stream.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    public bool EchoToConsole { get; set; } = true;

    /// <summary>At this size the log file becomes its one old copy (".1") and a fresh file starts.</summary>
    public long MaxFileBytes { get; set; } = FileRotation.DefaultMaxBytes;

    public event Action<LogLevel, string>? LineWritten;

    /// <summary>Starts appending to a file; failure to open it is logged and the log stays in memory.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            var writer = OpenWriter(path, MaxFileBytes);
            lock (_gate)
            {
                _file?.Dispose();
                _file = writer;
                _path = path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"The log file {path} could not be opened ({e.Message}); logging to memory only.");
        }
    }

    private static StreamWriter OpenWriter(string path, long maxBytes)
    {
        if (Storage.BoundedFile.IsSpecial(path))
        {
            // Opening a pipe for writing waits for a reader that may never come.
            throw new IOException("it is not a regular file");
        }

        FileRotation.RotateIfFull(path, maxBytes);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception e, string context) => Write(LogLevel.Error, $"Exception in {context}: {e}");

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var line = $"{DateTime.Now:HH:mm:ss.fff} [{Label(level)}] {message}";
        lock (_gate)
        {
            _lines.Enqueue(line);
            while (_lines.Count > MaxLinesKept)
            {
                _lines.Dequeue();
            }

            try
            {
                if (_file is not null)
                {
                    _file.WriteLine(line);
                    if (_file.BaseStream.Length >= MaxFileBytes)
                    {
                        _file.Dispose();
                        _file = null;
                        _file = OpenWriter(_path!, MaxFileBytes);
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game; the line stays in memory.
            }
        }

        if (EchoToConsole && level >= ConsoleLevel)
        {
            Console.Error.WriteLine(line);
        }

        LineWritten?.Invoke(level, message);
    }

    /// <summary>The lines kept in memory, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return [.. _lines];
            }
        }
    }

    public bool Contains(string text)
    {
        lock (_gate)
        {
            foreach (var line in _lines)
            {
                if (line.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
