namespace Engine.Core;

public sealed class RuntimeOptions
{
    /// <summary>Folder for the preference store, the log and the analytics files; null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The log file's name inside <see cref="DataDirectory"/>.</summary>
    public string LogFileName { get; init; } = "runtime.log";

    /// <summary>True when no window exists (drawing is skipped and audio is silent).</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Echo warnings and errors to the standard error stream.</summary>
    public bool EchoLogToConsole { get; init; }

    /// <summary>Hears every log line from the very first, including those written while the runtime is being set up.</summary>
    public Action<Services.LogLevel, string>? LogListener { get; init; }
}
