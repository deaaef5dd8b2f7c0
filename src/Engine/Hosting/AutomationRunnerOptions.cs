namespace Engine.Hosting;

public sealed class AutomationRunnerOptions
{
    /// <summary>Stop (and fail, if steps remain) once the game has run this many frames.</summary>
    public long? FrameLimit { get; init; }

    /// <summary>Keep the game running after the last step until the frame limit or a quit (a run without a script).</summary>
    public bool KeepRunningAfterSteps { get; init; }

    /// <summary>Relative track paths are also looked for here (the script's folder).</summary>
    public string? ScriptDirectory { get; init; }

    /// <summary>Frames a screenshot may take to be saved before the step fails.</summary>
    public int ScreenshotFrameLimit { get; init; } = 120;
}
