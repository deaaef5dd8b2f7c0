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

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Also write lines of this level or above to the standard error stream.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    public bool EchoToConsole { get; set; } = true;

    public event Action<LogLevel, string>? LineWritten;

    /// <summary>Starts appending to a file; failure to open it is logged and the log stays in memory.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            lock (_gate)
            {
                _file?.Dispose();
                _file = new StreamWriter(stream) { AutoFlush = true };
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"The log file {path} could not be opened ({e.Message}); logging to memory only.");
        }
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
                _file?.WriteLine(line);
            }
            catch (IOException)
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
