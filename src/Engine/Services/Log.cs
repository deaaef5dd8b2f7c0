namespace Engine.Services;

/// <summary>
/// The application log: keeps the recent lines in memory (for automation reports) and appends every
/// line to a file in the data folder when one is set.
/// </summary>
/// <remarks>
/// An error that comes back (a hook throwing on every frame) is written once, with its stack; its repeats
/// are only counted, with a short line at 10, 100, 1000... repeats and a total when the log closes.
/// </remarks>
public sealed class Log : IDisposable
{
    private const int MaxLinesKept = 5000;
    private const int MaxDistinctErrors = 1000;
    private readonly Lock _gate = new();
    private readonly Queue<string> _lines = new();
    private readonly Dictionary<string, int> _errorCounts = new(StringComparer.Ordinal);
    private readonly List<string> _errors = [];
    private StreamWriter? _file;
    private string? _path;

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Also write lines of this level or above to the standard error stream.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    public bool EchoToConsole { get; set; } = true;

    /// <summary>At this size the log file becomes its one old copy (".1") and a fresh file starts.</summary>
    public long MaxFileBytes { get; set; } = FileRotation.DefaultMaxBytes;

    /// <summary>Raised for every line written; an error's repeats raise it only for their counting lines (as warnings).</summary>
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>Errors logged so far, repeats included.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The distinct errors logged so far (the first thousand), oldest first, each once.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_gate)
            {
                return [.. _errors];
            }
        }
    }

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

        if (level >= LogLevel.Error && CountRepeat(message) is { } repeats)
        {
            if (IsCountWorthWriting(repeats))
            {
                WriteLine(LogLevel.Warning, $"The error above came back: {repeats} repeats so far ({FirstLine(message)})");
            }

            return;
        }

        WriteLine(level, message);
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
        WriteRepeatTotals();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Counts an error; null when it is new (and should be written), else its repeats so far.</summary>
    private int? CountRepeat(string message)
    {
        lock (_gate)
        {
            ErrorCount++;
            if (_errorCounts.TryGetValue(message, out var seen))
            {
                _errorCounts[message] = seen + 1;
                return seen;
            }

            // Past the cap new errors are still written and counted, just no longer remembered.
            if (_errors.Count < MaxDistinctErrors)
            {
                _errors.Add(message);
                _errorCounts.Add(message, 1);
            }

            return null;
        }
    }

    private static bool IsCountWorthWriting(int repeats)
    {
        for (var mark = 10; mark > 0 && mark <= repeats; mark *= 10)
        {
            if (mark == repeats)
            {
                return true;
            }
        }

        return false;
    }

    private void WriteRepeatTotals()
    {
        List<(string Message, int Repeats)> repeated = [];
        lock (_gate)
        {
            foreach (var (message, count) in _errorCounts)
            {
                if (count > 1)
                {
                    repeated.Add((message, count - 1));
                }
            }

            _errorCounts.Clear();
        }

        foreach (var (message, repeats) in repeated)
        {
            WriteLine(LogLevel.Warning, $"The error came back {repeats} times in all: {FirstLine(message)}");
        }
    }

    private void WriteLine(LogLevel level, string message)
    {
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

    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
