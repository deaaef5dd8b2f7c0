namespace TestSupport;

/// <summary>Where windowed tests leave the screenshots they save for a person to look at.</summary>
public static class ReviewScreenshots
{
    /// <summary>The folder named by UI_SCREENSHOT_DIR when set, else "screenshots" beside the test assembly.</summary>
    public static string Folder { get; } = Environment.GetEnvironmentVariable("UI_SCREENSHOT_DIR") ??
        Path.Combine(AppContext.BaseDirectory, "screenshots");
}
