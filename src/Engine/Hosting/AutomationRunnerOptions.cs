namespace Engine.Hosting;

public sealed class AutomationRunnerOptions
{
    /// <summary>Stop (and fail, if steps remain) once the game has run this many frames.</summary>
    public long? FrameLimit { get; init; }

    /// <summary>Keep the game running after the last step until the frame limit or a quit (a run without a script).</summary>
    public bool KeepRunningAfterSteps { get; init; }

    /// <summary>Relative track paths are also looked for here (the script's folder).</summary>
    public string? ScriptDirectory { get; init; }

    /// <summary>
    /// Wall-clock seconds the whole run may take from <see cref="AutomationRunner.Prepare"/>; past them it
    /// stops with a failure for the step that was running. Null: no limit.
    /// </summary>
    public double? TimeoutSeconds { get; init; }

    /// <summary>Seconds a drive step waits for its track to move on (the game paused or covered, no car) before it fails.</summary>
    public float DriveStallSeconds { get; init; } = 3f;

    /// <summary>Frames a screenshot may take to be saved before the step fails.</summary>
    public int ScreenshotFrameLimit { get; init; } = 120;
}
